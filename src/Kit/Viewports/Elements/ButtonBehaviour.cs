namespace Tamrik.Viewports;

/// <summary>Binds a button to exactly one action, and ignores clicks that follow too quickly.</summary>
public class ButtonBehaviour : Component
{
    // Despite the name, the earliest unscaled time of the next click.
    private double _lastClickTime;

    public event Action? OnTriggerInvokeEvent;
    public event Action<bool>? OnInteractableChangedEvent;

    private event Action? OnPressedEvent;

    /// <summary>In real seconds.</summary>
    public float ClickThreshold { get; init; } = 0.3f;

    /// <summary>Unless given, the one on this object.</summary>
    public Button Button { get => field ??= Get<Button>()!; init; }

    public bool IsActive => Owner.IsActive;
    public bool IsInteractable => Button.IsInteractable;

    public virtual void Init(Action? action)
    {
        Reset();
        OnPressedEvent = action;
        Button.OnClick.Add(OnClicked);
        _lastClickTime = -1;
    }

    public virtual void Reset() => Button?.OnClick.Clear();

    public virtual void SetInteractive(bool enable)
    {
        Button.IsInteractable = enable;
        OnInteractableChangedEvent?.Invoke(enable);
    }

    public virtual void SetTransition(ButtonTransition transition) => Button.Transition = transition;

    public void SetActive(bool isActive) => Owner.SetActive(isActive);

    protected override void OnDestroy() => Reset();

    private void OnClicked()
    {
        if (_lastClickTime > Time.Unscaled)
            return;

        OnPressedEvent?.Invoke();
        OnTriggerInvokeEvent?.Invoke();
        _lastClickTime = Time.Unscaled + ClickThreshold;
    }
}
