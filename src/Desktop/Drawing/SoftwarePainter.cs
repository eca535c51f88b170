using System.Drawing;
using System.Threading;

namespace BRASK.Desktop;

/// <summary>
/// Paints frames into memory, in tiles that a few threads take in turn; a small change is painted by the caller alone,
/// and the threads sleep. A tile starts with the last stamp that covers it opaque.
/// </summary>
public sealed unsafe class SoftwarePainter : IDisposable
{
    private const uint Opaque = 0xFF000000;

    // Below this many pixels, waking the threads would cost more than it saves.
    private const int SharedArea = 128 * 128;

    // Small enough to lie within the opaque middle of a unit's card, for a screen of this many pixels across.
    private const float TilesAcross = 34;

    private readonly int _helpers = Math.Clamp(System.Environment.ProcessorCount - 1, 0, 3);
    // Neither of these spins: a helper sleeps until there is work, and the caller until the last strip is done.
    private readonly Semaphore _work = new(0, int.MaxValue);
    private readonly ManualResetEventSlim _painted = new(false, spinCount: 0);
    private readonly List<Rectangle> _strips = [];

    // For each row of tiles, the stamps that reach into it, in order.
    private readonly List<List<int>> _rows = [];
    private int _tileSide;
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

    /// <summary>Paints only the given regions, which must not overlap, and leaves the other pixels as they are.</summary>
    public void Paint(Frame frame, nint pixels, int stride, ReadOnlySpan<Rectangle> regions)
    {
        Volatile.Write(ref _takenStrips, int.MaxValue);
        _frame = frame;
        _pixels = (uint*)pixels;
        _stride = stride;
        int helpers = CutIntoStrips(regions, new Rectangle(default, frame.Letterbox.Window));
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
    }

    /// <summary>Tells how many helpers the tiles are worth.</summary>
    private int CutIntoStrips(ReadOnlySpan<Rectangle> regions, Rectangle window)
    {
        _strips.Clear();
        _tileSide = Math.Max(16, (int)(window.Width / TilesAcross));
        long area = 0;
        foreach (Rectangle region in regions)
        {
            var shown = Rectangle.Intersect(region, window);
            area += (long)shown.Width * shown.Height;
            for (int top = shown.Top; top < shown.Bottom; top = NextTile(top))
            {
                for (int left = shown.Left; left < shown.Right; left = NextTile(left))
                {
                    _strips.Add(Rectangle.FromLTRB(
                        left, top, Math.Min(shown.Right, NextTile(left)), Math.Min(shown.Bottom, NextTile(top))));
                }
            }
        }

        IndexRows(window);
        return Math.Clamp(_strips.Count - 1, 0, area < SharedArea ? 0 : _helpers);
    }

    private int NextTile(int at) => (at / _tileSide + 1) * _tileSide;

    private void IndexRows(Rectangle window)
    {
        int rows = (window.Height + _tileSide - 1) / _tileSide;
        while (_rows.Count < rows)
            _rows.Add([]);
        foreach (List<int> row in _rows)
            row.Clear();

        ReadOnlySpan<Rectangle> bounds = _frame!.Bounds;
        for (int i = 0; i < bounds.Length; i++)
        {
            if (bounds[i].IsEmpty)
                continue;

            for (int row = bounds[i].Top / _tileSide; row <= (bounds[i].Bottom - 1) / _tileSide; row++)
                _rows[row].Add(i);
        }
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

    private void Paint(Frame frame, Rectangle tile)
    {
        Rectangle view = frame.Letterbox.View;
        var shown = Rectangle.Intersect(tile, view);
        if (shown != tile)
            Fill(tile, Frame.Bars);
        if (shown.IsEmpty)
            return;

        List<int> row = _rows[tile.Top / _tileSide];
        ReadOnlySpan<Rectangle> bounds = frame.Bounds;
        ReadOnlySpan<Rectangle> covers = frame.Covers;
        int first = row.Count - 1;
        while (first >= 0 && !covers[row[first]].Contains(shown))
            first--;
        if (first < 0)
            Fill(shown, frame.Background);

        ReadOnlySpan<Stamp> stamps = frame.Stamps;
        for (int i = Math.Max(0, first); i < row.Count; i++)
        {
            if (bounds[row[i]].IntersectsWith(shown))
                Rasterizer.Draw(stamps[row[i]], _pixels, _stride, view, shown);
        }
    }

    private void Fill(Rectangle area, Engine.Color color)
    {
        for (int y = area.Top; y < area.Bottom; y++)
            new Span<uint>(_pixels + y * _stride + area.Left, area.Width).Fill(Opaque | (uint)color.ToRgb());
    }
}
