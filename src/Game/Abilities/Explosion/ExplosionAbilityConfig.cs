/*
 * Holds an explosion's damage and radius, and its factory joins them with a resolved
 * ExplosionProducer.
 */
using Tamrik.Abilities;
using Tamrik.Explosions;

namespace BRASK.Abilities;

public class ExplosionAbilityConfig : ActiveAbilityConfig, IActiveAbility
{
    /// <summary>Before the hero's damage upgrade.</summary>
    public float Damage { get; init; }

    /// <summary>
    /// Serves both the damage and the search for targets after it, so the two cover the same
    /// circle.
    /// </summary>
    public float Radius { get; init; }

    public override IAbilityFactory CreateFactory() => new ExplosionAbilityFactory(this);
}

public sealed class ExplosionAbilityFactory(ExplosionAbilityConfig config) : IAbilityFactory
{
    public IAbility CreateAbility(IAbilityDependencyResolver resolver) =>
        new ExplosionAbility(resolver.Resolve<ExplosionProducer>(), config);
}
