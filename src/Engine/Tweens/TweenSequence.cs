/*
 * Plays child tweens on one timeline: Then and With place an entry at _lastStart, and Nest
 * stretches Duration to cover it. The base class turns elapsed time into progress, from which Show
 * seeks each child whose start has come. The scheduler skips and drops nested tweens, so the
 * sequence moves them instead.
 */
namespace Engine;

/// <summary>Tweens, pauses and calls on one timeline. It lives as long as the object of its first tween.</summary>
public sealed class TweenSequence() : Tween(null, Scene.Current.Root, Ease.Linear)
{
    private readonly List<(float Start, Tween Tween)> _entries = [];
    private float _lastStart;
    private bool _isAnchored;

    /// <summary>Plays the tween after everything so far.</summary>
    public TweenSequence Then(Tween tween)
    {
        _lastStart = Duration;
        return With(tween);
    }

    /// <summary>Plays the tween together with the one before.</summary>
    public TweenSequence With(Tween tween)
    {
        if (float.IsInfinity(tween.TotalDuration))
            throw new ArgumentException("An endless tween has no place on a timeline; loop the sequence instead.");

        if (!_isAnchored)
            (Anchor, _isAnchored) = (tween.Anchor, true);
        return Nest(tween);
    }

    public TweenSequence ThenWait(float seconds)
    {
        // A With after the wait starts where the wait starts: after a tween of 1 second and a wait
        // of 2, at 1 and not at 3.
        _lastStart = Duration;
        Duration += seconds;
        return this;
    }

    public TweenSequence ThenCall(Action callback)
    {
        _lastStart = Duration;
        // An empty sequence lasts 0 seconds, so its first Seek completes it and runs the callback;
        // once ended, it ignores seeks until it is rewound.
        return Nest(new TweenSequence { Anchor = Scene.Run.Root }.OnComplete(callback));
    }

    internal override void Rewind()
    {
        base.Rewind();
        RewindEntries();
    }

    private protected override void OnNextLoop(LoopMode mode)
    {
        if (mode == LoopMode.Yoyo)
            throw new NotSupportedException("A sequence only loops by restarting.");
        // Ended children ignore Seek, so without this they would stand still in the next loop.
        RewindEntries();
    }

    private protected override void Show(float progress)
    {
        float time = progress * Duration;
        foreach ((float start, Tween tween) in _entries)
        {
            // IsRunning is asked again for each entry, as a child's callback may kill this
            // sequence midway.
            if (IsRunning && time + Clock.Slack >= start)
                tween.Seek(time - start);
        }
    }

    private TweenSequence Nest(Tween tween)
    {
        tween.IsNested = true;
        _entries.Add((_lastStart, tween));
        Duration = Math.Max(Duration, _lastStart + tween.TotalDuration);
        return this;
    }

    private void RewindEntries()
    {
        foreach ((_, Tween tween) in _entries)
            tween.Rewind();
    }
}
