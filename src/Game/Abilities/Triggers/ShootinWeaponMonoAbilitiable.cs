using Tamrik.Abilities;
using Tamrik.AttackService;

namespace BRASK.Abilities;

/// <summary>Hands the provider on to every projectile that a weapon fires.</summary>
public sealed class ShootinWeaponMonoAbilitiable : MonoAbilitiable
{
    private ShootingWeapon? _weapon;

    public void Init(ShootingWeapon? weapon)
    {
        _weapon?.OnFiredEvent -= OnFired;
        _weapon = weapon;
        _weapon?.OnFiredEvent += OnFired;
    }

    private void OnFired(Projectile projectile) => projectile.Get<MonoAbilitiable>()?.Provider = Provider;
}

/// <summary>Connects a weapon view's weapon to the trigger as soon as the weapon is built.</summary>
public sealed class WeaponAbilityModificator : ShootingViewModificator
{
    private ShootinWeaponMonoAbilitiable? _monoAbilitiable;

    /// <summary>The one on the same object, unless another is given.</summary>
    public ShootinWeaponMonoAbilitiable MonoAbilitiable
    {
        get => _monoAbilitiable ??= Get<ShootinWeaponMonoAbilitiable>()!;
        init => _monoAbilitiable = value;
    }

    public override void Init(IWeapon weapon)
    {
        base.Init(weapon);
        MonoAbilitiable.Init(Weapon);
    }
}
