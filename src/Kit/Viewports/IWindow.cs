namespace Tamrik.Viewports;

public interface IWindow
{
    event Action<IWindow>? OnOpenStartedEvent;
    event Action<IWindow>? OnShowed;
    event Action<IWindow>? OnHided;

    void ToggleInteractable(bool interactable);
}

/// <summary>Never on the stack of open windows, and interactable whenever that stack is empty.</summary>
public interface IPermanentWindow : IWindow;

/// <summary>While it is on top, <see cref="IViewportHandler.CanBeShown"/> refuses every other window.</summary>
public interface ISingleWindow : IWindow;
