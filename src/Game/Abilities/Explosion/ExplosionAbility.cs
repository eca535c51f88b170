/*
 * Sets off a blast where a hit landed and records the outcome in the context that the abilities of
 * the hit share. Abilities that call HasFired or read the caught units must therefore run after
 * this one. Subclasses can swap the kind of explosion through Create and keep the rest.
 */
using Tamrik.Abilities;
using Tamrik.DamageService;
using Tamrik.Explosions;

namespace BRASK.Abilities;

/// <summary>Blows up at the hit, and tells the abilities after it whom the blast caught.</summary>
public class ExplosionAbility(ExplosionProducer producer, ExplosionAbilityConfig config)
    : DamagingAbility, ICameraShaker
{
    private readonly ExplosionProducer _producer = producer;
    private readonly ExplosionAbilityConfig _config = config;

    public event Action? OnCallShakeCameraEvent;

    /// <summary>Whether an explosion has gone off earlier in the activation.</summary>
    public static bool HasFired(AbilityContext context) =>
        context.TryGet(AbilityContextKey.Instance, out IAbility? source) && source is ExplosionAbility;

    public override void Apply(AbilityContext context)
    {
        // If the chance fails, or the position or the side is missing, the context stays as it
        // was, so an earlier ability's targets and source remain in it.
        if (!_config.RollChance()
            || !context.TryGet(PositionContextKey.Instance, out Vector3 position)
            || !context.TryGet(TargetLayerContextKey.Instance, out TargetLayer layer))
        {
            return;
        }

        MonoExplosion explosion = Create(_producer);
        explosion.Invoke(position, _config.Radius, Multiply(_config.Damage), layer);
        context.Set(DamageableCollectionContextKey.Instance, explosion.GetTargets(position, _config.Radius));
        // Replaces the previous source. HasFired accepts subclasses too, but turns false again
        // once an IceMeteorAbility puts itself under this key.
        context.Set(AbilityContextKey.Instance, this);
        OnCallShakeCameraEvent?.Invoke();
    }

    protected virtual MonoExplosion Create(ExplosionProducer from) => from.Create<MonoExplosion>();
}
