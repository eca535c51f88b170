using Tamrik.HealthService;
using Tamrik.Helpers;

namespace Tamrik.DamageService;

public interface IDamageable : ITransformable
{
    TargetLayer Layer { get; }

    /// <summary>The point to aim at.</summary>
    Transform Center { get; }

    void Damage(float damage);
}

/// <summary>Deals damage into a unit's health. Whoever calls it has already decided that the unit may be hit.</summary>
public sealed class DamageComponent : Component, IDamageable
{
    private HealthComponent? _health;
    private LayerComponent? _layer;

    public required Transform Center { get; init; }

    /// <summary>Unless given, the one on the same object.</summary>
    public HealthComponent Health
    {
        get => _health!;
        init => _health = value;
    }

    /// <inheritdoc cref="Health"/>
    public LayerComponent LayerComponent
    {
        get => _layer!;
        init => _layer = value;
    }

    /// <summary>Raised after the health's own events, so also after a death.</summary>
    public SceneEvent OnDamaged { get; } = new();

    public TargetLayer Layer => LayerComponent.TargetLayer;
    public Transform transform => Transform;

    public void Damage(float damage)
    {
        if (Health is not { IsDestroyed: false, Health: { IsAlive: true } model })
            return;

        model.Decrease(damage);
        OnDamaged.Invoke();
    }

    protected override void OnValidate()
    {
        _health ??= Get<HealthComponent>();
        _layer ??= Get<LayerComponent>();
    }
}
