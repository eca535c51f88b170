/*
 * Builds the stat text of the hero's upgrades in the shop. The generic base fixes the layout in
 * GetStat, and each subclass supplies the present value, from the upgrade's sum and any base
 * value, and the gain, from the next level's record alone.
 */
using Tamrik.AttackService;
using Tamrik.Helpers.RichText;
using Tamrik.Upgrades;

namespace BRASK.Progression;

/// <summary>A shop item whose stat is the hero's present value, followed by what the next level adds.</summary>
public abstract class HeroUpgradeItem<T> : UpgradeItemView<T> where T : IUpgrade
{
    /// <summary>
    /// The health and regeneration items add to its values, so it must be set for them; the damage
    /// item doesn't read it.
    /// </summary>
    public PlayerConfig PlayerConfig { get; init; } = null!;
    public Color GrowthColor { get; init; } = Color.Green;

    /// <summary>
    /// With 0.2 owned and 0.1 to come, the damage item shows 120% and then a coloured +10%. At the
    /// maximum the growth is left out, and Next isn't called.
    /// </summary>
    protected sealed override string GetStat(T upgrade) =>
        GetCurrent(upgrade) + (upgrade.IsMax ? "" : GetGrowth(upgrade.Next()).WithColor(GrowthColor));

    protected abstract string GetCurrent(T upgrade);

    protected abstract string GetGrowth(IUpgradeLevel next);

    // Four decimals keep an authored 2.5% and drop the noise of single precision.
    protected static string PercentGrowth(float fraction) => $"+{fraction * 100:0.####}%";
}

public sealed class DamageUpgradeItem : HeroUpgradeItem<DamageUpgrade>
{
    public WeaponConfig? Weapon { get; init; }

    /// <summary>
    /// The 1 is the damage without upgrades, so a sum of 0 shows 100%. This is rounded to a whole
    /// percent, while the growth keeps its decimals.
    /// </summary>
    protected override string GetCurrent(DamageUpgrade upgrade) => $"{(1 + upgrade.Calculate()) * 100:0}%";

    protected override string GetGrowth(IUpgradeLevel next) => PercentGrowth(((DamageUpgradeLevel)next).DamagePercent);
}

public sealed class HealthUpgradeItem : HeroUpgradeItem<HealthUpgrade>
{
    protected override string GetCurrent(HealthUpgrade upgrade) => $"{PlayerConfig.MaxHealth + upgrade.Calculate()}";

    protected override string GetGrowth(IUpgradeLevel next) => $"+{((HealthUpgradeLevel)next).HealthAmount}";
}

public sealed class RegenerationUpgradeItem : HeroUpgradeItem<RegenerationUpgrade>
{
    protected override string GetCurrent(RegenerationUpgrade upgrade) =>
        $"{(PlayerConfig.HealthRecoverPercent + upgrade.Calculate()) * 100:0}%";

    protected override string GetGrowth(IUpgradeLevel next) =>
        PercentGrowth(((RegenerationUpgradeLevel)next).RegenerationPercent);
}
