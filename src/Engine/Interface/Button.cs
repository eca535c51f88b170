/*
 * Turns pointer presses into clicks and keeps one graphic's look in step with the button's state.
 * A change to IsInteractable or _isPressed ends in ShowState, which derives the look from both and
 * touches the target just when it differs from _look. Pointer events come in through the listener
 * interfaces, and a release is handled before the click that it completes.
 */
namespace Engine;

public enum ButtonTransition
{
    None,
    ColorTint,
    SpriteSwap,

    /// <summary>Sets the trigger "Normal", "Pressed" or "Disabled" of the animator on the button's object.</summary>
    Animation,
}

/// <summary>Reports clicks on its object and the graphics below it, and shows its state on one graphic.</summary>
public sealed class Button : Component, IPressListener, IClickListener
{
    private const float FadeSeconds = 0.08f;

    private Look _look;
    private bool _isPressed;
    /// <summary>
    /// Taken once, at construction; a later change of the image's sprite is undone when a swap
    /// returns to Normal.
    /// </summary>
    private readonly Sprite? _normalSprite;

    public Button(Graphic target)
    {
        Target = target;
        target.IsRaycastTarget = true;
        _normalSprite = (target as Image)?.Sprite;
    }

    /// <summary>
    /// ShowState turns these names into animator triggers, so renaming one changes the trigger.
    /// </summary>
    private enum Look
    {
        Normal,
        Pressed,
        Disabled,
    }

    public SceneEvent OnClick { get; } = new();
    public Graphic Target { get; }
    public ButtonTransition Transition { get; set; } = ButtonTransition.ColorTint;
    public Color PressedTint { get; init; } = new(0.88f, 0.88f, 0.88f);
    public Color DisabledTint { get; init; } = new(0.6f, 0.6f, 0.6f);
    public Sprite? PressedSprite { get; init; }
    public Sprite? DisabledSprite { get; init; }

    /// <summary>The button's own switch. A canvas group locks it too, but without changing its look.</summary>
    public bool IsInteractable
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    } = true;

    public bool AcceptsClicks =>
        IsInteractable && IsActiveAndEnabled && CanvasGroup.AllOver(Owner, static group => group.IsInteractable);

    void IPressListener.OnPointerDown(PointerEvent pointer) =>
        Press(pointer.Button == PointerButton.Left && AcceptsClicks);

    void IPressListener.OnPointerUp(PointerEvent pointer) => Press(false);

    void IClickListener.OnPointerClick(PointerEvent pointer)
    {
        // Asked again here, because the button may have been locked since the press.
        if (pointer.Button == PointerButton.Left && AcceptsClicks)
            OnClick.Invoke();
    }

    /// <summary>
    /// PointerRouter.Send skips inactive components, so a button disabled while held would miss its
    /// release and stay pressed.
    /// </summary>
    protected override void OnDisable() => Press(false);

    private protected override void OnAttach() => ShowState();

    private void Press(bool isPressed)
    {
        _isPressed = isPressed;
        ShowState();
    }

    private void ShowState()
    {
        // Disabled wins, but _isPressed is kept: a button unlocked while still held looks pressed
        // again.
        Look look = !IsInteractable ? Look.Disabled : _isPressed ? Look.Pressed : Look.Normal;
        // Without an owner, _look stays as it was, so OnAttach can still apply a state set in an
        // initializer.
        if (look == _look || Owner is null)
            return;

        // Pick reads _look, so it has to be set first.
        _look = look;
        switch (Transition)
        {
            case ButtonTransition.ColorTint:
                Target.CrossFadeColor(Pick(Color.White, PressedTint, DisabledTint), FadeSeconds, true, true);
                break;
            case ButtonTransition.SpriteSwap when Target is Image image:
                image.Sprite = Pick(_normalSprite, PressedSprite, DisabledSprite) ?? _normalSprite;
                break;
            case ButtonTransition.Animation:
                Get<Animator>()?.SetTrigger(Animator.Hash(look.ToString()));
                break;
        }
    }

    private T Pick<T>(T normal, T pressed, T disabled) =>
        _look == Look.Normal ? normal : _look == Look.Pressed ? pressed : disabled;
}
