/*
 * Puts pushed units under the weakening status, reusing the slowing ability's settings with their
 * defaults of 3 for the duration and 0.5 for the percent.
 */
using Tamrik.Abilities;

namespace BRASK.Abilities;

public sealed class WeakeningAbilityConfig : SluggishnessAbilityConfig
{
    public override IAbilityFactory CreateFactory() => new WeakeningAbilityFactory(this);
}

public sealed class WeakeningAbilityFactory(WeakeningAbilityConfig config) : IAbilityFactory
{
    public IAbility CreateAbility(IAbilityDependencyResolver resolver) => new WeakeningAbility(config);
}

/// <summary>Keeps the units that a wave has pushed from striking.</summary>
public sealed class WeakeningAbility(SluggishnessAbilityConfig config) : PushedUnitsAbility<MonoWeakening>
{
    private readonly SluggishnessAbilityConfig _config = config;

    /// <summary>
    /// A strike blocker fed by this status treats any percent above 0 alike, so 0.5 stops strikes
    /// as fully as 1.
    /// </summary>
    protected override void Affect(MonoWeakening status) => status.Freeze(_config.Duration, _config.FreezePercent);
}
