/*
 * Strikes whichever unit is nearest once the wind-up is over, with no projectile in between.
 */
using Tamrik.DamageService;

namespace Tamrik.AttackService;

/// <summary>Damages its target directly.</summary>
public class MeleeWeapon(WeaponData data, MeleeWeaponView view) : TargetingWeapon(data, view)
{
    public MeleeWeaponView WeaponView { get; } = view;

    protected override IEnumerator<Wait> Attack() => Attack(SelectTarget());

    protected virtual IEnumerator<Wait> Attack(IDamageable? target) => OnDamage(target);

    protected virtual IEnumerator<Wait> OnDamage(IDamageable? damageable)
    {
        // The target may be null if it left during the wind-up, so this check must refuse null
        // before the dereference below.
        if (!CanDamage(damageable))
            yield break;

        damageable!.Damage(Damage);
        yield return Wait.NextFrame;
    }
}
