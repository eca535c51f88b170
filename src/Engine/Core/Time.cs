/*
 * Gives game code its seconds through the thread's current runtime: game time comes from Clock,
 * real time and the date from the host. In each frame BeginFrame runs first, then TakeFixedStep is
 * called until it returns false, which cuts the scaled time into equal steps. RealStopwatch reads
 * the host's clock alone, so neither the scale nor the frame limit touches it.
 */
namespace Engine;

/// <summary>The current runtime's clocks, in seconds.</summary>
public static class Time
{
    public const float FixedStep = 1f / 60f;

    public static double Now => Runtime.Current.Clock.Now;
    public static float Delta => Runtime.Current.Clock.Delta;
    public static double Unscaled => Runtime.Current.Clock.Unscaled;
    public static float UnscaledDelta => Runtime.Current.Clock.UnscaledDelta;
    public static double Real => Runtime.Current.Host.RealTime;
    public static DateTimeOffset Date => Runtime.Current.Host.Date;
    public static int Frame => Runtime.Current.Clock.Frame;

    public static float Scale
    {
        get => Runtime.Current.Clock.Scale;
        set => Runtime.Current.Clock.Scale = Math.Max(0, value);
    }
}

/// <summary>Measures the host's real time while it runs.</summary>
public sealed class RealStopwatch
{
    private double _banked;
    private double? _startedAt;

    /// <summary>
    /// The subtraction binds before the ??, so a stopped watch, whose start is null, adds 0 to what
    /// is banked.
    /// </summary>
    public double ElapsedSeconds => _banked + (Time.Real - _startedAt ?? 0);

    public void Start() => _startedAt ??= Time.Real;

    public void Stop() => (_banked, _startedAt) = (ElapsedSeconds, null);

    public void Reset() => (_banked, _startedAt) = (0, null);
}

internal sealed class Clock
{
    /// <summary>Frame times are single precision; a wait must not take a further frame over their rounding.</summary>
    public const double Slack = 1e-5;

    private const float LongestFrame = 0.1f;

    private double _unstepped;

    public float Scale { get; set; } = 1;
    public double Now { get; private set; }
    public float Delta { get; private set; }
    public double Unscaled { get; private set; }
    public float UnscaledDelta { get; private set; }
    public int Frame { get; private set; }
    public int Step { get; private set; }

    public void BeginFrame(float seconds)
    {
        Frame++;
        // A frame of 0.25 s counts as 0.1; at scale 0.5, Delta is then 0.05.
        UnscaledDelta = Math.Clamp(seconds, 0, LongestFrame);
        Delta = UnscaledDelta * Scale;
        Unscaled += UnscaledDelta;
        Now += Delta;
        _unstepped += Delta;
    }

    public bool TakeFixedStep()
    {
        // A step taken within the slack leaves the remainder just below zero, and the next frame
        // makes it up, so no time is gained.
        if (_unstepped + Slack < Time.FixedStep)
            return false;

        _unstepped -= Time.FixedStep;
        Step++;
        return true;
    }
}
