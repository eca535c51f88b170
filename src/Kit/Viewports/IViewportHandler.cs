namespace Tamrik.Viewports;

/// <summary>The windows of a scene, by their exact type.</summary>
public interface IViewportHandler
{
    event Action<IWindow>? OnWindowStartShow;
    event Action<IWindow>? OnWindowShow;
    event Action<IWindow>? OnWindowHide;

    /// <summary>Permanent windows don't count.</summary>
    int ActiveWindowAmount { get; }

    T? GetWindow<T>() where T : Window;

    void HideAll();

    void HideTop();

    void Hide<T>() where T : Window;

    void Show<T>() where T : Window;

    void Init();

    bool CanBeShown(IWindow window);
}
