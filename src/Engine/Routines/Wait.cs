namespace Engine;

/// <summary>What a routine yields. Every wait lasts at least until the next frame or fixed step.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float duration = 0, object? subject = null) =>
        (Kind, Duration, Subject) = (kind, duration, subject);

    public static Wait NextFrame => new(WaitKind.Seconds);

    /// <summary>Resumes just before the physics of the next fixed step.</summary>
    public static Wait FixedStep => new(WaitKind.FixedStep);

    internal WaitKind Kind { get; }
    internal float Duration { get; }
    internal object? Subject { get; }

    public static Wait Seconds(float scaledSeconds) => new(WaitKind.Seconds, scaledSeconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Tests the condition once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);

    /// <summary>Runs other steps as part of this routine. If they never wait, neither does it.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Steps, subject: steps);

    /// <summary>Until a routine or tween has ended or been stopped; not at all if it already has.</summary>
    public static Wait For(IRunning running) => new(WaitKind.Running, subject: running);
}

/// <summary>A routine or a tween.</summary>
public interface IRunning
{
    bool IsRunning { get; }
}

internal enum WaitKind
{
    Seconds,
    RealSeconds,
    FixedStep,
    Condition,
    Steps,
    Running,
}
