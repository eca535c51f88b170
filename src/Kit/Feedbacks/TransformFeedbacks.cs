namespace Tamrik.Feedbacks;

/// <summary>Swells from the scale that its object was built with, and back.</summary>
public sealed class BounceFeedback : Feedback
{
    private Vector3 _originalScale;

    public required float MaxScale { get; init; }

    public override void Do() => new TweenSequence()
        .Then(Transform.TweenScale(_originalScale * MaxScale, Duration / 2).WithEase(Ease.OutQuad))
        .Then(Transform.TweenScale(_originalScale, Duration / 2).WithEase(Ease.InQuad));

    protected override void OnValidate() => _originalScale = Transform.LocalScale;
}

/// <summary>Pops its object in to a scale of one, or out to nothing. It gets there even while inactive.</summary>
public sealed class ScaleFeedback : Feedback
{
    public Ease InEase { get; init; } = Ease.OutBack;
    public Ease OutEase { get; init; } = Ease.InBack;

    public override void Do() => ScaleIn();

    public void DoInversive() => ScaleOut();

    public override IEnumerator<Wait> WaitDo()
    {
        yield return Wait.For(ScaleIn());
    }

    public IEnumerator<Wait> WaitDoInversive()
    {
        yield return Wait.For(ScaleOut());
    }

    private Tween ScaleIn() => DoScale(Vector3.Zero, Vector3.One, InEase);

    private Tween ScaleOut() => DoScale(Vector3.One, Vector3.Zero, OutEase);

    private Tween DoScale(Vector3 from, Vector3 to, Ease ease)
    {
        Transform.LocalScale = from;
        return Transform.TweenScale(to, Duration).WithEase(ease);
    }
}

/// <summary>Shakes its object and leaves it at its parent's origin, wherever it started.</summary>
public sealed class ShakeFeedback : Feedback
{
    public Vector3 Strength { get; init; } = Vector3.One;

    /// <summary>Swings a second.</summary>
    public int Vibrato { get; init; } = 10;

    /// <summary>Degrees by which a swing may miss the side opposite the one before.</summary>
    public float Randomless { get; init; } = 90;

    public bool Snapping { get; init; }
    public bool FadeOut { get; init; } = true;

    public override void Do() => Shake();

    public override IEnumerator<Wait> WaitDo()
    {
        yield return Wait.For(Shake());
    }

    private Tween Shake() => Transform
        .TweenShake(Duration, Strength, Vibrato, Randomless, Snapping, FadeOut)
        .OnComplete(() => Transform.LocalPosition = Vector3.Zero);
}
