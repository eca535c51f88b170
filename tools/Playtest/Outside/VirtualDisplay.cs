using System.ComponentModel;
using System.Diagnostics;
using System.Drawing;
using System.Globalization;
using System.IO.MemoryMappedFiles;
using BRASK.Desktop;

namespace BRASK.Playtest;

/// <summary>An Xvfb display of our own, on which the game opens its window in the middle, at the size asked.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    /// <summary>Half the screen, as on a desktop of 1920 by 1080.</summary>
    public static readonly Letterbox Small = new(Screen.Width / 2, Screen.Height / 2);

    /// <summary>The screen pixel for pixel, as on a desktop tall enough to hold it.</summary>
    public static readonly Letterbox Large = new(Screen.Width, Screen.Height);

    private const int Width = 1920;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("brask-display-");
    private readonly Process _server;
    private readonly MemoryMappedViewAccessor _pixels;
    private readonly Point _windowCorner;

    /// <param name="window">The game takes a little less than the desktop's height, and then exactly this size.</param>
    public VirtualDisplay(Letterbox? window = null)
    {
        Window = window ?? Small;
        int height = Window.Window.Height * 9 / 8;
        _windowCorner = new Point((Width - Window.Window.Width) / 2, (height - Window.Window.Height) / 2);
        _server = Launch(new ProcessStartInfo(
            "Xvfb", ["-displayfd", "1", "-screen", "0", $"{Width}x{height}x24", "-noreset", "-fbdir", _folder.FullName])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        });
        _server.BeginErrorReadLine();
        Name = ":" + (_server.StandardOutput.ReadLine() ?? throw new PlaytestException("Xvfb did not start."));

        // The server draws straight into this file, whose pixels come last.
        int bytes = Width * height * sizeof(int);
        FileInfo file = _folder.GetFiles().Single();
        using FileStream screen = file.Open(FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
        using var map = MemoryMappedFile.CreateFromFile(
            screen, null, 0, MemoryMappedFileAccess.ReadWrite, HandleInheritability.None, leaveOpen: true);
        _pixels = map.CreateViewAccessor(screen.Length - bytes, bytes);
    }

    public string Name { get; }
    public Letterbox Window { get; }

    /// <summary>As 0xRRGGBB, counted from the window's top left.</summary>
    public int ColorAt(int x, int y) =>
        _pixels.ReadInt32(((_windowCorner.Y + y) * Width + _windowCorner.X + x) * sizeof(int));

    /// <summary>Between points of the game's screen; without a way to go it is an instant click.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        string carry = from == to ? "" : $"sleep 0.3 {MoveTo(to)} sleep 0.3";
        Run("xdotool", $"{MoveTo(from)} mousedown 1 {carry} mouseup 1");

        string MoveTo(Vector2 screenPoint)
        {
            Vector2 point = Window.ToPixels(screenPoint);
            return $"mousemove {_windowCorner.X + (int)point.X} {_windowCorner.Y + (int)point.Y}";
        }
    }

    /// <summary>The game's window, once it is there, and where it lies on the desktop.</summary>
    public (ulong Id, Rectangle Place)? FindWindow()
    {
        string[] found = Lines(Read("xdotool", "search --onlyvisible --name ^Brask$"));
        if (found is not [var id])
            return null;

        Dictionary<string, int> shape = Lines(Read("xdotool", $"getwindowgeometry --shell {id}"))
            .Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        return (ulong.Parse(id, CultureInfo.InvariantCulture),
            new(shape["X"], shape["Y"], shape["WIDTH"], shape["HEIGHT"]));

        static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>Whether the window lies where the pointer and the pictures expect it.</summary>
    public bool IsWhereExpected(Rectangle place) => place == new Rectangle(_windowCorner, Window.Window);

    public void Dispose()
    {
        _pixels.Dispose();

        // Asked to end rather than killed, so that it clears its socket away.
        Run("sh", $"-c \"kill {_server.Id}\"");
        _server.WaitForExit();
        _server.Dispose();
        _folder.Delete(recursive: true);
    }

    private void Run(string tool, string arguments) => Read(tool, arguments);

    private string Read(string tool, string arguments)
    {
        var start = new ProcessStartInfo(tool, arguments)
        {
            Environment = { ["DISPLAY"] = Name },
            RedirectStandardOutput = true,
        };
        using Process process = Launch(start);
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }

    private static Process Launch(ProcessStartInfo start)
    {
        try
        {
            return Process.Start(start)!;
        }
        catch (Win32Exception)
        {
            throw new PlaytestException($"{start.FileName} could not be started; is it installed?");
        }
    }
}
