using System.Diagnostics;
using System.IO.MemoryMappedFiles;
using BRASK.Desktop;

namespace BRASK.Playtest;

/// <summary>An Xvfb display of our own, on which the game opens its window in the middle at half size.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    public static readonly Letterbox Window = new(Screen.Width / 2, Screen.Height / 2);

    private const int Width = 1920;
    private const int Height = 1080;

    private static readonly Vector2 WindowCorner = (new Vector2(Width, Height) - Screen.Size * Window.Scale) / 2;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("brask-display-");
    private readonly Process _server;
    private readonly MemoryMappedViewAccessor _pixels;

    public VirtualDisplay()
    {
        _server = Process.Start(new ProcessStartInfo(
            "Xvfb", ["-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-noreset", "-fbdir", _folder.FullName])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        _server.BeginErrorReadLine();
        Name = ":" + (_server.StandardOutput.ReadLine() ?? throw new PlaytestException("Xvfb did not start."));

        // The server draws straight into this file, whose pixels come last.
        const int Bytes = Width * Height * sizeof(int);
        FileInfo file = _folder.GetFiles().Single();
        using FileStream screen = file.Open(FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
        using var map = MemoryMappedFile.CreateFromFile(
            screen, null, 0, MemoryMappedFileAccess.ReadWrite, HandleInheritability.None, leaveOpen: true);
        _pixels = map.CreateViewAccessor(screen.Length - Bytes, Bytes);
    }

    public string Name { get; }

    /// <summary>As 0xRRGGBB, counted from the window's top left.</summary>
    public int ColorAt(int x, int y) =>
        _pixels.ReadInt32((((int)WindowCorner.Y + y) * Width + (int)WindowCorner.X + x) * sizeof(int));

    /// <summary>Between points of the game's screen; without a way to go it is an instant click.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        string carry = from == to ? "" : $"sleep 0.3 {MoveTo(to)} sleep 0.3";
        Run("xdotool", $"{MoveTo(from)} mousedown 1 {carry} mouseup 1");

        static string MoveTo(Vector2 screenPoint)
        {
            Vector2 point = WindowCorner + Window.ToPixels(screenPoint);
            return $"mousemove {(int)point.X} {(int)point.Y}";
        }
    }

    public void Dispose()
    {
        _pixels.Dispose();

        // Asked to end rather than killed, so that it clears its socket away.
        Run("sh", $"-c \"kill {_server.Id}\"");
        _server.WaitForExit();
        _server.Dispose();
        _folder.Delete(recursive: true);
    }

    private void Run(string tool, string arguments)
    {
        var start = new ProcessStartInfo(tool, arguments) { Environment = { ["DISPLAY"] = Name } };
        using Process process = Process.Start(start)!;
        process.WaitForExit();
    }
}
