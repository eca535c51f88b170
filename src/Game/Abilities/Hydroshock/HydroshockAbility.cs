using Tamrik.Abilities;
using Tamrik.DamageService;
using Tamrik.Explosions;

namespace BRASK.Abilities;

/// <summary>A water burst has a pool, and so a look, of its own.</summary>
public sealed class HydroshockExplosion : MonoExplosion;

/// <summary>A burst of water, one physics step after a hit on a unit that is frozen or can't be.</summary>
public sealed class HydroshockAbility(ExplosionProducer producer, HydroshockAbilityConfig config)
    : DamagingAbility, ICameraShaker, IProducible
{
    private readonly ExplosionProducer _producer = producer;
    private readonly float _damage = config.Damage;
    private readonly float _radius = config.Radius;
    private readonly PendingTasks _tasks = new();

    public event Action? OnCallShakeCameraEvent;

    public override void Apply(AbilityContext context) => _tasks.Start(Burst(context));

    public void Release() => _tasks.StopAll();

    private IEnumerator<Wait> Burst(AbilityContext context)
    {
        yield return Wait.FixedStep;
        if (!context.TryGet(DamageableContextKey.Instance, out IDamageable? target)
            || !context.TryGet(PositionContextKey.Instance, out Vector3 position)
            || !context.TryGet(TargetLayerContextKey.Instance, out TargetLayer layer)
            || target.transform.Owner.Get<IFreezable>() is { IsAffected: false })
        {
            yield break;
        }

        MonoExplosion explosion = _producer.Create<HydroshockExplosion>();
        explosion.Invoke(position, _radius, Multiply(_damage), layer);
        context.Set(DamageableCollectionContextKey.Instance, explosion.GetTargets(position, _radius));
        OnCallShakeCameraEvent?.Invoke();
    }
}
