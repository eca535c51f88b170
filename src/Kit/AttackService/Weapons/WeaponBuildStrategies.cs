namespace Tamrik.AttackService;

/// <summary>
/// Makes a weapon's data and then the weapon; between the two, the owner binds its <see cref="IDamageProperty"/>.
/// A config or view of another kind of weapon is an <see cref="ArgumentException"/>.
/// </summary>
public interface IWeaponBuildStrategy;

public class MeleeWeaponBuildStrategy : IWeaponBuildStrategy
{
    public virtual WeaponData NewData(MeleeWeaponConfig config) => new(config);

    public MeleeWeapon Instance(WeaponData data, WeaponView view) =>
        new(data, view as MeleeWeaponView ?? throw new ArgumentException());

    public MeleeWeapon Instance(WeaponConfig config, WeaponView view, out WeaponData data)
    {
        data = NewData(config as MeleeWeaponConfig ?? throw new ArgumentException());
        return Instance(data, view);
    }
}

public class ShootingWeaponBuildStrategy(ProjectileProducer producer) : IWeaponBuildStrategy
{
    private readonly ProjectileProducer _producer = producer;

    public virtual WeaponData NewData(ShootingWeaponConfig config)
    {
        var data = new WeaponData(config);
        data.Bind(_producer.GetPool(config.Projectile));
        return data;
    }

    public ShootingWeapon Instance(WeaponData data, IShootStrategy strategy, WeaponView view) =>
        new(data, strategy, view as ShootingWeaponView ?? throw new ArgumentException());

    public ShootingWeapon Instance(WeaponConfig config, IShootStrategy strategy, WeaponView view, out WeaponData data)
    {
        data = NewData(config as ShootingWeaponConfig ?? throw new ArgumentException());
        return Instance(data, strategy, view);
    }
}
