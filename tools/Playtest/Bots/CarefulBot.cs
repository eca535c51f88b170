using Tamrik.Upgrades;

namespace BRASK.Playtest;

/// <summary>
/// Weighs each card's ability against its group, merges whatever can be merged, and then moves one group at a time
/// for as long as that gains a synergy or some distance.
/// </summary>
public sealed class CarefulBot(Play game) : Bot(game)
{
    /// <summary>The share of the board's danger that a move must take away to be worth the bother.</summary>
    private const float WorthwhileGain = 0.01f;

    /// <summary>How much more the bot will pay for damage than for the other upgrades.</summary>
    private const float LoveOfDamage = 1.5f;

    protected override CardView ChooseCard(CardView[] cards)
    {
        var judge = new CardJudge(Game);
        return cards.MaxBy(view => judge.Score(view.Card))!;
    }

    protected override Move? ChooseMove(Layout layout)
    {
        if (Safest(layout, layout.Merges) is { } merge)
            return merge;

        // Room comes first; what has found a place can still be moved to a better one.
        if (layout.Waiting.Any())
            return null;

        Move? move = Safest(layout, layout.Pieces.SelectMany(layout.PlacesFor));
        float bar = Danger.Of(layout) * (1 - WorthwhileGain);
        return move is not null && Danger.Of(layout.After(move)) < bar ? move : null;
    }

    protected override BaseUpgradeItemView ChooseUpgrade(BaseUpgradeItemView[] items) =>
        items.MinBy(item => item.NextLevel.Price / (item.Config is DamageUpgradeConfig ? LoveOfDamage : 1))!;

    private static Move? Safest(Layout layout, IEnumerable<Move> moves) =>
        moves.MinBy(move => Danger.Of(layout.After(move)));
}
