using Tamrik.DamageService;

namespace Tamrik.Explosions;

/// <summary>Full damage to everything in a circle, however far from its centre.</summary>
public sealed class Explosion
{
    public void Invoke(Vector3 position, float radius, float damage, TargetLayer targetLayer)
    {
        foreach (IDamageable target in GetTargets(position, radius))
        {
            if (targetLayer.Validate(target))
                target.Damage(damage);
        }
    }

    /// <summary>Everything in the circle that can be damaged, of whichever side.</summary>
    public OrderedSet<IDamageable> GetTargets(Vector3 center, float radius)
    {
        OrderedSet<IDamageable> targets = [];
        foreach (Collider2D collider in PhysicsWorld.Current.OverlapCircle(center.XY(), radius, LayerMask.DefaultQuery))
        {
            if (collider.TryGet(out IDamageable? target))
                targets.Add(target);
        }

        return targets;
    }
}
