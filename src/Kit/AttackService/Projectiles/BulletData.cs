using Tamrik.DamageService;

namespace Tamrik.AttackService;

public sealed class ProjectileConfig
{
    /// <summary>Names the object that holds the pool.</summary>
    public required string Name { get; init; }

    public required ITemplate<Projectile> ProjectileTemplate { get; init; }

    /// <summary>Times the fixed step, this gives units a second: 600 flies 10 units in a second.</summary>
    public required float Speed { get; init; }
}

/// <summary>What a weapon tells a projectile about its shot.</summary>
/// <param name="Layer">The sides that it may damage.</param>
/// <param name="Angle">The direction of flight, in degrees.</param>
/// <param name="Target">What the weapon aimed at; nothing homes in on it.</param>
public readonly record struct BulletData(
    TargetLayer Layer, Transform Muzzle, float Angle, float Damage, ProjectileConfig Config, IDamageable? Target)
{
    public Vector3 Position => Muzzle.Position;
}
