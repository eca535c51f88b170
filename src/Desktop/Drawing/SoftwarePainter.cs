using System.Drawing;
using System.Threading;

namespace BRASK.Desktop;

/// <summary>
/// Paints frames into memory. A large change is cut into strips that as many threads take in turn as its size is
/// worth; a small one is painted by the caller alone, and the threads sleep. A strip starts with the last stamp that covers it opaque, or
/// from the backdrop of the stamps that stayed the same, whichever lies higher.
/// </summary>
public sealed unsafe class SoftwarePainter : IDisposable
{
    // Each thread gets a few strips, so that one that falls on a crowd doesn't keep the others waiting.
    private const int StripsPerThread = 4;

    // How many pixels one thread paints over in a few milliseconds, counted once for each stamp that reaches them;
    // more, and helpers share the work, so that a frame that changes much, as a fight's does, is soon done. A helper
    // costs more processor time, in waking and in fetching texels and pixels into another core's caches, than it
    // takes off the caller, so a change that one thread paints in good time is left to it.
    private const long WorkAlone = 2_000_000;

    // Beyond a few, more helpers mostly cost processor time; only a frame that is late already, as the one that opens
    // a popup and saves the game is, takes all there are.
    private const int SharingHelpers = 3;
    private const int MostHelpers = 7;

    private readonly int _helpers = Math.Clamp(System.Environment.ProcessorCount - 1, 0, MostHelpers);
    // Neither of these spins: a helper sleeps until there is work, and the caller until the last strip is done.
    private readonly Semaphore _work = new(0, int.MaxValue);
    private readonly ManualResetEventSlim _painted = new(false, spinCount: 0);
    private readonly List<Rectangle> _strips = [];
    private readonly Backdrop _backdrop = new();
    private Frame? _frame;
    private uint* _pixels;
    private int _stride;

    // Out of reach while the strips are laid out, since a helper that wakes late may still reach for one.
    private int _takenStrips = int.MaxValue;
    private int _stripCount;
    private int _unpainted;
    private volatile bool _isDisposed;

    public SoftwarePainter()
    {
        for (int i = 0; i < _helpers; i++)
            new Thread(Assist) { IsBackground = true, Name = "Painter" }.Start();
    }

    /// <summary>Fills a whole window's worth of 0xAARRGGBB pixels, whose rows are the stride apart.</summary>
    public void Paint(Frame frame, nint pixels, int stride) =>
        Paint(frame, pixels, stride, [new Rectangle(default, frame.Letterbox.Window)]);

    /// <summary>How many of the frame's first stamps are kept painted from frame to frame.</summary>
    public int BackdropDepth => _backdrop.Depth;

    /// <summary>Paints only the given regions, which must not overlap, and leaves the other pixels as they are.</summary>
    /// <param name="isHurried">The frame is late already, so every thread lends a hand, however little changed.</param>
    public void Paint(Frame frame, nint pixels, int stride, ReadOnlySpan<Rectangle> regions, bool isHurried = false)
    {
        // Here rather than on the helpers' threads, where it would end the process.
        foreach (ref readonly Stamp stamp in frame.Stamps)
            ObjectDisposedException.ThrowIf(stamp.Page.IsDisposed, stamp.Page);

        Volatile.Write(ref _takenStrips, int.MaxValue);
        _backdrop.Follow(frame);
        _frame = frame;
        _pixels = (uint*)pixels;
        _stride = stride;
        int helpers = CutIntoStrips(regions, new Rectangle(default, frame.Letterbox.Window), frame.Bounds, isHurried);
        _painted.Reset();
        _unpainted = _strips.Count;
        Volatile.Write(ref _stripCount, _strips.Count);
        Volatile.Write(ref _takenStrips, 0);
        if (helpers > 0)
            _work.Release(helpers);
        PaintStrips();
        if (_strips.Count > 0)
            _painted.Wait();
    }

    public void Dispose()
    {
        _isDisposed = true;
        for (int i = 0; i < _helpers; i++)
            _work.Release();
        _backdrop.Dispose();
    }

