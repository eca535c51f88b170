using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Threading;
using BRASK.Desktop;

namespace BRASK.Playtest;

/// <summary>The real executable on a virtual display and a temporary data folder; its sound goes to a file.</summary>
internal sealed class RealGame : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("brask-");
    private readonly VirtualDisplay _display;
    private readonly Stopwatch _sinceInput;
    private readonly Process _process;

    public RealGame(string executable, SaveFile? save = null, bool isSoundOn = true, Letterbox? window = null)
    {
        _display = new VirtualDisplay(window);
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

    /// <summary>On all its threads since the launch.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            _process.Refresh();
            return _process.TotalProcessorTime;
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

    /// <summary>Starts counting the frames that reach the window, once it is there at the size asked for.</summary>
    public WindowFrames WatchFrames()
    {
        for (var waited = Stopwatch.StartNew(); ; Wait(0.005))
        {
            if (_display.FindWindow() is var (id, place))
            {
                return _display.IsWhereExpected(place)
                    ? new WindowFrames(_display.Name, id)
                    : throw new PlaytestException($"The window opened at {place}, not where the display expects it.");
            }

            if (_process.HasExited || waited.Elapsed > Patience)
                throw new PlaytestException("The window never opened.");
        }
    }

    /// <summary>Publishes the game from the sources that this tool was built from, as a player would get it.</summary>
    public static string Published()
    {
        string root = Sources.Root() ??
            throw new PlaytestException("The sources of the game are not above this tool; name the executable.");

        string folder = Path.Combine(root, "artifacts", "bench");
        string[] arguments = ["publish", "src/Desktop", "-c", "Release", "-o", folder, "-v", "q"];
        var publish = new ProcessStartInfo("dotnet", arguments)
        {
            WorkingDirectory = root,
            Environment = { ["MSBUILDDISABLENODEREUSE"] = "1", ["DOTNET_NOLOGO"] = "1" },
        };
        using Process process = Process.Start(publish)!;
        process.WaitForExit();
        return process.ExitCode == 0
            ? Path.Combine(folder, "Brask")
            : throw new PlaytestException($"Publishing the game failed with status {process.ExitCode}.");
    }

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
