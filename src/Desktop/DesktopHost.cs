using System.Diagnostics;

namespace BRASK.Desktop;

/// <summary>The machine's clock, the user's data folder and the sound device.</summary>
internal sealed class DesktopHost : IHost, IDisposable
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly SoundDevice? _sound;

    public DesktopHost()
    {
        const System.Environment.SpecialFolder UserData = System.Environment.SpecialFolder.LocalApplicationData;
        string userData =
            System.Environment.GetFolderPath(UserData, System.Environment.SpecialFolderOption.DoNotVerify);
        Storage = new Storage(Path.Combine(userData, "Brask"));
        try
        {
            Directory.CreateDirectory(Storage.Folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Report(LogLevel.Warning, $"The data folder could not be made: {exception.Message}");
        }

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

    public static void Report(LogLevel level, string message)
    {
        if (level >= LogLevel.Warning)
            Console.Error.WriteLine($"{level}: {message}");
    }

    public void Dispose() => _sound?.Dispose();
}
