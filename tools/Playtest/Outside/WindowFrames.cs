using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Threading;

namespace BRASK.Playtest;

/// <summary>
/// The pictures that reach a window, as the X server sees them: every rectangle that the game puts into it is reported
/// back by the server's damage extension, so frames that the game skips or paints in part show here as they are.
/// </summary>
internal sealed unsafe partial class WindowFrames : IDisposable
{
    private const string X = "libX11.so.6";
    private const string Damage = "libXdamage.so.1";
    private const int ReportRawRectangles = 0;
    private const short WaitForInput = 1;
    private const int EventLongs = 24;

    // The rectangles of one frame are put within a millisecond or two; frames at 60 a second are 16 ms apart.
    private static readonly TimeSpan SameFrame = TimeSpan.FromMilliseconds(4);

    private readonly Lock _lock = new();
    private readonly List<(long Time, long Pixels)> _frames = [];
    private readonly Thread _listener;
    private volatile bool _isDone;

    /// <summary>Listens from now on, on its own connection to the display.</summary>
    public WindowFrames(string display, ulong window)
    {
        // Xlib's own handler would end this process when the game's window goes first.
        XSetErrorHandler(&IgnoreError);
        nint connection = XOpenDisplay(display);
        if (connection == 0)
            throw new PlaytestException($"The display {display} could not be opened.");
        if (!XDamageQueryExtension(connection, out int eventBase, out _))
            throw new PlaytestException("The display has no damage extension.");

        ulong damage = XDamageCreate(connection, window, ReportRawRectangles);
        XFlush(connection);
        _listener = new Thread(() => Listen(connection, damage, eventBase)) { IsBackground = true, Name = "Frames" };
        _listener.Start();
    }

    /// <summary>The frames since the given moment (a <see cref="Stopwatch"/> timestamp).</summary>
    public Spell Since(long start)
    {
        lock (_lock)
            return new Spell(start, Stopwatch.GetTimestamp(), [.. _frames.Where(frame => frame.Time >= start)]);
    }

    public void Dispose()
    {
        _isDone = true;
        _listener.Join();
    }

    private void Listen(nint connection, ulong damage, int eventBase)
    {
        var descriptor = new PollDescriptor { Descriptor = XConnectionNumber(connection), Events = WaitForInput };
        var next = stackalloc long[EventLongs];
        long last = 0;
        while (!_isDone)
        {
            if (XPending(connection) == 0)
            {
                poll(ref descriptor, 1, 20);
                continue;
            }

            XNextEvent(connection, next);
            long now = Stopwatch.GetTimestamp();
            if (((DamageNotify*)next)->Type != eventBase)
                continue;

            XRectangle area = ((DamageNotify*)next)->Area;
            long pixels = (long)area.Width * area.Height;
            lock (_lock)
            {
                if (_frames.Count > 0 && Stopwatch.GetElapsedTime(last, now) < SameFrame)
                    _frames[^1] = (_frames[^1].Time, _frames[^1].Pixels + pixels);
                else
                    _frames.Add((now, pixels));
            }

            last = now;
        }

        XDamageDestroy(connection, damage);
        XCloseDisplay(connection);
    }

    /// <summary>Frames over a stretch of time, each with the number of pixels that it put.</summary>
    public sealed record Spell(long Start, long End, (long Time, long Pixels)[] Frames)
    {
        public double Seconds => Stopwatch.GetElapsedTime(Start, End).TotalSeconds;
        public double PerSecond => Frames.Length / Seconds;

        /// <summary>From the start, through every frame, to the end; and how long after the start it began.</summary>
        public (double Milliseconds, double After) LongestGap
        {
            get
            {
                long[] times = [Start, .. Frames.Select(frame => frame.Time), End];
                (long from, long to) = times.Zip(times[1..]).MaxBy(pair => pair.Second - pair.First);
                return (Stopwatch.GetElapsedTime(from, to).TotalMilliseconds,
                    Stopwatch.GetElapsedTime(Start, from).TotalSeconds);
            }
        }

        public double PixelsPerSecond => Frames.Sum(frame => frame.Pixels) / Seconds;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct PollDescriptor
    {
        public int Descriptor;
        public short Events;
        public short Returned;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XRectangle
    {
        public short X, Y;
        public ushort Width, Height;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct DamageNotify
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Drawable;
        public nuint Damage;
        public int Level;
        public int More;
        public nuint Timestamp;
        public XRectangle Area;
        public XRectangle Geometry;
    }

    [UnmanagedCallersOnly]
    private static int IgnoreError(nint display, nint error) => 0;

    [LibraryImport(X)]
    private static partial nint XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [LibraryImport(X, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(X)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X)]
    private static partial int XConnectionNumber(nint display);

    [LibraryImport(X)]
    private static partial int XFlush(nint display);

    [LibraryImport(X)]
    private static partial int XPending(nint display);

    [LibraryImport(X)]
    private static partial int XNextEvent(nint display, long* next);

    [LibraryImport(Damage)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XDamageQueryExtension(nint display, out int eventBase, out int errorBase);

    [LibraryImport(Damage)]
    private static partial ulong XDamageCreate(nint display, ulong drawable, int level);

    [LibraryImport(Damage)]
    private static partial void XDamageDestroy(nint display, ulong damage);

    [LibraryImport("libc")]
    private static partial int poll(ref PollDescriptor descriptors, nuint count, int milliseconds);
}
