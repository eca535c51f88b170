/*
 * Counts down a duration and reports remaining time and progress through events. Elapsed time is
 * the sum of a real-time stopwatch and the seconds skipped by hand, and UpdateTimer derives the
 * reported values from it. StartTimer launches the Tick routine, which updates about 60 times a
 * second, holds the countdown while the time scale is 0, and calls Complete at the end. Views need
 * only the read-only interface.
 */
namespace Tamrik.Timers;

public interface IReadOnlyTimer
{
    /// <summary>With the remaining seconds.</summary>
    event Action<float>? OnTimeUpdatedEvent;

    /// <summary>With the elapsed share of the duration.</summary>
    event Action<float>? OnProgressUpdatedEvent;

    event Action? OnTimerCompletedEvent;

    float DurationInSeconds { get; }

    /// <summary>As of the last update; it can go below 0.</summary>
    float RemainingTime { get; }

    /// <summary>
    /// Stays true during a pause.
    /// </summary>
    bool IsRunning { get; }
    bool IsComplete { get; }
}

/// <summary>
/// A countdown in real time, which the time scale affects only by being 0. It ticks while the scene that it was
/// started in is open.
/// </summary>
public sealed class Timer : IReadOnlyTimer
{
    private const float TickSeconds = 1f / 60;

    private readonly RealStopwatch _stopwatch = new();
    private readonly bool _ignoreTimescale;

    // Skipped seconds, on top of the stopwatch's.
    private float _elapsedTime;
    private bool _isPaused;

    public Timer(float durationInSeconds, bool ignoreTimescale = false)
    {
        DurationInSeconds = durationInSeconds;
        _ignoreTimescale = ignoreTimescale;
        ResetTimer();
    }

    public event Action<float>? OnTimeUpdatedEvent;
    public event Action<float>? OnProgressUpdatedEvent;
    public event Action? OnTimerCompletedEvent;

    public float DurationInSeconds { get; }
    public float RemainingTime { get; private set; }
    public bool IsRunning { get; private set; }
    public bool IsComplete { get; private set; }

    private float Elapsed => _elapsedTime + (float)_stopwatch.ElapsedSeconds;

    public void ResetTimer()
    {
        _stopwatch.Reset();
        _elapsedTime = 0;
        // Announces the start values; UpdateTimer then stores RemainingTime and reports once more.
        Report(DurationInSeconds, 0);
        UpdateTimer();
    }

    public void UpdateTimer()
    {
        // With a duration of 10, 3 seconds on the stopwatch and 2 skipped, elapsed is 5, the
        // remaining time 5 and the progress 0.5.
        float elapsed = Elapsed;
        RemainingTime = DurationInSeconds - elapsed;
        Report(RemainingTime, elapsed / DurationInSeconds);
    }

    public void StartTimer()
    {
        // A second call would otherwise start another Tick routine beside the first.
        if (IsRunning)
            return;

        (IsRunning, IsComplete) = (true, false);
        _stopwatch.Start();
        Scene.Current.StartRoutine(Tick());
    }

    public void StopTimer()
    {
        (IsRunning, IsComplete) = (false, false);
        // Clears only the stopwatch. Skipped seconds stay until ResetTimer.
        _stopwatch.Reset();
    }

    public void RestartTimer()
    {
        // Has to come first, because StartTimer ignores a timer that is still running.
        StopTimer();
        ResetTimer();
        StartTimer();
    }

    /// <summary>Leaves the timer complete, showing its start values.</summary>
    public void CompleteImmediate()
    {
        StopTimer();
        SkipTime(RemainingTime);
        ResetTimer();
        // Comes last, because StopTimer has cleared IsComplete. Completion handlers find
        // RemainingTime back at the full duration.
        Complete();
    }

    /// <summary>
    /// Never completes the timer itself: if 6 of 6 remaining seconds are skipped, a running Tick
    /// notices on its next unpaused pass.
    /// </summary>
    public void SkipTime(float seconds)
    {
        _elapsedTime += seconds;
        UpdateTimer();
    }

    public void SetPause(bool pause)
    {
        if (pause == _isPaused)
            return;

        _isPaused = pause;
        if (pause)
            _stopwatch.Stop();
        else if (IsRunning)
            _stopwatch.Start();
    }

    private IEnumerator<Wait> Tick()
    {
        while (IsRunning)
        {
            // A pause that a caller has set is left alone here, so a returning time scale doesn't
            // lift it.
            if (!_isPaused && !_ignoreTimescale && Time.Scale == 0)
            {
                SetPause(true);
                yield return Wait.Until(static () => Time.Scale > 0);
                SetPause(false);
                // Goes back to the loop's condition, as the timer may have been stopped during the
                // wait.
                continue;
            }

            if (!_isPaused)
            {
                UpdateTimer();
                // Handlers called by UpdateTimer may have stopped the timer, hence the second look
                // at IsRunning.
                if (IsRunning && DurationInSeconds <= Elapsed)
                {
                    Complete();
                    // A completion handler may have started the timer again with a new routine, so
                    // this one must end even if IsRunning is true.
                    yield break;
                }
            }

            // Shortens the last wait: with 0.005 seconds left it waits that long and not a full
            // tick.
            yield return Wait.RealSeconds(MathF.Min(RemainingTime, TickSeconds));
        }
    }

    private void Report(float remaining, float progress)
    {
        OnTimeUpdatedEvent?.Invoke(remaining);
        OnProgressUpdatedEvent?.Invoke(progress);
    }

    private void Complete()
    {
        (IsRunning, IsComplete) = (false, true);
        // Raised after the flags have changed, so a handler can call StartTimer without being
        // turned away.
        OnTimerCompletedEvent?.Invoke();
    }
}
