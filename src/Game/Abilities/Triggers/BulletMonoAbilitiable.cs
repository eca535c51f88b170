using Tamrik.Abilities;
using Tamrik.AttackService;
using Tamrik.DamageService;

namespace BRASK.Abilities;

/// <summary>Applies the abilities that act on a hit, before the projectile deals its own damage.</summary>
public sealed class BulletMonoAbilitiable : MonoAbilitiable
{
    public required Projectile Projectile { get; init; }

    protected override void OnWake() => Projectile.OnHittedEvent += OnHitted;

    private void OnHitted(Projectile projectile, IDamageable target)
    {
        var context = new AbilityContext();
        context.Set(PositionContextKey.Instance, projectile.Transform.Position);
        context.Set(TargetLayerContextKey.Instance, projectile.TargetLayer);
        context.Set(DamageableContextKey.Instance, target);
        Activate<IOnProjectileHitHandler>(context);
    }
}
