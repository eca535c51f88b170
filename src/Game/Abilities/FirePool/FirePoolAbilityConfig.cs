using Tamrik.Abilities;

namespace BRASK.Abilities;

public sealed class FirePoolAbilityConfig : ActiveAbilityConfig
{
    public float Duration { get; init; }
    public float Radius { get; init; }

    /// <summary>What a unit in the pool suffers, anew at each of the burn's ticks.</summary>
    public required BurnAbilityConfig Burn { get; init; }

    public LayerMask Mask { get; init; }

    public override IAbilityFactory CreateFactory() => new FirePoolAbilityFactory(this);
}

public sealed class FirePoolAbilityFactory(FirePoolAbilityConfig config) : IAbilityFactory
{
    public IAbility CreateAbility(IAbilityDependencyResolver resolver) =>
        new FirePoolAbility(resolver.Resolve<FirePoolProducer>(), config);
}
