namespace Tamrik.Abilities;

/// <summary>Binds the scene's <see cref="AbilityContainer"/>, which is built when it is first asked for.</summary>
public sealed class AbilityInstaller : Installer
{
    public required IReadOnlyList<AbilityConfig> Configs { get; init; }

    public override void InstallBindings()
    {
        Container.BindLazy<IAbilityDependencyResolver>(container => new ContainerAbilityResolver(container));
        Container.BindLazy(container => new AbilityContainer(Configs, container.Resolve<IAbilityDependencyResolver>()));
    }
}

public sealed class ContainerAbilityResolver(Container container) : IAbilityDependencyResolver
{
    private readonly Container _container = container;

    public T Resolve<T>() => _container.Resolve<T>();
}
