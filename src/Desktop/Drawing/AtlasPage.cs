using System.Collections.Concurrent;
using System.Drawing;
using System.Runtime.InteropServices;

namespace BRASK.Desktop;

/// <summary>One texture: premultiplied 0xAARRGGBB pixels in rows from the top.</summary>
public sealed unsafe class AtlasPage(Size size) : IDisposable
{
    /// <summary>A picture's edge is repeated this far around it, so that filtering never reaches a neighbour.</summary>
    public const int Margin = 1;

    private readonly SkylinePacker _packer = new(size);
    private readonly List<Rectangle> _filled = [];
    private readonly ConcurrentDictionary<Rectangle, Rectangle> _opaqueCores = [];
    private int _holders;
    private bool _isDropped;

    public event Action<AtlasPage>? Disposed;

    public Size Size => size;
    public uint* Pixels { get; private set; } =
        (uint*)PageMemory.Allocate(BytesOf(size));

    /// <summary>The blocks that hold a finished picture, in the order they were finished.</summary>
    public IReadOnlyList<Rectangle> Filled => _filled;

    public bool IsDisposed => Pixels is null;

    /// <summary>Whether a frame that is being composed, painted or presented points at the page.</summary>
    public bool IsHeld => _holders > 0;

    internal int LastUsedFrame { get; set; }

    private static nuint BytesOf(Size size) => (nuint)size.Width * (nuint)size.Height * sizeof(uint);

    public static Size WithMargin(Size picture) => picture + new Size(2 * Margin, 2 * Margin);

    public uint* At(int x, int y) => Pixels + y * size.Width + x;

    public Span<uint> RowOf(Rectangle area, int y) => new(At(area.Left, y), area.Width);

    /// <summary>Finds room for a picture, to be drawn later; null when the page is full.</summary>
    public Rectangle? Reserve(Size drawn) =>
        _packer.Place(WithMargin(drawn)) is { } block ? Rectangle.Inflate(block, -Margin, -Margin) : null;

    /// <summary>
    /// Draws a sprite in the room reserved for it. Pictures in different rooms may be drawn at once, and beside a
    /// painter that reads others, since this touches nothing outside the room and its margin.
    /// </summary>
    public void Draw(Sprite sprite, Rectangle area, bool isSilhouette)
    {
        var block = Rectangle.Inflate(area, Margin, Margin);
        SvgArt.Draw(sprite, At(area.X, area.Y), area.Size, size.Width, isSilhouette);
        for (int y = area.Top; y < area.Bottom; y++)
            (*At(block.Left, y), *At(area.Right, y)) = (*At(area.Left, y), *At(area.Right - 1, y));
        RowOf(block, area.Top).CopyTo(RowOf(block, block.Top));
        RowOf(block, area.Bottom - 1).CopyTo(RowOf(block, area.Bottom));
        _opaqueCores[area] = FindOpaqueCore(area);
    }

    /// <summary>
    /// Draws in white the shape of a picture of the same size, here or on another page: each texel its alpha in every
    /// channel, as drawing the sprite's silhouette gives, margin and all.
    /// </summary>
    public void DrawWhite(AtlasEntry shape, Rectangle area)
    {
        CopyRows(shape, area, static (colored, row) =>
        {
            for (int x = 0; x < row.Length; x++)
                row[x] = (colored[x] >> 24) * 0x01010101;
        });
        _opaqueCores[area] = FindOpaqueCore(area);
    }

    /// <summary>Puts a picture that is drawn on another page into an area as large, margin and all.</summary>
    public void Copy(AtlasEntry picture, Rectangle area)
    {
        CopyRows(picture, area, static (from, to) => from.CopyTo(to));
        Rectangle core = picture.Page.OpaqueCoreOf(picture.Area);
        core.Offset(area.Location - (Size)picture.Area.Location);
        _opaqueCores[area] = core.IsEmpty ? Rectangle.Empty : core;
    }

    /// <summary>Counts the picture drawn in an area among the filled blocks, once it is whole.</summary>
    internal void Finish(Rectangle area) => _filled.Add(Rectangle.Inflate(area, Margin, Margin));

    /// <summary>A block of the picture drawn in an area of which every texel is opaque; often empty.</summary>
    public Rectangle OpaqueCoreOf(Rectangle area) => _opaqueCores.GetValueOrDefault(area);

    /// <summary>Frees the page at once, or, while a frame holds it, once the last one lets go.</summary>
    public void Dispose()
    {
        _isDropped = true;
        if (_holders == 0)
            Free();
    }

    internal void Hold()
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        _holders++;
    }

    internal void LetGo()
    {
        if (--_holders == 0 && _isDropped)
            Free();
    }

    private void Free()
    {
        if (IsDisposed)
            return;

        Disposed?.Invoke(this);
        PageMemory.Free(Pixels, BytesOf(size));
        Pixels = null;
    }

    /// <summary>Hands each row of a picture as large as the area, margin and all, to be put into the area's row.</summary>
    private void CopyRows(AtlasEntry picture, Rectangle area, RowCopy copy)
    {
        if (picture.Area.Size != area.Size)
            throw new ArgumentException("The picture must be as large as the area.", nameof(picture));

        var block = Rectangle.Inflate(area, Margin, Margin);
        var from = Rectangle.Inflate(picture.Area, Margin, Margin);
        for (int y = 0; y < block.Height; y++)
            copy(picture.Page.RowOf(from, from.Top + y), RowOf(block, block.Top + y));
    }

    /// <summary>
    /// Grows the run of opaque texels through the middle of the picture up and down, as wide as it is and narrower,
    /// and keeps the largest.
    /// </summary>
    private Rectangle FindOpaqueCore(Rectangle area)
    {
        (int x, int y) = (area.Left + area.Width / 2, area.Top + area.Height / 2);
        if (!IsOpaque(x, y, x + 1))
            return Rectangle.Empty;

        (int left, int right) = (x, x + 1);
        while (left > area.Left && IsOpaque(left - 1, y, left))
            left--;
        while (right < area.Right && IsOpaque(right, y, right + 1))
            right++;

        Rectangle best = Rectangle.Empty;
        for (int share = 4; share >= 1; share--)
        {
            int inset = (right - left) * (4 - share) / 8;
            (int from, int to) = (left + inset, right - inset);
            (int top, int bottom) = (y, y + 1);
            while (top > area.Top && IsOpaque(from, top - 1, to))
                top--;
            while (bottom < area.Bottom && IsOpaque(from, bottom, to))
                bottom++;

            var core = Rectangle.FromLTRB(from, top, to, bottom);
            if ((long)core.Width * core.Height > (long)best.Width * best.Height)
                best = core;
        }

        return best;
    }

    private bool IsOpaque(int from, int y, int to)
    {
        foreach (uint texel in new ReadOnlySpan<uint>(At(from, y), to - from))
        {
            if (texel < 0xFF000000)
                return false;
        }

        return true;
    }

    private delegate void RowCopy(ReadOnlySpan<uint> from, Span<uint> to);
}
