using Tamrik.DamageService;
using Tamrik.Helpers;

namespace Tamrik.AttackService;

/// <summary>A pooled shot. It returns to its pool after a hit, or when its life runs out.</summary>
public abstract class Projectile : Component, IDisableable
{
    public event Action<IDisableable>? OnDisableEvent;

    /// <summary>Raised once for a hit, before the target takes the projectile's own damage.</summary>
    public event Action<Projectile, IDamageable>? OnHittedEvent;

    /// <summary>Seconds.</summary>
    public required float LifeTime { get; init; }

    /// <summary>The visible body, a child that is hidden on a hit.</summary>
    public required Transform Model { get; init; }

    public ParticleEmitter? OnHitParticle { get; init; }

    public TargetLayer TargetLayer { get; private set; }
    public float Damage { get; private set; }
    public float Speed { get; private set; }
    public ProjectileConfig? Config { get; private set; }

    public virtual void Init(BulletData data)
    {
        TargetLayer = data.Layer;
        Damage = data.Damage;
        Speed = data.Config.Speed;
        Config = data.Config;
        Transform.Position = data.Position;
        Transform.Rotation = data.Angle;
        Model.Owner.SetActive(true);
        StartRoutine(DisableAfter(LifeTime));
    }

    public virtual void Disable()
    {
        StopRoutines();
        OnDisableEvent?.Invoke(this);
    }

    protected abstract override void OnUpdate();

    /// <summary>Announces the hit, runs the damage step, and returns to the pool once the effect is over.</summary>
    protected void OnHitted(IDamageable damageable, IEnumerator<Wait> damageStep)
    {
        Model.Owner.SetActive(false);
        OnHittedEvent?.Invoke(this, damageable);
        OnHitParticle?.Play();

        // If a listener has ended the fight, the projectile is back in its pool and no routine starts.
        StartRoutine(damageStep);
        if (OnHitParticle is null)
            Disable();
        else
            StartRoutine(DisableAfter(OnHitParticle.Duration));
    }

    private IEnumerator<Wait> DisableAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Disable();
    }
}
