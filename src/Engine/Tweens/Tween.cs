namespace Engine;

public enum LoopMode
{
    Restart,
    Yoyo,
}

/// <summary>
/// A change over time. It plays from the moment it is made, reads its start value at its first update, and ends
/// with its target's scene; deactivating the target does not stop it.
/// </summary>
public abstract class Tween : IRunning
{
    public const int Forever = -1;

    private Ease _ease;
    private int _loops = 1;
    private LoopMode _loopMode;
    private Action? _onLoop;
    private Action? _onComplete;
    private float _elapsed;
    private int _loopsDone;
    private bool _isEnded;

    private protected Tween(object? target, SceneObject anchor, Ease ease)
    {
        Target = target;
        Anchor = anchor;
        _ease = ease;
        anchor.Runtime.Tweens.Add(this);
    }

    public bool IsRunning => !_isEnded && !Anchor.IsDestroyed;

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    internal object? Target { get; private set; }

    /// <summary>The object that the tween can't outlive.</summary>
    internal SceneObject Anchor { get; private protected set; }

    internal bool IsUnscaled { get; private set; }
    internal bool IsPaused { get; private set; }

    /// <summary>Driven by a sequence rather than by the clock.</summary>
    internal bool IsNested { get; set; }

    internal float TotalDuration => _loops == Forever ? float.PositiveInfinity : Duration * _loops;

    /// <summary>Kills every tween whose target is the given one.</summary>
    public static void KillAll(object target, bool complete = false) => Runtime.Current.Tweens.Kill(target, complete);

    public Tween WithEase(Ease ease) => Having(_ease = ease);

    /// <summary>Changes what <see cref="KillAll"/> finds the tween by; at first it is the thing that changes.</summary>
    public Tween WithTarget(object target) => Having(Target = target);

    /// <summary>Plays the given number of times in all, or <see cref="Forever"/>.</summary>
    public Tween Loop(int count, LoopMode mode = LoopMode.Restart) =>
        Having((_loops, _loopMode) = (count < 0 ? Forever : Math.Max(count, 1), mode));

    public Tween Unscaled() => Having(IsUnscaled = true);

    public Tween OnLoop(Action callback) => Having(_onLoop += callback);

    public Tween OnComplete(Action callback) => Having(_onComplete += callback);

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    /// <summary>Ends the tween where it is, or at its end value and with its completion callback.</summary>
    public void Kill(bool complete = false)
    {
        if (complete && IsRunning && _loops != Forever)
            Seek(TotalDuration);
        _isEnded = true;
    }

    internal void Advance(float seconds) => Seek(_elapsed + seconds);

    internal void Seek(float elapsed)
    {
        if (!IsRunning)
            return;

        _elapsed = elapsed;
        while (_elapsed + Clock.Slack >= Duration * (_loopsDone + 1))
        {
            ShowLoop(1);
            _loopsDone++;
            _onLoop?.Invoke();
            if (_isEnded)
                return;

            if (_loopsDone == _loops || Duration <= 0)
            {
                _isEnded = true;
                _onComplete?.Invoke();
                return;
            }

            OnNextLoop(_loopMode);
        }

        ShowLoop((_elapsed - Duration * _loopsDone) / Duration);
    }

    /// <summary>Makes a nested tween play again from the start value that it read the first time.</summary>
    internal virtual void Rewind() => (_elapsed, _loopsDone, _isEnded) = (0, 0, false);

    private protected abstract void Show(float progress);

    private protected virtual void OnNextLoop(LoopMode mode) { }

    private void ShowLoop(float progress) =>
        Show(_ease.Apply(_loopMode == LoopMode.Yoyo && _loopsDone % 2 == 1 ? 1 - progress : progress));

    private Tween Having<T>(T _) => this;
}

internal sealed class TweenScheduler
{
    private readonly List<Tween> _tweens = [];

    public void Add(Tween tween) => _tweens.Add(tween);

    public void Advance(Clock clock)
    {
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            Tween tween = _tweens[i];
            float seconds = tween.IsUnscaled ? clock.UnscaledDelta : clock.Delta;
            if (tween.IsNested || tween.IsPaused || seconds == 0)
                continue;

            try
            {
                tween.Advance(seconds);
            }
            catch (Exception exception)
            {
                tween.Kill();
                Log.Error(exception);
            }
        }

        _tweens.RemoveAll(static tween => tween.IsNested || !tween.IsRunning);
    }

    public void Kill(object target, bool complete)
    {
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (_tweens[i].Target == target && !_tweens[i].IsNested)
                _tweens[i].Kill(complete);
        }
    }
}
