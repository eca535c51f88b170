/*
 * Turns pointer and selection events into scale tweens on its own object. Hovering and selecting
 * share one path, as do leaving and deselecting. ScaleTo and the release check the button's state
 * first, while AnimPanch and the reset on disabling don't. The tweens ignore the time scale, so
 * they also play while the game is paused.
 */
namespace Tamrik.Viewports;

/// <summary>Swells its object under the pointer, squeezes it while pressed and lets it wobble back.</summary>
public sealed class ButtonPunchAnimation : Component, IPressListener, IHoverListener, ISelectListener
{
    public Button? Button { get; init; }

    /// <summary>Whether a button that is not interactable stays still.</summary>
    public bool IsListenButton { get; init; } = true;

    public float Duration { get; init; } = 0.15f;
    public float ScaleEnter { get; init; } = 1.07f;
    public float ScaleDown { get; init; } = 0.93f;
    public float DurationShake { get; init; } = 0.06f;
    public Vector3 DefaultScale { get; init; } = Vector3.One;

    /// <summary>
    /// Without a button this is true: the pattern rejects only a button that exists and is not
    /// interactable.
    /// </summary>
    private bool IsWorking => !IsListenButton || Button is not { IsInteractable: false };

    public void OnPointerDown(PointerEvent pointer)
    {
        if (pointer.Button == PointerButton.Left)
            ScaleTo(new Vector3(ScaleDown));
    }

    /// <summary>
    /// The state is checked here because Wobble doesn't check it, which is what lets AnimPanch play
    /// regardless.
    /// </summary>
    public void OnPointerUp(PointerEvent pointer)
    {
        if (pointer.Button == PointerButton.Left && IsWorking)
            Wobble(new TweenSequence());
    }

    public void OnPointerEnter(PointerEvent pointer) => OnSelect();

    public void OnPointerExit(PointerEvent pointer) => OnDeselect();

    public void OnSelect() => ScaleTo(new Vector3(ScaleEnter));

    public void OnDeselect() => ScaleTo(DefaultScale);

    /// <summary>A whole press and release, whatever the button's state.</summary>
    public void AnimPanch() => Wobble(new TweenSequence().Then(Transform.TweenScale(ScaleDown, Duration)));

    protected override void OnDisable() => Transform.LocalScale = DefaultScale;

    private void ScaleTo(Vector3 scale)
    {
        if (IsWorking)
            Transform.TweenScale(scale, Duration).Unscaled();
    }

    /// <summary>
    /// By default this takes three steps of 0.06 seconds, 0.18 in all; AnimPanch puts 0.15 seconds
    /// of squeezing before them.
    /// </summary>
    private void Wobble(TweenSequence sequence) => sequence
        .Then(Transform.TweenScale(1.05f, DurationShake))
        .Then(Transform.TweenScale(0.97f, DurationShake))
        .Then(Transform.TweenScale(1, DurationShake))
        .Unscaled();
}
