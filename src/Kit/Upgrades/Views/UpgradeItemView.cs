/*
 * Adds three labels to the states that the base item switches, refreshed on each redraw, and
 * leaves the wording of the effect to GetStat.
 */
namespace Tamrik.Upgrades;

/// <summary>A shop item that spells out its level, its effect and its price.</summary>
public abstract class UpgradeItemView<T> : BaseUpgradeItemView where T : IUpgrade
{
    public Label LevelText { get; init; } = null!;
    public Label StatText { get; init; } = null!;
    public Label PriceText { get; init; } = null!;
    public Color DefaultPriceColor { get; init; } = Color.White;
    public Color NoMoneyColor { get; init; } = Color.Red;

    protected override void UpdateView(IUpgrade upgrade, Func<IUpgradeLevel, bool> checkSolvency)
    {
        base.UpdateView(upgrade, checkSolvency);
        // Levels count from 0, so a new upgrade reads LVL 1.
        LevelText.Text = $"LVL {upgrade.Level + 1}";
        StatText.Text = GetStat((T)upgrade);
        // At the maximum this is the last level's price again, as Next has nothing further to
        // give.
        PriceText.Text = $"{NextLevel.Price}";
        PriceText.Color = checkSolvency(NextLevel) ? DefaultPriceColor : NoMoneyColor;
    }

    protected abstract string GetStat(T upgrade);
}
