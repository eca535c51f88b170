using Tamrik.Abilities;
using Tamrik.DamageService;
using Tamrik.HealthService;

namespace BRASK.Abilities;

/// <summary>Where in the world the hit or the blast is.</summary>
public sealed class PositionContextKey : ContextKey<Vector3>
{
    public static readonly PositionContextKey Instance = new();
}

/// <summary>The side that the projectile damages.</summary>
public sealed class TargetLayerContextKey : ContextKey<TargetLayer>
{
    public static readonly TargetLayerContextKey Instance = new();
}

/// <summary>The unit that was hit.</summary>
public sealed class DamageableContextKey : ContextKey<IDamageable>
{
    public static readonly DamageableContextKey Instance = new();
}

/// <summary>The units that the last blast caught and left alive.</summary>
public sealed class DamageableCollectionContextKey : ContextKey<IEnumerable<IDamageable>>
{
    public static readonly DamageableCollectionContextKey Instance = new();
}

/// <summary>The ability that last produced something on this hit.</summary>
public sealed class AbilityContextKey : ContextKey<IAbility>
{
    public static readonly AbilityContextKey Instance = new();
}

/// <summary>The colliders that a wave pushed.</summary>
public sealed class ColliderCollectionContextKey : ContextKey<IEnumerable<Collider2D>>
{
    public static readonly ColliderCollectionContextKey Instance = new();
}

/// <summary>The hero's health.</summary>
public sealed class HealthContextKey : ContextKey<HealthModel>
{
    public static readonly HealthContextKey Instance = new();
}
