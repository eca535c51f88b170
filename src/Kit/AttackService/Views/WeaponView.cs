using Tamrik.DamageService;

namespace Tamrik.AttackService;

/// <summary>Runs a weapon's attack loop. Deactivating the object ends the loop until it is enabled again.</summary>
public class WeaponView : Component
{
    private Routine? _attackRoutine;
    private IWeapon? _weapon;

    /// <summary>Raised with the current weapon at every <see cref="Init"/> and <see cref="SetEnable"/>.</summary>
    public event Action<IWeapon?>? OnWeaponChangedEvent;

    public bool IsEnable { get; private set; }

    /// <summary>The share by which the attack cycle is longer.</summary>
    public float Multiplier { get; private set; }

    /// <summary>The centre of the weapon's reach, which it aims from.</summary>
    public required Transform Center { get; init; }

    /// <summary>The colliders that the weapon sees.</summary>
    public required LayerMask LayerMask { get; init; }

    /// <summary>The sides that the weapon may damage.</summary>
    public required LayerComponent Layer { get; init; }

    /// <summary>The share of a cycle that comes before the strike.</summary>
    public required float AttackAnimationSync { get; init; }

    public IReadOnlyList<ShootingViewModificator> Modificators { get; init; } = [];

    /// <summary>Whether the weapon's reach is drawn as a gizmo.</summary>
    public bool IsDraw { get; init; }

    public float Damage => _weapon?.Damage ?? 0;
    public float Delay => _weapon?.Delay ?? 0;
    public bool HasTarget => _weapon?.HasTarget ?? false;

    public void Init(IWeapon weapon)
    {
        StopRoutines();
        _weapon = weapon;
        OnWeaponChangedEvent?.Invoke(weapon);
        foreach (ShootingViewModificator modificator in Modificators)
            modificator.Init(weapon);
        SetEnable(true);
    }

    public void SetEnable(bool isEnable)
    {
        IsEnable = isEnable;
        if (!isEnable)
            _attackRoutine?.Stop();
        else if (_weapon is not null && _attackRoutine is not { IsRunning: true })
            _attackRoutine = StartRoutine(_weapon.WaitAttackAction());
        OnWeaponChangedEvent?.Invoke(_weapon);
    }

    /// <summary>Any multiplier but 0 also disables the view, and 0 enables it.</summary>
    public void SetMultiplier(float multiplier)
    {
        Multiplier = multiplier;
        SetEnable(multiplier == 0);
    }

    protected override void OnDrawGizmos()
    {
        if (IsDraw)
            _weapon?.OnDrawGismos();
    }
}

public sealed class MeleeWeaponView : WeaponView;

public sealed class ShootingWeaponView : WeaponView
{
    /// <summary>Where projectiles start.</summary>
    public required Transform Muzzle { get; init; }
}
