using Tamrik.Upgrades;

namespace BRASK.Playtest;

/// <summary>Takes any card, buys whatever is cheapest, and arranges only when it must.</summary>
public sealed class CarelessBot(Play game, int seed = 1) : Bot(game)
{
    private readonly Random _whim = new(seed);

    protected override CardView ChooseCard(CardView[] cards) => cards[_whim.Next(cards.Length)];

    protected override Move? ChooseMove(Layout layout) => null;

    protected override BaseUpgradeItemView ChooseUpgrade(BaseUpgradeItemView[] items) =>
        items.MinBy(item => item.NextLevel.Price)!;
}
