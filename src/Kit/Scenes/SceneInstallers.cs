namespace Tamrik.Scenes;

/// <summary>Binds the loading handler for the whole run, and makes the loading screen.</summary>
public sealed class SceneLoaderInstaller : Installer
{
    public ITemplate<Component>? LoadingScreenTemplate { get; init; }

    public override void InstallBindings()
    {
        Container.Bind<ILoadingHandler>(new LoadingHandler());
        if (LoadingScreenTemplate is not null)
            Container.Instantiate(LoadingScreenTemplate, Transform);
    }
}

/// <summary>Tells the loading handler that its scene is there. Every scene has one.</summary>
public sealed class SceneInstaller : Installer
{
    public override void InstallBindings() =>
        Container.Bind<ISceneProcessWaiter>(new SceneProcessor(Container.Resolve<ILoadingHandler>()));

    protected override void OnDestroy() => Owner.Scene.Container.UnbindAll();
}
