/*
 * Turns the deaths of burning units into chain reactions. Apply only records: it subscribes to the
 * death of each unit that an explosion caught and keeps the context of its latest hit. OnDied then
 * runs the blast, the burn and the fire pool on a copy of that context, moved to the place of
 * death. Release puts out what the steps have started, but keeps the subscriptions.
 */
using Tamrik.Abilities;
using Tamrik.DamageService;
using Tamrik.Explosions;
using Tamrik.HealthService;
using Tamrik.MonoObjects;

namespace BRASK.Abilities;

/// <summary>A cascade's blast has a pool, and so a look, of its own.</summary>
public sealed class CascadeExplosion : MonoExplosion;

/// <summary>
/// Follows, for good, the units that explosions catch. One that dies burning blows up, burns those around it and
/// leaves a fire pool; whoever that kills may do the same inside the same call.
/// </summary>
public sealed class CascadeExplosionAbility(
    ExplosionProducer producer, FirePoolProducer poolProducer, CascadeExplosionAbilityConfig config)
    : IAbility, IOnProjectileHitHandler, IMultiplicable, ICameraShaker, IProducible
{
    private readonly Blast _explosion = new(producer, config.ExplosionConfig);
    private readonly BurnAbility _burnAbility = new(config.BurnConfig);
    private readonly FirePoolAbility _poolAbility = new(poolProducer, config.PoolConfig);
    private readonly Dictionary<HealthStatusListener, AbilityContext> _followed = [];
    private int _fightsEnded;

    public event Action? OnCallShakeCameraEvent;

    /// <summary>
    /// Built on first use, since a field initializer can't read other instance fields. The order
    /// matters: the blast writes its targets and itself into the context before the later steps
    /// run.
    /// </summary>
    private DamagingAbility[] Steps => field ??= [_explosion, _burnAbility, _poolAbility];

    public void Apply(AbilityContext context)
    {
        if (!context.TryGet(DamageableCollectionContextKey.Instance, out IEnumerable<IDamageable>? targets)
            || !ExplosionAbility.HasFired(context))
        {
            return;
        }

        foreach (IDamageable target in targets)
        {
            if (!target.transform.Owner.TryGet(out HealthStatusListener? listener))
                continue;

            // One subscription per listener, however often it is hit, or one death would set off
            // several cascades. The handler looks the context up at the time of death, so the
            // assignment below makes the latest hit count.
            if (!_followed.ContainsKey(listener))
                listener.OnDieEvent += unit => OnDied(unit, _followed[listener]);
            _followed[listener] = context;
        }
    }

    public void SetMultiplicator(IDamageMultiplicator multiplicator)
    {
        foreach (DamagingAbility step in Steps)
            step.SetMultiplicator(multiplicator);
    }

    public void Release()
    {
        _fightsEnded++;
        _burnAbility.Release();
        _poolAbility.Release();
    }

    private void OnDied(MonoObject? unit, AbilityContext hit)
    {
        // MonoBurninable.OnDied leaves IsAffected set, while a burn that has run out clears it
        // through ToDefault, so only a unit still burning at its death passes.
        if (unit?.GetImplementation<MonoBurninable>() is not { IsAffected: true })
            return;

        // Units caught by one hit share the stored context, so the position of this death goes
        // into a copy.
        AbilityContext context = hit.Clone();
        context.Set(PositionContextKey.Instance, unit.Transform.Position);
        // A step may kill, and Release may run inside that call. If the count goes from 3 to 4
        // during the blast, the burn and the pool are skipped, and nothing is lit after the
        // clean-up.
        int fightsEnded = _fightsEnded;
        foreach (DamagingAbility step in Steps)
        {
            step.Apply(context);
            if (fightsEnded != _fightsEnded)
                return;
        }

        OnCallShakeCameraEvent?.Invoke();
    }

    private sealed class Blast(ExplosionProducer producer, ExplosionAbilityConfig config)
        : ExplosionAbility(producer, config)
    {
        protected override MonoExplosion Create(ExplosionProducer from) => from.Create<CascadeExplosion>();
    }
}
