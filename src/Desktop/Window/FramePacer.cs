using static SDL.SDL3;

namespace BRASK.Desktop;

/// <summary>Starts frames on a steady beat.</summary>
internal sealed class FramePacer
{
    private const ulong NanosecondsPerSecond = 1_000_000_000;

    private ulong _beat = SDL_GetTicksNS();

    /// <summary>From the last beat to this one. The jitter of sleeping would show as uneven motion.</summary>
    public float FrameSeconds { get; private set; } = Time.FixedStep;

    /// <summary>How long ago the frame under way was due to begin.</summary>
    public TimeSpan SinceBeat => TimeSpan.FromTicks((long)(SDL_GetTicksNS() - _beat) / 100);

    /// <param name="frameRate">No limit unless positive.</param>
    public void Wait(int frameRate)
    {
        ulong period = frameRate > 0 ? NanosecondsPerSecond / (ulong)frameRate : 0;
        ulong now = SDL_GetTicksNS();
        ulong next = _beat + period;
        if (now < next)
            SDL_DelayNS(next - now);
        else if (now - next > period)
            next = now; // Too late to catch up.

        FrameSeconds = (float)(next - _beat) / NanosecondsPerSecond;
        _beat = next;
    }
}
