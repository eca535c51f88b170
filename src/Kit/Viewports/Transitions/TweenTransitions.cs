namespace Tamrik.Viewports;

public sealed class FadeWindowTransition : TweenWindowTransition
{
    /// <summary>Unless given, the one on the transition's object.</summary>
    public CanvasGroup CanvasGroup { get => field ??= Get<CanvasGroup>()!; init; }

    public override void OpenImmediate() => CanvasGroup.Alpha = 1;

    public override void CloseImmediate() => CanvasGroup.Alpha = 0;

    protected override Tween StartTween(bool isOpening)
    {
        CanvasGroup.Alpha = isOpening ? 0 : 1;
        return CanvasGroup.TweenAlpha(isOpening ? 1 : 0, Duration);
    }
}

/// <summary>Moves its own object between two anchors, and leaves the alpha alone.</summary>
public sealed class MoveWindowTransition : TweenWindowTransition
{
    /// <summary>Where the window is when closed.</summary>
    public required RectTransform FromAnchor { get; init; }

    /// <summary>Where the window is when open.</summary>
    public required RectTransform ToAnchor { get; init; }

    public override void OpenImmediate() => Transform.Position = PlaceWhen(isOpen: true);

    public override void CloseImmediate() => Transform.Position = PlaceWhen(isOpen: false);

    protected override Tween StartTween(bool isOpening)
    {
        Transform.Position = PlaceWhen(!isOpening);
        return Transform.TweenPosition(PlaceWhen(isOpening), Duration);
    }

    private Vector3 PlaceWhen(bool isOpen) => (isOpen ? ToAnchor : FromAnchor).Transform.Position;
}

/// <summary>Grows and shrinks a rectangle. The window is opaque, and so counts as shown, all the while.</summary>
public sealed class ScaleWindowTransition() : TweenWindowTransition(Ease.OutBack, Ease.InBack)
{
    public required RectTransform RectTransform { get; init; }

    /// <summary>Unless given, the one on the transition's object.</summary>
    public CanvasGroup CanvasGroup { get => field ??= Get<CanvasGroup>()!; init; }

    public override void OpenImmediate() => Set(alpha: 1, scale: 1);

    public override void CloseImmediate() => Set(alpha: 0, scale: 0);

    protected override Tween StartTween(bool isOpening)
    {
        Set(alpha: 1, scale: isOpening ? 0 : 1);
        return RectTransform.Transform.TweenScale(isOpening ? 1 : 0, Duration);
    }

    private void Set(float alpha, float scale) =>
        (CanvasGroup.Alpha, RectTransform.Transform.LocalScale) = (alpha, new Vector3(scale));
}
