using Tamrik.DamageService;

namespace BRASK.Abilities;

/// <summary>Falls from beyond the top right corner of the view and follows its target, alive or not.</summary>
public sealed class MonoIceMeteor : Component
{
    private const float ImpactDistance = 0.2f;

    private static readonly Vector2 StartInViewport = new(1.2f, 1.2f);

    public event Action<IDamageable>? OnMeteorHittedEvent;

    /// <summary>The rock, shown during the flight and turned so that its x axis points ahead.</summary>
    public required Transform Model { get; init; }

    public required ParticleEmitter MeteorTrail { get; init; }
    public required ParticleEmitter ImpactEffect { get; init; }
    public SceneEvent OnImpactEvent { get; } = new();

    /// <summary>World units a second.</summary>
    public float Speed { get; init; } = 15;

    public void Launch(IDamageable? target, float damage)
    {
        if (target is null)
            return;

        Transform.Position = Camera.Main!.ViewportToWorld(StartInViewport).WithZ();
        Model.Owner.SetActive(true);
        MeteorTrail.Play();
        StartRoutine(Fall(target, damage));
    }

    private IEnumerator<Wait> Fall(IDamageable target, float damage)
    {
        while (!Approach(target.transform.Position))
            yield return Wait.NextFrame;

        Model.Owner.SetActive(false);
        MeteorTrail.Stop();
        ImpactEffect.Transform.Position = Transform.Position;
        ImpactEffect.Play();
        OnImpactEvent.Invoke();
        target.Damage(damage);
        OnMeteorHittedEvent?.Invoke(target);

        yield return Wait.Seconds(ImpactEffect.Duration);
        Owner.SetActive(false);
    }

    /// <summary>Flies for one frame and tells whether that was the last.</summary>
    private bool Approach(Vector3 point)
    {
        Vector3 way = point - Transform.Position;
        Model.Rotation = float.RadiansToDegrees(MathF.Atan2(way.Y, way.X));
        Transform.Position = Maths.MoveTowards(Transform.Position, point, Speed * Time.Delta);
        return Vector3.Distance(Transform.Position, point) < ImpactDistance;
    }
}
