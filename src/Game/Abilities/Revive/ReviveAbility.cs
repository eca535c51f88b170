using Tamrik.Abilities;
using Tamrik.HealthService;

namespace BRASK.Abilities;

public sealed class ReviveAbilityConfig : PassiveAbilityConfig
{
    /// <summary>The share of the maximum health that the hero comes back with.</summary>
    public float HealthRecoverPercent { get; init; }

    public override IAbilityFactory CreateFactory() => new ReviveAbilityFactory(this);
}

public sealed class ReviveAbilityFactory(ReviveAbilityConfig config) : IAbilityFactory
{
    public IAbility CreateAbility(IAbilityDependencyResolver resolver) => new ReviveAbility(config);
}

/// <summary>Heals the hero in the moment between running out of health and dying.</summary>
public sealed class ReviveAbility(ReviveAbilityConfig config) : HealthAbility, IBeforeDieHandler
{
    private readonly ReviveAbilityConfig _config = config;

    protected override void Apply(HealthModel health) => health.Recover(_config.HealthRecoverPercent);
}
