/*
 * Reuses the explosion's damage and radius, and overrides CreateFactory so that the config yields
 * a HydroshockAbility instead of an ExplosionAbility.
 */
using Tamrik.Abilities;
using Tamrik.Explosions;

namespace BRASK.Abilities;

/// <summary>A hydroshock never rolls its chance.</summary>
public sealed class HydroshockAbilityConfig : ExplosionAbilityConfig
{
    public override IAbilityFactory CreateFactory() => new HydroshockAbilityFactory(this);
}

public sealed class HydroshockAbilityFactory(HydroshockAbilityConfig config) : IAbilityFactory
{
    public IAbility CreateAbility(IAbilityDependencyResolver resolver) =>
        new HydroshockAbility(resolver.Resolve<ExplosionProducer>(), config);
}
