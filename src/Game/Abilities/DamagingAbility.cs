using Tamrik.Abilities;

namespace BRASK.Abilities;

/// <summary>An ability that acts on a projectile's hit, with damage that grows with the hero's.</summary>
public abstract class DamagingAbility : IAbility, IOnProjectileHitHandler, IMultiplicable
{
    private IDamageMultiplicator? _multiplicator;

    public abstract void Apply(AbilityContext context);

    public void SetMultiplicator(IDamageMultiplicator multiplicator) => _multiplicator = multiplicator;

    protected float Multiply(float damage) => _multiplicator?.Multiply(damage) ?? damage;
}
