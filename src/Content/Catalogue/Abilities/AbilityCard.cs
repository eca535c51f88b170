using System.Globalization;

namespace BRASK.Content;

/// <summary>What every row of the ability tables starts with, and the words that descriptions share.</summary>
internal sealed record AbilityCard(string Id, string Name, RarityEnum Rarity)
{
    public static readonly LayerMask Enemies = LayerMask.Of(Layers.Enemy);

    /// <summary>For an ability that is only a part of another, and so on no card.</summary>
    public static readonly AbilityCard Inner = new("", "", RarityEnum.COMMON);

    public IReadOnlyList<BaseAbilityConfig> Needs { get; private init; } = [];

    public static AbilityCard Common(string id, string name) => new(id, name, RarityEnum.COMMON);

    public static AbilityCard Rare(string id, string name) => new(id, name, RarityEnum.RARE);

    public static AbilityCard Epic(string id, string name) => new(id, name, RarityEnum.EPIC);

    public static AbilityCard Legendary(string id, string name) => new(id, name, RarityEnum.LEGENDARY);

    public static Sprite Picture(string name) => Art.Get("icons/" + name);

    public static string Number(float value) => value.ToString("0.#", CultureInfo.InvariantCulture);

    public static string Percent(float share) => Number(share * 100) + "%";

    /// <summary>For example "Every hit explodes" or "35% of hits explode".</summary>
    public static string Hits(float chance, string verb) =>
        chance >= 1 ? $"Every hit {verb}s" : $"{Percent(chance)} of hits {verb}";

    public AbilityCard After(params BaseAbilityConfig[] required) => this with { Needs = required };
}
