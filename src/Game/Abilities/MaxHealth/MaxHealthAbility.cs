/*
 * Raises the hero's maximum health by a share of what it is when the ability is applied. The
 * config creates the factory and the factory the ability, while the handler closes the generic
 * base over this ability and passes it the health model.
 */
using Tamrik.Abilities;
using Tamrik.HealthService;

namespace BRASK.Abilities;

public sealed class MaxHealthAbilityConfig : ActiveAbilityConfig
{
    /// <summary>The share of the current maximum that is added to it.</summary>
    public float IncreasePercent { get; init; }

    public override IAbilityFactory CreateFactory() => new MaxHealthAbilityFactory(this);
}

public sealed class MaxHealthAbilityFactory(MaxHealthAbilityConfig config) : IAbilityFactory
{
    public IAbility CreateAbility(IAbilityDependencyResolver resolver) => new MaxHealthAbility(config);
}

/// <summary>Raises the hero's maximum health.</summary>
public sealed class MaxHealthAbility(MaxHealthAbilityConfig config) : HealthAbility, IAutoApplicable
{
    private readonly MaxHealthAbilityConfig _config = config;

    /// <summary>
    /// The share is taken from the maximum at this moment, so repeated applications compound: with
    /// 0.1, a maximum of 200 gains 20 and the next application 22.
    /// </summary>
    protected override void Apply(HealthModel health) => health.IncreaseMax(health.MaxHealth * _config.IncreasePercent);
}

public sealed class MaxHealthAbilityHandler(HealthModel health) : HealthAbilityHandler<MaxHealthAbility>(health);
