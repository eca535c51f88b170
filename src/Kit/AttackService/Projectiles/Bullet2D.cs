/*
 * Flies at a constant velocity set in Init and reacts to contacts. A contact passes the side check
 * in OnCollision, then the base class announces the hit and runs OnDamage as the damage step.
 */
using Tamrik.DamageService;
using Tamrik.Helpers;

namespace Tamrik.AttackService;

/// <summary>A projectile that the physics carries in a straight line to the first unit of a side it may hit.</summary>
public class Bullet2D : Projectile
{
    public required Body2D Rigidbody2D { get; init; }
    public required Collider2D Collider2D { get; init; }

    public override void Init(BulletData data)
    {
        // Has to come first, because it sets the Speed that the velocity below uses.
        base.Init(data);
        Collider2D.IsEnabled = true;
        Rigidbody2D.Velocity = UFloatExtensions.DegreeToVector2(data.Angle) * Speed * Time.FixedStep;
    }

    protected override void OnWake() =>
        Collider2D.ContactStarted += other => StartRoutine(OnCollision(other.Transform));

    protected override void OnEnable() => Collider2D.IsEnabled = true;

    protected override void OnUpdate() => Transform.Rotation = Vector2Extensions.GetAngle(Rigidbody2D.Velocity);

    protected virtual IEnumerator<Wait> OnCollision(Transform target)
    {
        if (!target.Owner.TryGet(out IDamageable? damageable) || !CanHit(damageable))
            yield break;

        // Switched off before the hit is announced, so that one shot counts for one unit; Init and
        // OnEnable switch it on for the next.
        Collider2D.IsEnabled = false;
        OnHitted(damageable, OnDamage(damageable));
    }

    protected virtual IEnumerator<Wait> OnDamage(IDamageable damageable)
    {
        // Checked again because listeners to the hit have run since OnCollision and may have
        // changed the target's side.
        if (!CanHit(damageable))
            yield break;

        damageable.Damage(Damage);
        yield return Wait.NextFrame;
    }

    /// <summary>
    /// One shared bit is enough: a mask of 6 hits layer 4, but not layer 1.
    /// </summary>
    private bool CanHit(IDamageable damageable) =>
        BitMaskExtensions.HasAnyFlag((uint)TargetLayer, (uint)damageable.Layer);
}
