/*
 * Holds a meteor's damage, and its factory joins the config with the resolved IceMeteorProducer
 * that launches the meteors.
 */
using Tamrik.Abilities;

namespace BRASK.Abilities;

public class IceMeteorAbilityConfig : ActiveAbilityConfig, IActiveAbility
{
    /// <summary>Before the hero's damage upgrade.</summary>
    public float Damage { get; init; }

    public override IAbilityFactory CreateFactory() => new IceMeteorAbilityFactory(this);
}

public sealed class IceMeteorAbilityFactory(IceMeteorAbilityConfig config) : IAbilityFactory
{
    public IAbility CreateAbility(IAbilityDependencyResolver resolver) =>
        new IceMeteorAbility(resolver.Resolve<IceMeteorProducer>(), config);
}
