using Tamrik.Viewports;

namespace BRASK.Tutorials;

/// <summary>The hand, which taps on one spot or slides between two. Its canvas is in screen space.</summary>
public sealed class ReplaceEnemyTutorialWindow : Window
{
    private const float PressedScale = 0.8f;
    private const float PressSeconds = 0.5f;
    private const float SlideSeconds = 1;
    private const float StepAsideSeconds = 0.15f;

    private MainCamera _camera = null!;
    private Tween? _sequence;

    /// <summary>The rectangle into whose space targets on a canvas are converted.</summary>
    public required RectTransform RectTransform { get; init; }

    public required RectTransform HandTip { get; init; }

    /// <summary>The tapping; it rests during a slide.</summary>
    public required Animator Animator { get; init; }

    /// <summary>The picture of the hand, under <see cref="HandTip"/>.</summary>
    public required Graphic Hand { get; init; }

    /// <summary>What the bubble says, if the window has one.</summary>
    public Label? Caption { get; init; }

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

    public void Say(string words) => Caption!.Text = words;
}
