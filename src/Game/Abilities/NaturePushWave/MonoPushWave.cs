namespace BRASK.Abilities;

/// <summary>Pushes every body in a circle away from its centre. Its effect is authored for a radius of 1.</summary>
public sealed class MonoPushWave : Component
{
    private const int MostColliders = 32;
    private const float SmallestDistance = 0.00001f;

    private readonly Collider2D[] _buffer = new Collider2D[MostColliders];
    private readonly HashSet<Body2D> _pushed = [];
    private float _radius;

    /// <summary>Raised with every collider in the circle, also those that had no body to push.</summary>
    public event Action<Collider2D[]>? OnWavePushingEvent;

    public required ParticleEmitter WaveParticle { get; init; }
    public SceneEvent OnInvoke { get; } = new();

    public void Activate(Vector3 position, NaturePushWaveAbilityConfig config)
    {
        _radius = config.Radius;
        Transform.Position = position;
        Transform.LocalScale = new Vector3(_radius);
        StartRoutine(Spread(position.XY(), config));
    }

    protected override void OnDrawGizmos() => Gizmos.WireCircle(Transform.Position, _radius, Color.Green);

    private IEnumerator<Wait> Spread(Vector2 center, NaturePushWaveAbilityConfig config)
    {
        WaveParticle.Play();
        int count = PhysicsWorld.Current.OverlapCircle(center, config.Radius, config.TargetMask, _buffer);
        Collider2D[] found = _buffer[..count];

        _pushed.Clear();
        foreach (Collider2D collider in found)
        {
            Vector2 away = collider.Transform.Position.XY() - center;
            if (collider.Body is { } body && _pushed.Add(body) && away.Length() > SmallestDistance)
                body.AddImpulse(Vector2.Normalize(away) * config.Force);
        }

        OnWavePushingEvent?.Invoke(found);
        OnInvoke.Invoke();
        yield return Wait.Seconds(WaveParticle.Duration);
        Owner.SetActive(false);
    }
}
