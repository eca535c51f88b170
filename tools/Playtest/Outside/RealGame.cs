using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Threading;

namespace BRASK.Playtest;

/// <summary>The real executable on a virtual display and a temporary data folder; its sound goes to a file.</summary>
internal sealed class RealGame : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("brask-");
    private readonly VirtualDisplay _display = new();
    private readonly Stopwatch _sinceInput;
    private readonly Process _process;

    public RealGame(string executable, SaveFile? save = null, bool isSoundOn = true)
    {
        var data = new Storage(_folder.CreateSubdirectory("Brask").FullName);
        if (save is not null)
            SaveFile.Write(data, save.ToJson());
        if (!isSoundOn)
            data.Write(Preferences.FileName, """{"audio":0}"""u8);

        _sinceInput = Stopwatch.StartNew();
        _process = Process.Start(new ProcessStartInfo(executable)
        {
            Environment =
            {
                ["DISPLAY"] = _display.Name,
                ["SDL_VIDEO_DRIVER"] = "x11",
                ["XDG_DATA_HOME"] = _folder.FullName,
                ["SDL_AUDIO_DRIVER"] = "disk",
                ["SDL_AUDIO_DISK_OUTPUT_FILE"] = SoundFile,
                ["SDL_LOGGING"] = "*=quiet",

                // Or the killed process would leave its debugger's sockets behind.
                ["DOTNET_EnableDiagnostics"] = "0",
            },
        })!;
    }

    public double PeakMegabytes
    {
        get
        {
            _process.Refresh();
            return _process.PeakWorkingSet64 / 1e6;
        }
    }

    private string SoundFile => Path.Combine(_folder.FullName, "sound.raw");

    /// <summary>The one that a verb's last argument names, or else the one built along with this tool.</summary>
    public static string ExecutableIn(string[] arguments) => arguments switch
    {
        [] => Path.Combine(AppContext.BaseDirectory, "Brask"),
        [var path] when File.Exists(path) => Path.GetFullPath(path),
        _ => throw new UsageException(),
    };

    /// <summary>Every sample since the launch.</summary>
    public float[] Sound() => [.. MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(SoundFile))];

    public RealGame Click(Vector2 screenPoint) => Drag((screenPoint, screenPoint));

    public RealGame Drag((Vector2 From, Vector2 To) gesture)
    {
        _display.Drag(gesture.From, gesture.To);
        _sinceInput.Restart();
        return this;
    }

    public RealGame Wait(double seconds)
    {
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        return this;
    }

    /// <summary>Waits for the sight, and tells how long after the last click, or the launch, it came.</summary>
    public double SecondsUntil(Sight sight, Action? meanwhile = null)
    {
        for (var waited = Stopwatch.StartNew(); !sight.IsOn(_display); Wait(0.005))
        {
            if (_process.HasExited || waited.Elapsed > Patience)
                throw new PlaytestException($"The window never showed {sight.Name}.");
            meanwhile?.Invoke();
        }

        return _sinceInput.Elapsed.TotalSeconds;
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
        _display.Dispose();
        _folder.Delete(recursive: true);
    }
}