    /// <summary>Tells how many helpers the strips are worth, from the stamps that reach them.</summary>
    private int CutIntoStrips(
        ReadOnlySpan<Rectangle> regions, Rectangle window, ReadOnlySpan<Rectangle> bounds, bool isHurried)
    {
        _strips.Clear();
        long area = 0;
        long work = 0;
        foreach (Rectangle region in regions)
        {
            // The backdrop, or the background, and then each stamp above it.
            area += (long)region.Width * region.Height;
            work += (long)region.Width * region.Height + Overlap(bounds[_backdrop.Depth..], region);
        }

        int helpers = isHurried ? _helpers : work > WorkAlone ? Math.Min(_helpers, SharingHelpers) : 0;
        long stripArea = Math.Max(1, area / ((helpers + 1) * StripsPerThread));
        foreach (Rectangle region in regions)
        {
            var shown = Rectangle.Intersect(region, window);
            if (shown.IsEmpty)
                continue;

            // Strips part between rows of the backdrop's tiles, so that no two threads make the same tile.
            (int firstRow, int lastRow) = (shown.Top / Backdrop.TileHeight, (shown.Bottom - 1) / Backdrop.TileHeight);
            long parts = (long)shown.Width * shown.Height / stripArea;
            int strips = (int)Math.Clamp(parts, 1, lastRow - firstRow + 1);
            for (int i = 0, top = shown.Top; i < strips; i++)
            {
                int row = firstRow + (lastRow - firstRow + 1) * (i + 1) / strips;
                int bottom = i == strips - 1 ? shown.Bottom : row * Backdrop.TileHeight;
                _strips.Add(Rectangle.FromLTRB(shown.Left, top, shown.Right, bottom));
                top = bottom;
            }
        }

        return Math.Clamp(_strips.Count - 1, 0, helpers);
    }

    /// <summary>How many of the region's pixels the stamps reach, each counted once for every stamp.</summary>
    private static long Overlap(ReadOnlySpan<Rectangle> bounds, Rectangle region)
    {
        long sum = 0;
        foreach (Rectangle stamp in bounds)
        {
            int width = Math.Min(stamp.Right, region.Right) - Math.Max(stamp.Left, region.Left);
            int height = Math.Min(stamp.Bottom, region.Bottom) - Math.Max(stamp.Top, region.Top);
            if (width > 0 && height > 0)
                sum += (long)width * height;
        }

        return sum;
    }

    private void Assist()
    {
        for (_work.WaitOne(); !_isDisposed; _work.WaitOne())
            PaintStrips();
    }

    /// <remarks>
    /// A helper that wakes late may read how far the last frame got beside how many strips this one has; its claim
    /// then only holds if this frame has come round to that very strip.
    /// </remarks>
    private void PaintStrips()
    {
        while (true)
        {
            int strip = Volatile.Read(ref _takenStrips);
            if (strip >= Volatile.Read(ref _stripCount))
                return;

            if (Interlocked.CompareExchange(ref _takenStrips, strip + 1, strip) != strip)
                continue;

            Paint(_frame!, _strips[strip]);
            if (Interlocked.Decrement(ref _unpainted) == 0)
                _painted.Set();
        }
    }

    private void Paint(Frame frame, Rectangle strip)
    {
        Rectangle view = frame.Letterbox.View;
        var shown = Rectangle.Intersect(strip, view);
        if (shown != strip)
            Layers.Fill(_pixels, _stride, strip, Frame.Bars);
        if (shown.IsEmpty)
            return;

        int end = frame.Stamps.Length;
        int first = Layers.LastCover(frame, shown, 0, end);
        int depth = _backdrop.Depth;
        if (depth > 0 && first < depth && _backdrop.TryCopy(frame, shown, _pixels, _stride))
            first = depth;
        else if (first < 0)
        {
            Layers.Fill(_pixels, _stride, shown, frame.Background);
            first = 0;
        }

        Layers.Draw(frame, first, end, _pixels, _stride, shown);
    }
}
