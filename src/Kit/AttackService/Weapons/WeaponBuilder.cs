namespace Tamrik.AttackService;

/// <summary>Hands out the strategies that build weapons, by their exact type.</summary>
public sealed class WeaponBuilder(IEnumerable<IWeaponBuildStrategy> strategies)
{
    private readonly IReadOnlyDictionary<Type, IWeaponBuildStrategy> _strategies =
        strategies.ToDictionary(strategy => strategy.GetType());

    /// <exception cref="ArgumentException">The builder was not given such a strategy.</exception>
    public TStrategy Build<TStrategy>() where TStrategy : IWeaponBuildStrategy =>
        _strategies.TryGetValue(typeof(TStrategy), out IWeaponBuildStrategy? strategy)
            ? (TStrategy)strategy
            : throw new ArgumentException($"Strategy {typeof(TStrategy).Name} does not exist");
}

public sealed class WeaponInstaller : Installer
{
    /// <summary>Every projectile that the scene's weapons may fire.</summary>
    public required IReadOnlyList<ProjectileConfig> Configs { get; init; }

    public override void InstallBindings()
    {
        var producer = new ProjectileProducer(Configs);
        Container.Bind(new WeaponBuilder([new ShootingWeaponBuildStrategy(producer), new MeleeWeaponBuildStrategy()]));
        Container.Bind(producer);
    }
}
