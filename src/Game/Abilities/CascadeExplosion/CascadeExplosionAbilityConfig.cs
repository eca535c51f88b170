/*
 * Groups the settings of a cascade's blast, burn and fire pool, and its factory adds the two
 * producers that the ability needs.
 */
using Tamrik.Abilities;
using Tamrik.Explosions;

namespace BRASK.Abilities;

public sealed class CascadeExplosionAbilityConfig : ActiveAbilityConfig
{
    /// <summary>
    /// The cascade passes these three configs straight to steps that it builds itself, without
    /// calling their CreateFactory.
    /// </summary>
    public required ExplosionAbilityConfig ExplosionConfig { get; init; }
    public required BurnAbilityConfig BurnConfig { get; init; }
    public required FirePoolAbilityConfig PoolConfig { get; init; }

    public override IAbilityFactory CreateFactory() => new CascadeExplosionAbilityFactory(this);
}

public sealed class CascadeExplosionAbilityFactory(CascadeExplosionAbilityConfig config) : IAbilityFactory
{
    public IAbility CreateAbility(IAbilityDependencyResolver resolver) => new CascadeExplosionAbility(
        resolver.Resolve<ExplosionProducer>(), resolver.Resolve<FirePoolProducer>(), config);
}
