using Tamrik.DamageService;
using Tamrik.Helpers;

namespace Tamrik.Explosions;

/// <summary>A pooled blast, drawn for a radius of 1. It deals its damage at once and stays for its effect.</summary>
public class MonoExplosion : Component, IDisableable
{
    private readonly Explosion _explosion = new();

    /// <summary>Never raised: the pool knows a free explosion by its inactive object.</summary>
    public event Action<IDisableable>? OnDisableEvent
    {
        add { }
        remove { }
    }

    public required ParticleEmitter ExplosionParticle { get; init; }
    public SceneEvent OnInvoke { get; } = new();

    public void Invoke(Vector3 position, float radius, float damage, TargetLayer targetLayer)
    {
        Transform.LocalScale = new Vector3(radius);
        Transform.Position = position;
        _explosion.Invoke(position, radius, damage, targetLayer);
        ExplosionParticle.Play();
        OnInvoke.Invoke();
        StartRoutine(DisableAfterEffect());
    }

    public OrderedSet<IDamageable> GetTargets(Vector3 position, float radius) =>
        _explosion.GetTargets(position, radius);

    public virtual void Disable()
    {
        ExplosionParticle.Stop();
        Owner.SetActive(false);
    }

    protected override void OnDrawGizmos() => Gizmos.WireCircle(Transform.Position, Transform.WorldScale.X, Color.Red);

    private IEnumerator<Wait> DisableAfterEffect()
    {
        yield return Wait.Seconds(ExplosionParticle.Duration);
        Disable();
    }
}
