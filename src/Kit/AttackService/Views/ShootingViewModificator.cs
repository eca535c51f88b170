namespace Tamrik.AttackService;

/// <summary>An add-on of a weapon view, which meets each new weapon while that is still being constructed.</summary>
public abstract class ShootingViewModificator : Component
{
    /// <summary>Null for any other kind of weapon.</summary>
    public ShootingWeapon? Weapon { get; private set; }

    public virtual void Init(IWeapon weapon) => Weapon = weapon as ShootingWeapon;
}

/// <summary>Raises a scene event for every projectile.</summary>
public sealed class WeaponAttackListener : ShootingViewModificator
{
    public SceneEvent OnAttackEvent { get; } = new();

    public override void Init(IWeapon weapon)
    {
        base.Init(weapon);
        Weapon!.OnAttackEvent += OnAttackEvent.Invoke;
    }
}

/// <summary>Turns its object's right-hand side towards the weapon's target.</summary>
public sealed class WeaponLookModificator : ShootingViewModificator
{
    private int _lastAngle;

    protected override void OnUpdate()
    {
        if (Weapon?.Angle is not { } angle || (int)angle == _lastAngle)
            return;

        _lastAngle = (int)angle;
        Transform.Rotation = angle;
    }
}
