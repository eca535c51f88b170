using System.Drawing;
using System.Runtime.InteropServices;
using System.Threading;

namespace BRASK.Desktop;

/// <summary>
/// The picture of a frame's first stamps, the background included, kept while those stamps stay as they are: the
/// scenery beneath moving units, a board beneath breathing enemies. Since stamps are painted strictly in their order,
/// a change above them is painted by copying this and drawing only the stamps that follow. It is made a tile at a
/// time, as changes reach it, so that taking in more stamps costs no frame more than painting them would.
/// </summary>
internal sealed unsafe class Backdrop : IDisposable
{
    public const int TileWidth = 64;
    public const int TileHeight = 32;

    // A tile's depth tells how many stamps it holds; these say that it holds nothing yet, or that a thread is at it.
    private const int Unmade = -1;
    private const int Making = -2;

    // Stamps that stay the same this many frames in a row are taken in; fewer, and a slow animation would make the
    // tiles over again and again.
    private const int SettlingFrames = 4;

    private readonly List<Stamp> _last = [];
    private Letterbox _letterbox;
    private Engine.Color _background;
    private uint* _pixels;
    private nuint _bytes;
    private int[] _depths = [];
    private int _columns;
    private int _settled = int.MaxValue;
    private int _settlingFrames;

    /// <summary>How many of the frame's first stamps the backdrop holds; none when the picture keeps changing.</summary>
    public int Depth { get; private set; }

    /// <summary>Takes in a frame before any of it is painted: the tiles that its changes reach are made later.</summary>
    public void Follow(Frame frame)
    {
        int steady = SteadyStamps(frame);
        _last.Clear();
        _last.AddRange(frame.Stamps);
        _background = frame.Background;
        if (frame.Letterbox != _letterbox)
        {
            Release();
            _letterbox = frame.Letterbox;
        }

        if (steady < Depth)
            Forget(steady);

        _settled = Math.Min(_settled, steady);
        if (++_settlingFrames == SettlingFrames)
        {
            Depth = _settled;
            (_settled, _settlingFrames) = (int.MaxValue, 0);
        }

        if (Depth > 0 && _pixels is null)
            Allocate(frame.Letterbox.Window);
    }

    /// <summary>
    /// Copies the backdrop's pixels in an area of the view, making the tiles under it as needed; false, having
    /// copied nothing, when another thread is making one of them.
    /// </summary>
    public bool TryCopy(Frame frame, Rectangle area, uint* pixels, int stride)
    {
        for (int row = area.Top / TileHeight; row <= (area.Bottom - 1) / TileHeight; row++)
        {
            for (int column = area.Left / TileWidth; column <= (area.Right - 1) / TileWidth; column++)
            {
                if (!TryMake(frame, row * _columns + column))
                    return false;
            }
        }

        int width = _letterbox.Window.Width;
        for (int y = area.Top; y < area.Bottom; y++)
        {
            new ReadOnlySpan<uint>(_pixels + y * width + area.Left, area.Width)
                .CopyTo(new Span<uint>(pixels + y * stride + area.Left, area.Width));
        }

        return true;
    }

    public void Dispose() => Release();

    private int SteadyStamps(Frame frame)
    {
        if (frame.Letterbox != _letterbox || frame.Background != _background)
            return 0;

        return frame.Stamps.CommonPrefixLength(CollectionsMarshal.AsSpan(_last));
    }

    /// <summary>Keeps only the tiles that hold no more than the stamps that stayed the same.</summary>
    private void Forget(int steady)
    {
        Depth = steady;
        for (int i = 0; i < _depths.Length; i++)
        {
            if (_depths[i] > steady)
                _depths[i] = Unmade;
        }
    }

    /// <summary>Brings a tile to the backdrop's depth, drawing on what it already holds.</summary>
    private bool TryMake(Frame frame, int tile)
    {
        while (true)
        {
            int depth = Volatile.Read(ref _depths[tile]);
            if (depth == Depth)
                return true;
            if (depth == Making)
                return false;
            if (Interlocked.CompareExchange(ref _depths[tile], Making, depth) != depth)
                continue;

            (int row, int column) = Math.DivRem(tile, _columns);
            var area = Rectangle.Intersect(frame.Letterbox.View,
                new Rectangle(column * TileWidth, row * TileHeight, TileWidth, TileHeight));
            int first = Layers.LastCover(frame, area, Math.Max(0, depth), Depth);
            if (first < 0 && depth == Unmade)
                Layers.Fill(_pixels, _letterbox.Window.Width, area, frame.Background);

            first = first >= 0 ? first : Math.Max(0, depth);
            Layers.Draw(frame, first, Depth, _pixels, _letterbox.Window.Width, area);
            Volatile.Write(ref _depths[tile], Depth);
            return true;
        }
    }

    private void Allocate(Size window)
    {
        _bytes = (nuint)window.Width * (nuint)window.Height * sizeof(uint);
        _pixels = (uint*)PageMemory.Allocate(_bytes);
        _columns = (window.Width + TileWidth - 1) / TileWidth;
        _depths = new int[_columns * ((window.Height + TileHeight - 1) / TileHeight)];
        Array.Fill(_depths, Unmade);
    }

    private void Release()
    {
        PageMemory.Free(_pixels, _bytes);
        _pixels = null;
        _depths = [];
        Depth = 0;
    }
}
