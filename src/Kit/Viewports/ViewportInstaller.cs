namespace Tamrik.Viewports;

/// <summary>Builds a scene's windows. It must come after the installers of whatever they are injected with.</summary>
public sealed class ViewportInstaller : Installer
{
    private ViewportHandler? _viewportHandler;

    public required IReadOnlyList<ITemplate<Component>> Windows { get; init; }

    public override void InstallBindings()
    {
        _viewportHandler = new ViewportHandler();
        Container.Bind<IViewportHandler>(_viewportHandler);
        foreach (ITemplate<Component> template in Windows)
        {
            if (Container.Instantiate(template, Transform).TryGet(out Window? window))
                _viewportHandler.Register(window);
        }
    }

    protected override void OnWake() => _viewportHandler?.Init();

    protected override void OnDestroy() => _viewportHandler?.Dispose();
}
