/*
 * Follows a health model and mirrors it in the scene, passing its percentage on to listeners such
 * as a health bar. Init attaches the model and can be called again to swap it. A death runs as a
 * routine: the picture and the collisions go at once, the unit's object only after the particles.
 * The 2D and 3D classes supply just the way collisions are switched.
 */
namespace Tamrik.HealthService;

/// <summary>Shows a health on its unit: hidden and intangible from a death until a recovery.</summary>
public abstract class HealthComponent : Component
{
    public event Action? OnInitializedEvent;
    public event Action<float>? OnHealthPercentageChangedEvent;

    /// <summary>Unset until the unit's owner calls <see cref="Init"/>.</summary>
    public HealthModel Health { get; private set; } = null!;

    /// <summary>The unit's picture, a child that is hidden on death.</summary>
    public required Transform Model { get; init; }

    /// <summary>Played on death, so it can't be below the model. The unit's object stays on for its duration.</summary>
    public ParticleEmitter? OnDieParticle { get; init; }

    public SceneEvent OnHealEvent { get; } = new();
    public SceneEvent OnDiedEvent { get; } = new();

    public void Init(HealthModel model)
    {
        // Health is null on the first call, which Unfollow accepts. Without this step a replaced
        // model would still drive the unit, and a second Init with the same model would run each
        // handler twice.
        Unfollow(Health);
        Health = model;
        Follow(model);
        ToggleCollision(true);
        Model.Owner.SetActive(true);
        // Raised last, because listeners read the new model from Health.
        OnInitializedEvent?.Invoke();
    }

    protected abstract void ToggleCollision(bool canCollide);

    /// <summary>
    /// The model holds references to these handlers and would go on calling a destroyed component.
    /// </summary>
    protected override void OnDestroy() => Unfollow(Health);

    private void Follow(HealthModel? model)
    {
        if (model is null)
            return;

        model.OnDiedEvent += OnDied;
        model.OnHeathPercentageChangedEvent += OnPercentageChanged;
        model.OnHealthRecoverEvent += OnHealthRecover;
    }

    private void Unfollow(HealthModel? model)
    {
        if (model is null)
            return;

        model.OnDiedEvent -= OnDied;
        model.OnHeathPercentageChangedEvent -= OnPercentageChanged;
        model.OnHealthRecoverEvent -= OnHealthRecover;
    }

    private void OnPercentageChanged(float percent) => OnHealthPercentageChangedEvent?.Invoke(percent);

    private void OnHealthRecover()
    {
        // A recovery is also announced when it added nothing, so the unit may still be dead here
        // and is then switched off.
        bool isAlive = Health.IsAlive;
        Owner.SetActive(isAlive);
        Model.Owner.SetActive(isAlive);
        ToggleCollision(isAlive);
        OnHealEvent.Invoke();
    }

    private void OnDied() => StartRoutine(Die());

    private IEnumerator<Wait> Die()
    {
        ToggleCollision(false);
        Model.Owner.SetActive(false);
        OnDiedEvent.Invoke();
        if (OnDieParticle is not null)
        {
            OnDieParticle.Play();
            yield return Wait.Seconds(OnDieParticle.Duration);
        }

        // The unit may have recovered while the particles played, and must then stay on.
        if (!Health.IsAlive)
            Owner.SetActive(false);
    }
}

public sealed class HealthComponent2D : HealthComponent
{
    public required Collider2D Collider { get; init; }
    public required Body2D Rigidbody { get; init; }

    protected override void ToggleCollision(bool canCollide)
    {
        Collider.IsEnabled = canCollide;
        Collider.IsTrigger = !canCollide;
        Rigidbody.IsSimulated = canCollide;
        // Cleared in both directions, so a revived unit doesn't resume the motion it died with.
        Rigidbody.Velocity = Vector2.Zero;
    }
}

public sealed class HealthComponent3D : HealthComponent
{
    public required Collider3D Collider { get; init; }
    public required Body3D Rigidbody { get; init; }

    protected override void ToggleCollision(bool canCollide)
    {
        Collider.IsEnabled = canCollide;
        Collider.IsTrigger = !canCollide;
        Rigidbody.DetectsCollisions = canCollide;
    }
}
