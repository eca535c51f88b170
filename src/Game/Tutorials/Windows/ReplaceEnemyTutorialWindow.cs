using Tamrik.Viewports;

namespace BRASK.Tutorials;

/// <summary>
/// The hand, which taps on one spot or slides between two. Its canvas is in screen space. Near a side of the window
/// it turns about its fingertip, so that all of it stays in view.
/// </summary>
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

    /// <summary>Degrees anticlockwise on the screen: as drawn, away from the right edge, away from the left.</summary>
    private static readonly float[] Turns = [0, -72, 72];

    private MainCamera _camera = null!;
    private Tween? _sequence;
    private Tween? _refusal;
    private (Vector2 From, Vector2 To)? _slide;

    // What the bubble said before it spoke up, while it does.
    private string? _words;

    /// <summary>The picture's corners about its fingertip, in the space of the tip, unturned and at rest.</summary>
    private Vector2[] _corners = [];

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

    /// <summary>Between <see cref="HandTip"/> and the picture, at the fingertip; the window turns it.</summary>
    public required Transform Turner { get; init; }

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
        (Vector2 from, Vector2 to) = (WorldToAnchor(fromWithOffset), WorldToAnchor(toWithOffset));
        _slide = (from, to);
        _sequence = new TweenSequence()
            .Then(HandTip.TweenAnchoredPosition(from, 0))
            .Then(HandTip.Transform.TweenScale(PressedScale, PressSeconds))
            .Then(HandTip.TweenAnchoredPosition(to, SlideSeconds))
            .Then(HandTip.Transform.TweenScale(1, PressSeconds))
            .Loop(Tween.Forever);
    }

    /// <summary>Ends the slide where it is, with the hand at its full size and in full view.</summary>
    public void Kill()
    {
        _sequence?.Kill();
        _slide = null;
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
        Rect hand = ScreenBox(HandTip.Transform.Position.XY(), Turn);
        bool isInTheWay = carried is { } box && !box.Transformed(_camera.Camera.View).Intersect(hand).IsEmpty;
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

    // Measured before the tapping first changes the picture's size.
    protected override void OnWake()
    {
        Matrix3x2.Invert(HandTip.Transform.Matrix, out Matrix3x2 toTip);
        Matrix3x2 pictureToTip = Hand.Transform.Matrix * toTip;
        Rect box = Hand.Rect.Box;
        _corners = [.. ((Vector2[])[box.Min, box.Max, new(box.Min.X, box.Max.Y), new(box.Max.X, box.Min.Y)])
            .Select(corner => Vector2.Transform(corner, pictureToTip))];
    }

    // After the slide has moved the hand for this frame, and before it is drawn.
    protected override void OnLateUpdate()
    {
        float turn = TurnForSlide() ?? TurnAt(HandTip.Transform.Position.XY()) ?? 0;
        Turner.LocalAngles = new Vector3(0, 0, turn * Handedness);
    }

    /// <summary>One turn from end to end, where one fits at both ends.</summary>
    private float? TurnForSlide()
    {
        if (_slide is not var (from, to) || _sequence is not { IsRunning: true })
            return null;

        Transform reach = HandTip.Transform.Parent!;
        Vector2 start = reach.ToWorld(from.WithZ()).XY(), end = reach.ToWorld(to.WithZ()).XY();
        foreach (float turn in Turns)
        {
            if (Fits(start, turn) && Fits(end, turn))
                return turn;
        }

        return null;
    }

    private float? TurnAt(Vector2 tip)
    {
        foreach (float turn in Turns)
        {
            if (Fits(tip, turn))
                return turn;
        }

        return null;
    }

    /// <summary>A mirrored parent turns the hand the other way round on the screen.</summary>
    private float Handedness
    {
        get
        {
            Vector3 scale = HandTip.Transform.WorldScale;
            return MathF.Sign(scale.X * scale.Y);
        }
    }

    private float Turn => Turner.LocalAngles.Z * Handedness;

    private bool Fits(Vector2 tip, float turn)
    {
        Rect box = ScreenBox(tip, turn);
        return box.Intersect(new Rect(Vector2.Zero, Screen.Size)) == box;
    }

    /// <summary>The whole picture at rest, turned so far, with its fingertip at that point of the screen.</summary>
    private Rect ScreenBox(Vector2 tip, float turn)
    {
        Matrix3x2 toScreen = HandTip.Transform.Matrix;
        toScreen.Translation = tip;
        Matrix3x2 turned = Matrix3x2.CreateRotation(turn * Handedness * MathF.PI / 180) * toScreen;
        (Vector2 min, Vector2 max) = (new(float.MaxValue), new(float.MinValue));
        foreach (Vector2 corner in _corners)
        {
            Vector2 point = Vector2.Transform(corner, turned);
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return Rect.Between(min, max);
    }
}
