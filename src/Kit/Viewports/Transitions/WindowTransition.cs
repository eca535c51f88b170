namespace Tamrik.Viewports;

/// <summary>How a window comes and goes.</summary>
public abstract class WindowTransition : Component
{
    public abstract IEnumerator<Wait> OpenTransition();

    public abstract IEnumerator<Wait> CloseTransition();

    public abstract void OpenImmediate();

    public abstract void CloseImmediate();

    /// <summary>Jumps to the end of the direction that is playing, if any.</summary>
    public abstract void Stop();
}

/// <summary>A transition made of one tween each way, which plays even while the game is paused.</summary>
public abstract class TweenWindowTransition(Ease inEase = Ease.Linear, Ease outEase = Ease.Linear) : WindowTransition
{
    private Tween? _tween;

    public float Duration { get; init; } = 0.5f;
    public Ease InEase { get; init; } = inEase;
    public Ease OutEase { get; init; } = outEase;

    public override IEnumerator<Wait> OpenTransition() => Play(isOpening: true);

    public override IEnumerator<Wait> CloseTransition() => Play(isOpening: false);

    public override void Stop() => _tween?.Kill(complete: true);

    /// <summary>Puts the animated property at its start value and tweens it to the other end.</summary>
    protected abstract Tween StartTween(bool isOpening);

    private IEnumerator<Wait> Play(bool isOpening)
    {
        _tween = StartTween(isOpening).WithEase(isOpening ? InEase : OutEase).Unscaled();
        yield return Wait.For(_tween);
    }
}
