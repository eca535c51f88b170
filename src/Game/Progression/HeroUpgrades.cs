/*
 * Defines three hero upgrades, each as a level record, a config that holds such records and an
 * upgrade that computes the bonus. A config creates its upgrade and passes itself in, and
 * Calculate then adds up the records through the shared SumUpTo. A record therefore holds the step
 * that its level adds, not the total reached, which is why the shop can show the next record's
 * value as the growth.
 */
using Tamrik.Upgrades;

namespace BRASK.Progression;

/// <param name="DamagePercent">Added to the damage multiplier: 0.1 is +10%.</param>
public sealed record DamageUpgradeLevel(float DamagePercent, int Price) : IUpgradeLevel;

/// <param name="HealthAmount">Added to the maximum health.</param>
public sealed record HealthUpgradeLevel(int HealthAmount, int Price) : IUpgradeLevel;

/// <param name="RegenerationPercent">Added to the share of its health that the hero regains after a fight.</param>
public sealed record RegenerationUpgradeLevel(float RegenerationPercent, int Price) : IUpgradeLevel;

public sealed class DamageUpgradeConfig : UpgradeConfig<DamageUpgradeLevel>
{
    /// <summary>
    /// Each call makes a new upgrade over the same config, so a caller that needs one shared
    /// instance must keep it.
    /// </summary>
    public override IUpgrade GetUpgrade() => new DamageUpgrade(this);
}

public sealed class HealthUpgradeConfig : UpgradeConfig<HealthUpgradeLevel>
{
    public override IUpgrade GetUpgrade() => new HealthUpgrade(this);
}

public sealed class RegenerationUpgradeConfig : UpgradeConfig<RegenerationUpgradeLevel>
{
    public override IUpgrade GetUpgrade() => new RegenerationUpgrade(this);
}

public sealed class DamageUpgrade(DamageUpgradeConfig config) : Upgrade<DamageUpgradeLevel, float>(config)
{
    public override float Calculate(int level) =>
        this.SumUpTo(level, (DamageUpgradeLevel? record) => record?.DamagePercent ?? 0);
}

public sealed class HealthUpgrade(HealthUpgradeConfig config) : Upgrade<HealthUpgradeLevel, int>(config)
{
    public override int Calculate(int level) =>
        this.SumUpTo(level, (HealthUpgradeLevel? record) => record?.HealthAmount ?? 0);
}

public sealed class RegenerationUpgrade(RegenerationUpgradeConfig config)
    : Upgrade<RegenerationUpgradeLevel, float>(config)
{
    public override float Calculate(int level) =>
        this.SumUpTo(level, (RegenerationUpgradeLevel? record) => record?.RegenerationPercent ?? 0);
}

/// <summary>
/// The extension is generic over INumber, so the whole-number health and the fractional damage and
/// regeneration use the same loop.
/// </summary>
file static class UpgradeSums
{
    /// <summary>The first record, which is owned from the start, counts too.</summary>
    public static TValue SumUpTo<TLevel, TValue>(this IUpgrade upgrade, int level, Func<TLevel?, TValue> valueOf)
        where TLevel : class
        where TValue : INumber<TValue>
    {
        TValue sum = TValue.Zero;
        // The bound is inclusive: with steps of 0, 0.1 and 0.15, level 0 gives 0 and level 2 gives
        // 0.25. A negative level skips the loop and gives zero. A record of another type becomes
        // null through the cast, which the callers' lambdas count as 0.
        for (int i = 0; i <= level; i++)
            sum += valueOf(upgrade.GetLevel(i) as TLevel);
        return sum;
    }
}
