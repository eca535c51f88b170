using Tamrik.Abilities;

namespace BRASK.Abilities;

public class SluggishnessAbilityConfig : ActiveAbilityConfig
{
    /// <summary>From 0, which changes nothing, to 1, which stops the unit.</summary>
    public float FreezePercent { get; init; } = 0.5f;

    public float Duration { get; init; } = 3;

    public override IAbilityFactory CreateFactory() => new SluggishnessAbilityFactory(this);
}

public sealed class SluggishnessAbilityFactory(SluggishnessAbilityConfig config) : IAbilityFactory
{
    public IAbility CreateAbility(IAbilityDependencyResolver resolver) => new SluggishnessAbility(config);
}

/// <summary>Slows the walk of the units that a wave has pushed.</summary>
public sealed class SluggishnessAbility(SluggishnessAbilityConfig config) : PushedUnitsAbility<MonoSluggishness>
{
    private readonly SluggishnessAbilityConfig _config = config;

    protected override void Affect(MonoSluggishness status) => status.Freeze(_config.Duration, _config.FreezePercent);
}
