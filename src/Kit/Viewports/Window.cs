namespace Tamrik.Viewports;

/// <summary>A screen or popup. It counts as shown exactly while its canvas group is opaque.</summary>
public abstract class Window : Component, IWindow
{
    private Routine? _transitionRoutine;

    public event Action<IWindow>? OnOpenStartedEvent;
    public event Action<IWindow>? OnShowed;
    public event Action<IWindow>? OnHided;

    public bool CanBlockRaycast { get; init; } = true;
    public WindowTransition? WindowTransition { get; init; }

    public float Alpha => CanvasGroup.Alpha;
    public bool IsShowed => Alpha == 1;

    protected CanvasGroup CanvasGroup => field ??= Get<CanvasGroup>()
        ?? throw new InvalidOperationException($"{this} has no canvas group.");

    public virtual void ToggleInteractable(bool interactable) => CanvasGroup.IsInteractable = interactable;

    /// <summary>Where a window binds its buttons and subscribes to the game; called once by its handler.</summary>
    public virtual void Init() { }

    public virtual void Show()
    {
        if (IsShowed)
            return;

        Stop();
        OnOpenStartedEvent?.Invoke(this);
        Owner.SetActive(true);
        _transitionRoutine = StartRoutine(WaitShow());
    }

    /// <summary>Ignored unless the window is shown, so also in the middle of a fade.</summary>
    public virtual void Hide()
    {
        if (!IsShowed)
            return;

        Stop();
        Owner.SetActive(true);
        _transitionRoutine = StartRoutine(WaitHide());
    }

    public void ShowImmediate()
    {
        StopTransition();
        WindowTransition?.OpenImmediate();
        SetState(isShown: true);
        OnShowed?.Invoke(this);
        Owner.SetActive(true);
    }

    public void HideImmediate()
    {
        // First, because stopping an opening fade completes it.
        Stop();
        SetState(isShown: false);
        OnHided?.Invoke(this);
        Owner.SetActive(false);
    }

    /// <summary>A hide that is never ignored: a window that is still fading in goes at once.</summary>
    protected void Dismiss()
    {
        if (IsShowed)
            Hide();
        else
            HideImmediate();
    }

    protected virtual IEnumerator<Wait> WaitShow()
    {
        if (WindowTransition is not null)
            yield return Wait.For(WindowTransition.OpenTransition());
        ShowImmediate();
    }

    protected virtual IEnumerator<Wait> WaitHide()
    {
        if (WindowTransition is not null)
            yield return Wait.For(WindowTransition.CloseTransition());
        HideImmediate();
    }

    protected void Stop()
    {
        StopTransition();
        StopRoutines();
    }

    protected override void OnEnable() => CanvasGroup.IsInteractable = CanvasGroup.BlocksRaycasts = IsShowed;

    private void StopTransition()
    {
        WindowTransition?.Stop();
        _transitionRoutine?.Stop();
    }

    private void SetState(bool isShown)
    {
        CanvasGroup.Alpha = isShown ? 1 : 0;
        CanvasGroup.IsInteractable = isShown;
        CanvasGroup.BlocksRaycasts = isShown && CanBlockRaycast;
    }
}
