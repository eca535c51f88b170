/*
 * Turns each strike of the attack loop into a shot, handing the angle, damage and muzzle to a
 * strategy that decides how many projectiles leave.
 */
using Tamrik.DamageService;
using Tamrik.Helpers;

namespace Tamrik.AttackService;

/// <summary>Fires projectiles at its target; if that has gone during the wind-up, along its view's rotation.</summary>
public class ShootingWeapon : TargetingWeapon
{
    private readonly IShootStrategy _strategy;
    private readonly IProjectileProperty _projectileProperty;

    public ShootingWeapon(WeaponData data, IShootStrategy strategy, ShootingWeaponView view)
        : base(data, view)
    {
        // The base constructor has already given this weapon to its view, so code reached from
        // there can't rely on the fields set here.
        _strategy = strategy;
        _projectileProperty = data.GetProperty<IProjectileProperty>();
        WeaponView = view;
        // Relays every projectile of the strategy, so weapons sharing one strategy would also
        // announce each other's shots.
        strategy.OnProjectileInstantiatedEvent += projectile => OnFiredEvent?.Invoke(projectile);
    }

    public event Action<Projectile>? OnFiredEvent;

    public ShootingWeaponView WeaponView { get; }

    /// <summary>Degrees towards the target, if there is one.</summary>
    public virtual float? Angle => GetAngle(SelectTarget());

    protected override IEnumerator<Wait> Attack() => Shoot(SelectTarget());

    protected virtual IEnumerator<Wait> Shoot(IDamageable? target)
    {
        float angle = GetAngle(target) ?? WeaponView.Transform.Rotation;
        var bulletData = new BulletData(
            View.Layer.TargetLayer, WeaponView.Muzzle, angle, Damage, _projectileProperty.Projectile, target);
        // The strategy calls InvokeAttack before each projectile: a volley of three raises
        // OnAttackEvent three times, all with the one angle and damage fixed above.
        return _strategy.Shoot(Data, bulletData, InvokeAttack);
    }

    private float? GetAngle(IDamageable? target) =>
        target is null ? null : EngineTMath.GetAngleBetween(Center, target.Center);
}
