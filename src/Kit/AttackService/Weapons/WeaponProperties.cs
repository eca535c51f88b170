namespace Tamrik.AttackService;

/// <summary>A weapon reads its values through these, never through the type of its config.</summary>
public interface IProperty;

public interface IDamageProperty : IProperty
{
    float Damage { get; }
}

public interface IDelayProperty : IProperty
{
    /// <summary>Seconds of one attack cycle.</summary>
    float Delay { get; }
}

public interface IAttackRadiusProperty : IProperty
{
    float Radius { get; }
}

public interface IProjectileProperty : IProperty
{
    ProjectileConfig Projectile { get; }
}

public interface IBulletAmounProperty : IProperty
{
    int BulletAmount { get; }

    /// <summary>Seconds between the shots of one attack.</summary>
    float AmountDelay { get; }
}

public class DamageProperty(float initial) : IDamageProperty
{
    public float InitialDamage { get; } = initial;

    public virtual float Damage => CalculateDamage();

    protected virtual float CalculateDamage() => InitialDamage;
}
