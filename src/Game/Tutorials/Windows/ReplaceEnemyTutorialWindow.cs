using Tamrik.Viewports;

namespace BRASK.Tutorials;

/// <summary>The hand, which taps on one spot or slides between two. Its canvas is in screen space.</summary>
public sealed class ReplaceEnemyTutorialWindow : Window
{
    private const float PressedScale = 0.8f;
    private const float PressSeconds = 0.5f;
    private const float SlideSeconds = 1;
    private const float StepAsideSeconds = 0.15f;

    // Long enough to read two short lines; the bubble swells as it speaks up.
    private const float RefusalSeconds = 2.5f;
    private const float RefusalSwell = 1.06f;
    private const float SwellSeconds = 0.1f;

    private MainCamera _camera = null!;
    private Tween? _sequence;
    private Tween? _refusal;

    // What the bubble said before it spoke up, while it does.
    private string? _words;

    /// <summary>The rectangle into whose space targets on a canvas are converted.</summary>
    public required RectTransform RectTransform { get; init; }

    public required RectTransform HandTip { get; init; }

    /// <summary>The tapping; it rests during a slide.</summary>
    public required Animator Animator { get; init; }

    /// <summary>The picture of the hand, under <see cref="HandTip"/>.</summary>
    public required Graphic Hand { get; init; }

    /// <summary>What the bubble says, if the window has one.</summary>
    public Label? Caption { get; init; }

    /// <summary>What the bubble says for a while when the player tries something that the step won't take.</summary>
    public string? Refusal { get; init; }

    [Inject]
    public void Construct(MainCamera camera) => _camera = camera;

    public Vector2 WorldToAnchor(Vector2 worldPosition) =>
        Transform.ToLocal(_camera.Camera.WorldToScreen(worldPosition).WithZ()).XY();

    /// <summary>A running slide goes on unless it is killed first.</summary>
    public void SetTargetForHand(Vector3 position)
    {
        HandTip.AnchoredPosition = WorldToAnchor(position.XY());
        Animator.IsEnabled = true;
    }

    public void AnchorUIToRectTransform(RectTransform? targetRect, Vector2 offset)
    {
        if (targetRect is null)
            return;
        Vector2 screenPoint = _camera.Camera.WorldToScreen(targetRect.Transform.Position.XY());
        if (RectTransform.TryScreenToLocal(screenPoint, _camera.Camera, out Vector2 local))
            HandTip.AnchoredPosition = local + offset;
    }

    /// <summary>Between two points of the world, over and over.</summary>
    public void PlaySlideSequence(Vector2 fromWithOffset, Vector2 toWithOffset)
    {
        Animator.IsEnabled = false;
        Kill();
        _sequence = new TweenSequence()
            .Then(HandTip.TweenAnchoredPosition(WorldToAnchor(fromWithOffset), 0))
            .Then(HandTip.Transform.TweenScale(PressedScale, PressSeconds))
            .Then(HandTip.TweenAnchoredPosition(WorldToAnchor(toWithOffset), SlideSeconds))
            .Then(HandTip.Transform.TweenScale(1, PressSeconds))
            .Loop(Tween.Forever);
    }

    /// <summary>Ends the slide where it is, with the hand at its full size and in full view.</summary>
    public void Kill()
    {
        _sequence?.Kill();
        HandTip.Transform.LocalScale = Vector3.One;
        Hand.Color = Hand.Color.WithAlpha(1);
    }

    /// <summary>
    /// Called on every frame of a carry: the hand fades out while it would cover what is carried, and back in once it
    /// would not, so that the player sees what they are about to drop.
    /// </summary>
    /// <param name="carried">In the world; none when nothing is carried yet.</param>
    public void StepAside(Rect? carried)
    {
        bool isInTheWay = carried is { } box
            && !box.Transformed(_camera.Camera.View).Intersect(Hand.Rect.ScreenBox).IsEmpty;
        float step = Time.Delta / StepAsideSeconds;
        Hand.Color = Hand.Color.WithAlpha(Math.Clamp(Hand.Color.A + (isInTheWay ? -step : step), 0, 1));
    }

    public void Say(string words)
    {
        _refusal?.Kill();
        _words = null;
        Caption!.Text = words;
    }

    /// <summary>Has the bubble say for a while that what was just tried won't do; without a bubble, nothing.</summary>
    public void Refuse()
    {
        if (Caption is null || Refusal is null)
            return;

        _refusal?.Kill();
        _words ??= Caption.Text;
        Caption.Text = Refusal;
        Transform bubble = Caption.Owner.Parent!.Transform;
        bubble.LocalScale = Vector3.One;
        _refusal = new TweenSequence()
            .Then(bubble.TweenScale(RefusalSwell, SwellSeconds))
            .Then(bubble.TweenScale(1, SwellSeconds))
            .ThenWait(RefusalSeconds)
            .ThenCall(TakeBackRefusal);
    }

    protected override void OnDisable() => TakeBackRefusal();

    private void TakeBackRefusal()
    {
        _refusal?.Kill();
        _refusal = null;
        if (_words is null)
            return;

        Caption!.Text = _words;
        Caption.Owner.Parent!.Transform.LocalScale = Vector3.One;
        _words = null;
    }
}
