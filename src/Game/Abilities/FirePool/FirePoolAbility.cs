/*
 * Places a fire pool at the hit's position, but only once an explosion has marked the context, so
 * it must run after one.
 */
using Tamrik.Abilities;

namespace BRASK.Abilities;

/// <summary>Leaves burning ground where an earlier explosion of the same hit went off.</summary>
public sealed class FirePoolAbility(FirePoolProducer producer, FirePoolAbilityConfig config)
    : DamagingAbility, IProducible
{
    private readonly FirePoolProducer _producer = producer;
    private readonly FirePoolAbilityConfig _config = config;

    public override void Apply(AbilityContext context)
    {
        if (!context.TryGet(PositionContextKey.Instance, out Vector3 position) || !ExplosionAbility.HasFired(context))
            return;

        BurnAbilityConfig burn = _config.Burn;
        // The damage is multiplied once, here: an upgrade taken while the pool burns doesn't
        // change it.
        _producer.Create().Activate(
            position, _config.Radius, _config.Duration, _config.Mask,
            burn.Duration, burn.TickInterval, Multiply(burn.TickDamage));
    }

    /// <summary>
    /// Clears the whole producer, including pools that another ability took from it.
    /// </summary>
    public void Release() => _producer.ReleaseAll();
}
