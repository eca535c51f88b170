using Tamrik.Helpers;

namespace BRASK.Cards;

public readonly record struct Rarity(RarityEnum Value, float Weight) : IWeightable<RarityEnum>;

public sealed class RarityConfig
{
    public required Rarity[] Rarities { get; init; }

    /// <summary>Draws by weight among the allowed rarities; none when no allowed one has any weight.</summary>
    public RarityEnum? GetRarityByChance(IEnumerable<RarityEnum> allowed)
    {
        List<IWeightable<RarityEnum>> rows = [.. Rarities.Where(row => row.Weight > 0 && allowed.Contains(row.Value))];
        return rows.Count == 0 ? null : Randomizer.ChooseWeighted(rows);
    }
}

/// <summary>The look of the cards of one rarity.</summary>
public sealed class CardConfig
{
    public required string RarityName { get; init; }
    public required RarityEnum Rarity { get; init; }
    public required BackgroundColor Background { get; init; }

    /// <summary>The colour of the damage number.</summary>
    public required Color Color { get; init; }

    public readonly record struct BackgroundColor(Color bg, Color gradient, Color glow);
}
