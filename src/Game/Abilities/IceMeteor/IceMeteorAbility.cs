/*
 * Answers a hit with a meteor. Apply rolls the chance and queues CallDown, which waits one physics
 * step, launches at the unit unless it is dead, and later asks for a camera shake.
 */
using Tamrik.Abilities;
using Tamrik.DamageService;
using Tamrik.HealthService;

namespace BRASK.Abilities;

/// <summary>Calls a meteor down on the unit that was hit, if it survives the hit.</summary>
public class IceMeteorAbility(IceMeteorProducer producer, IceMeteorAbilityConfig config)
    : DamagingAbility, ICameraShaker, IProducible
{
    // About as long as a meteor flies.
    private const float ShakeDelay = 0.5f;

    private readonly IceMeteorProducer _producer = producer;
    private readonly IceMeteorAbilityConfig _config = config;
    private readonly PendingTasks _tasks = new();

    public event Action? OnCallShakeCameraEvent;

    public override void Apply(AbilityContext context)
    {
        if (_config.RollChance() && context.TryGet(DamageableContextKey.Instance, out IDamageable? target))
            _tasks.Start(CallDown(target, context));
    }

    public void Release()
    {
        // Tasks stop first, so that no waiting CallDown launches a meteor after the pool is
        // cleared.
        _tasks.StopAll();
        _producer.ReleaseAll();
    }

    private IEnumerator<Wait> CallDown(IDamageable target, AbilityContext context)
    {
        yield return Wait.FixedStep;
        // A unit without a HealthComponent doesn't match this pattern, so it gets its meteor too.
        if (target.transform.Owner.Get<HealthComponent>() is { Health.IsAlive: false })
            yield break;

        _producer.Launch(target, Multiply(_config.Damage));
        // Written a physics step after Apply, so abilities that ran in the same call as Apply
        // haven't seen it.
        context.Set(AbilityContextKey.Instance, this);
        yield return Wait.Seconds(ShakeDelay);
        OnCallShakeCameraEvent?.Invoke();
    }
}
