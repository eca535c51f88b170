using Tamrik.Abilities;

namespace BRASK.Abilities;

/// <summary>Leaves burning ground where an earlier explosion of the same hit went off.</summary>
public sealed class FirePoolAbility(FirePoolProducer producer, FirePoolAbilityConfig config)
    : DamagingAbility, IProducible
{
    public override void Apply(AbilityContext context)
    {
        if (!context.TryGet(PositionContextKey.Instance, out Vector3 position) || !ExplosionAbility.HasFired(context))
            return;

        BurnAbilityConfig burn = config.Burn;
        producer.Create().Activate(
            position, config.Radius, config.Duration, config.Mask,
            burn.Duration, burn.TickInterval, Multiply(burn.TickDamage));
    }

    public void Release() => producer.ReleaseAll();
}
