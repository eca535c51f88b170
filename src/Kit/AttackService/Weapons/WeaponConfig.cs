using Tamrik.Helpers;

namespace Tamrik.AttackService;

/// <summary>No <see cref="IDamageProperty"/>: a weapon's owner binds its own, starting from this damage.</summary>
public abstract class WeaponConfig : IDelayProperty
{
    public required float Damage { get; init; }
    public required float Delay { get; init; }
}

public sealed class MeleeWeaponConfig : WeaponConfig, IAttackRadiusProperty
{
    public required float Radius { get; init; }
}

public sealed class ShootingWeaponConfig : WeaponConfig, IProjectileProperty, IAttackRadiusProperty
{
    public required ProjectileConfig Projectile { get; init; }
    public required float Radius { get; init; }
}

/// <summary>A weapon's properties by type: those of its config, and what its builder and its owner bind.</summary>
public sealed class WeaponData(WeaponConfig data) : DataTransferObject(data);
