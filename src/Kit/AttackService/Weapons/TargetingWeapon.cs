using Tamrik.DamageService;
using Tamrik.Physics2Ds;

namespace Tamrik.AttackService;

/// <summary>A weapon whose target is the nearest unit of a side it may damage, in a circle around its view.</summary>
public abstract class TargetingWeapon : Weapon
{
    private readonly Func<IDamageable, bool> _canDamage;

    protected TargetingWeapon(WeaponData data, WeaponView view)
        : base(data, view)
    {
        _canDamage = CanDamage;
        Overlap2D = new CirculOverlap(view.Center, view.LayerMask, data.GetProperty<IAttackRadiusProperty>().Radius);
    }

    public IDamageable? Target => SelectTarget();
    public Transform Center => View.Center;
    public override bool HasTarget => HasAnyTarget();

    /// <summary>Still unset while the view and its modificators first meet the weapon.</summary>
    protected Overlap2D<float>? Overlap2D { get; }

    public override bool HasAnyTarget() => SelectTarget() is not null;

    public override void OnDrawGismos() => Overlap2D?.DrawOverlap(HasTarget ? Color.Green : Color.Red);

    protected virtual IDamageable? SelectTarget() => Overlap2D?.GetNearestTarget(_canDamage);

    protected bool CanDamage(IDamageable? target) => View.Layer.TargetLayer.Validate(target);
}
