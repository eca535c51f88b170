/*
 * Freezes a unit for the configured time when a meteor strikes it. MeteorMonoAbilitiable puts the
 * struck unit into a new context and activates the meteor-hit handlers, which is how Apply is
 * reached.
 */
using Tamrik.Abilities;
using Tamrik.DamageService;

namespace BRASK.Abilities;

public sealed class FreezeAbilityConfig : ActiveAbilityConfig
{
    public float Duration { get; init; }

    public override IAbilityFactory CreateFactory() => new FreezeAbilityFactory(this);
}

public sealed class FreezeAbilityFactory(FreezeAbilityConfig config) : IAbilityFactory
{
    public IAbility CreateAbility(IAbilityDependencyResolver resolver) => new FreezeAbility(config);
}

/// <summary>Freezes the unit that a meteor has hit.</summary>
public sealed class FreezeAbility(FreezeAbilityConfig config) : IAbility, IOnMeteorHitHandler
{
    private readonly FreezeAbilityConfig _config = config;

    public void Apply(AbilityContext context)
    {
        // Nothing happens without a unit in the context, or when the unit has no IFreezable.
        if (context.TryGet(DamageableContextKey.Instance, out IDamageable? target))
            target.transform.Owner.Get<IFreezable>()?.Freeze(_config.Duration, 1);
    }
}
