/*
 * Follows the windows through their own events. Register subscribes to them, an opening window
 * goes on the stack, a hidden one leaves it from any position, and both changes decide anew who
 * takes input. Show and Hide only ask the window, and its events do the rest.
 */
namespace Tamrik.Viewports;

/// <summary>Keeps a stack of the open windows, and lets only the top one take input.</summary>
public sealed class ViewportHandler : IViewportHandler, IDisposable
{
    private readonly OrderedDictionary<Type, Window> _registeredWindows = [];

    // A stack with its top at the end, from whose middle a window may leave.
    private readonly List<Window> _activeWindows = [];

    public event Action<IWindow>? OnWindowShow;
    public event Action<IWindow>? OnWindowStartShow;
    public event Action<IWindow>? OnWindowHide;

    public int ActiveWindowAmount => _activeWindows.Count;

    private Window? Top => _activeWindows is [.., var top] ? top : null;

    public void Register(Window window)
    {
        Type type = window.GetType();
        if (!_registeredWindows.TryAdd(type, window))
            throw new InvalidOperationException($"Window of type {type.Name} is already registered.");

        if (window is IPermanentWindow)
            OnWindowStartShow?.Invoke(window);
        else
            window.HideImmediate();

        // Handlers run in this order, so the window is on the stack before OnWindowStartOpening
        // gives input to the top. Subscribing only now also keeps the HideImmediate above from
        // raising OnWindowHide.
        window.OnOpenStartedEvent += OnWindowShown;
        window.OnOpenStartedEvent += OnWindowStartOpening;
        window.OnHided += OnWindowHidden;
    }

    public void Unregister(Window window)
    {
        if (!_registeredWindows.Remove(window.GetType()))
            return;

        window.OnOpenStartedEvent -= OnWindowShown;
        window.OnOpenStartedEvent -= OnWindowStartOpening;
        window.OnHided -= OnWindowHidden;
    }

    public T? GetWindow<T>() where T : Window => (T?)_registeredWindows.GetValueOrDefault(typeof(T));

    /// <summary>
    /// The loop ends because HideTop takes the window off the stack itself.
    /// </summary>
    public void HideAll()
    {
        while (Top is not null)
            HideTop();
    }

    public void HideTop()
    {
        if (Top is not { } top)
            return;

        // The window raises OnHided only after its closing transition, so the stack is updated
        // here without waiting for that.
        top.Hide();
        OnWindowHidden(top);
    }

    public void Hide<T>() where T : Window => GetWindow<T>()?.Hide();

    public void Show<T>() where T : Window => GetWindow<T>()?.Show();

    public void Init()
    {
        foreach (Window window in _registeredWindows.Values)
            window.Init();
    }

    /// <summary>
    /// Show doesn't ask this, so a caller that cares must. With A below B on the stack, B is
    /// refused and A is not, unless B is a single window.
    /// </summary>
    public bool CanBeShown(IWindow window) => Top is not { } top || (top != window && top is not ISingleWindow);

    public void Dispose()
    {
        _activeWindows.Clear();
        _registeredWindows.Clear();
    }

    private void OnWindowShown(IWindow shown)
    {
        // A window reopened during its closing fade is still on the stack. It keeps its place
        // there, and OnWindowShow is not raised again.
        if (shown is not Window window || _activeWindows.Contains(window))
            return;

        if (window is not IPermanentWindow)
            _activeWindows.Add(window);
        OnWindowShow?.Invoke(window);
    }

    private void OnWindowStartOpening(IWindow window)
    {
        UpdateActiveWindowInteractable();
        OnWindowStartShow?.Invoke(window);
    }

    private void OnWindowHidden(IWindow hidden)
    {
        if (hidden is not Window window)
            return;

        _activeWindows.Remove(window);
        UpdateActiveWindowInteractable();
        OnWindowHide?.Invoke(window);
    }

    /// <summary>
    /// Locks every window, then unlocks the top one or, with an empty stack, the permanent ones. If
    /// B opens over A, only B takes input, and once B has gone A does again.
    /// </summary>
    private void UpdateActiveWindowInteractable()
    {
        foreach (Window window in _registeredWindows.Values)
            window.ToggleInteractable(false);

        IEnumerable<Window> unlocked =
            Top is { } top ? [top] : _registeredWindows.Values.Where(window => window is IPermanentWindow);
        foreach (Window window in unlocked)
        {
            window.ToggleInteractable(true);
            // Otherwise an element in a window that was just locked could stay selected.
            PointerRouter.Current.Selected = null;
        }
    }
}
