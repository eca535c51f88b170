using System.Diagnostics;

namespace BRASK.Desktop;

/// <summary>The machine's clock, the user's data folder and the sound device.</summary>
internal sealed class DesktopHost : IHost, IDisposable
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly SoundDevice? _sound;

    public DesktopHost(Storage storage)
    {
        Storage = storage;
        try
        {
            _sound = new SoundDevice();
        }
        catch (SdlException exception)
        {
            Report(LogLevel.Warning, $"There is no sound device, so the game is silent. ({exception.Message})");
        }
    }

    public double RealTime => _clock.Elapsed.TotalSeconds;
    public DateTimeOffset Date => DateTimeOffset.Now;
    public Storage Storage { get; }
    public IAudioOutput? Audio => _sound?.Mixer;

    /// <summary>Everything goes to the log file; warnings and errors to the error stream too.</summary>
    public static void Report(LogLevel level, string message)
    {
        GameLog.Write(level, message);
        if (level >= LogLevel.Warning)
            Console.Error.WriteLine($"{level}: {message}");
    }

    public void Dispose() => _sound?.Dispose();
}
