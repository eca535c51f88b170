using Tamrik.Pool;

namespace Tamrik.AttackService;

/// <summary>Decides how many projectiles one attack fires, and when.</summary>
public interface IShootStrategy
{
    /// <summary>The projectile is active, but still has the place and values of its last shot.</summary>
    event Action<Projectile>? OnProjectileInstantiatedEvent;

    /// <param name="onShoting">Called just before each projectile.</param>
    IEnumerator<Wait> Shoot(WeaponData data, BulletData bulletData, Action? onShoting);
}

public abstract class ShootStrategy : IShootStrategy
{
    public event Action<Projectile>? OnProjectileInstantiatedEvent;

    public abstract IEnumerator<Wait> Shoot(WeaponData data, BulletData bulletData, Action? onShoting);

    protected virtual void InstantiateProjectile(WeaponData data, BulletData bulletData)
    {
        Projectile projectile = data.GetProperty<ObjectPool<Projectile>>().Get();
        OnProjectileInstantiatedEvent?.Invoke(projectile);
        projectile.Init(bulletData);
    }
}

public sealed class DefaultShootStrategy : ShootStrategy
{
    public override IEnumerator<Wait> Shoot(WeaponData data, BulletData bulletData, Action? onShoting)
    {
        onShoting?.Invoke();
        InstantiateProjectile(data, bulletData);
        yield return Wait.NextFrame;
    }
}

/// <summary>A volley along one angle; the data must hold an <see cref="IBulletAmounProperty"/>.</summary>
public sealed class MultiShootStrategy : ShootStrategy
{
    public override IEnumerator<Wait> Shoot(WeaponData data, BulletData bulletData, Action? onShoting)
    {
        IBulletAmounProperty volley = data.GetProperty<IBulletAmounProperty>();
        for (int i = 0; i < volley.BulletAmount; i++)
        {
            onShoting?.Invoke();
            InstantiateProjectile(data, bulletData);
            yield return Wait.Seconds(volley.AmountDelay);
        }
    }
}
