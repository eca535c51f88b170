using Rectangle = System.Drawing.Rectangle;
using System.Runtime.InteropServices;

namespace BRASK.Desktop;

/// <summary>A quad in the window's pixels, with the piece of an atlas page that it shows.</summary>
/// <param name="Texel">The point of the page that lies at <paramref name="Origin"/>.</param>
/// <param name="Texels">How far the page is crossed along <paramref name="Right"/> and <paramref name="Up"/>.</param>
/// <param name="Tint">Premultiplied red, green, blue and alpha; with no alpha, the colour is only added.</param>
public readonly record struct Stamp(
    AtlasPage Page, Vector2 Origin, Vector2 Right, Vector2 Up, Vector2 Texel, Vector2 Texels, Vector4 Tint)
{
    public Vector2 Min => Origin + Vector2.Min(Right, Vector2.Zero) + Vector2.Min(Up, Vector2.Zero);
    public Vector2 Max => Origin + Vector2.Max(Right, Vector2.Zero) + Vector2.Max(Up, Vector2.Zero);
}

/// <summary>A draw list made ready for a painter: placed in the window, with every sprite in the atlas.</summary>
/// <param name="scheduler">Draws the pictures left for later; the thread pool unless another is given.</param>
public sealed class Frame(IPictureScheduler? scheduler = null) : IDisposable
{
    /// <summary>What fills the window around the screen.</summary>
    public static readonly Color Bars = Color.Hex(0x140D1E);

    // Below this opacity, a large picture may show rough at first; see Atlas.Reserve.
    private const float FaintAlpha = 0.5f;

    private List<Stamp> _stamps = [];
    private List<Stamp> _previous = [];
    private List<Rectangle> _areas = [];
    private List<Rectangle> _previousAreas = [];
    private readonly List<Rectangle> _bounds = [];
    private readonly List<Rectangle> _covers = [];
    private readonly PageHold _shown = new();
    private Atlas? _atlas;

    public Letterbox Letterbox { get; private set; }
    public Color Background { get; private set; }
    public ReadOnlySpan<Stamp> Stamps => CollectionsMarshal.AsSpan(_stamps);

    /// <summary>For each stamp, the pixels that it may touch.</summary>
    public ReadOnlySpan<Rectangle> Bounds => CollectionsMarshal.AsSpan(_bounds);

    /// <summary>For each stamp, pixels that it paints opaque, so that what lies beneath them counts for nothing.</summary>
    public ReadOnlySpan<Rectangle> Covers => CollectionsMarshal.AsSpan(_covers);

    /// <summary>One for the background, and one for each run of stamps from the same page.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>What the last frame placed, to tell where this one differs.</summary>
    public ReadOnlySpan<Stamp> Previous => CollectionsMarshal.AsSpan(_previous);

    /// <summary>Places a draw list's stamps in the window, with every picture that they show in the atlas and held.</summary>
    /// <param name="isNewScene">The atlas's shared pages start afresh, with what the last frame showed copied over.</param>
    /// <param name="isPutOff">The pictures hidden beneath a cover are left for the next frame.</param>
    public void Place(DrawList list, Letterbox letterbox, bool isNewScene, bool isPutOff)
    {
        if (_atlas?.Scale != letterbox.Scale)
        {
            _shown.Release();
            _atlas?.Dispose();
            _atlas = new Atlas(letterbox.Scale, _shown, scheduler);
        }

        (Letterbox, Background) = (letterbox, list.Background);
        (_previous, _stamps) = (_stamps, _previous);
        (_previousAreas, _areas) = (_areas, _previousAreas);
        do
        {
            PlaceOnce(list, _atlas, isNewScene, isPutOff);
            isNewScene = false;
        }
        while (_atlas.HasSpilled);
    }

    /// <summary>
    /// Whether a picture shows at a size that stands in for its own, or one hidden now is yet to be drawn, while
    /// their work goes on on other threads.
    /// </summary>
    public bool IsDrawingLater => _atlas?.IsDrawingLater ?? false;

    /// <summary>Waits for the pictures drawn later, so that the next frame placed shows them.</summary>
    public void FinishDrawingLater() => _atlas?.FinishLater();

    public void Dispose()
    {
        _shown.Release();
        _atlas?.Dispose();
    }

    private void PlaceOnce(DrawList list, Atlas atlas, bool isNewScene, bool isPutOff)
    {
        // The stamps that held these pages are on the screen by now, or were placed again.
        _shown.Release();
        DrawCalls = 1;
        atlas.BeginFrame(isNewScene, isNewScene ? ShownLast() : null);
        _stamps.Clear();
        _areas.Clear();
        ReadOnlySpan<Quad> quads = list.Quads;
        int hidden = list.Hidden;
        (Sprite? Sprite, bool IsGlow) previous = default;
        foreach (ref readonly Quad quad in quads[..(isPutOff ? 0 : hidden)])
        {
            // Not shown yet, and so drawn on another thread meanwhile.
            if (IsVisible(quad) && IsNewPiece(quad, ref previous))
                atlas.Prepare(quad.Sprite, ZoomOf(quad), quad.IsGlow);
        }

        previous = default;
        AtlasEntry entry = default;
        foreach (ref readonly Quad quad in quads[hidden..])
        {
            if (!IsVisible(quad))
                continue;
            if (IsNewPiece(quad, ref previous))
                entry = atlas.Reserve(quad.Sprite, ZoomOf(quad), quad.IsGlow, quad.Color.A < FaintAlpha);

            if (_stamps.Count == 0 || _stamps[^1].Page != entry.Page)
                DrawCalls++;
            _stamps.Add(StampOf(quad, entry));
            _areas.Add(entry.Area);
        }

        atlas.DrawReserved();
        _bounds.Clear();
        _covers.Clear();
        for (int i = 0; i < _stamps.Count; i++)
        {
            Stamp stamp = _stamps[i];
            _bounds.Add(StampDiff.Bounds(stamp, Letterbox.View));
            _covers.Add(Rectangle.Intersect(CoverOf(stamp, stamp.Page.OpaqueCoreOf(_areas[i])), Letterbox.View));
        }
    }

    /// <summary>
    /// Where an upright, untranslucent stamp reads only opaque texels: one texel in from the core, since filtering
    /// reaches half a texel beyond the one it is in.
    /// </summary>
    private static Rectangle CoverOf(in Stamp stamp, Rectangle core)
    {
        if (core.IsEmpty || stamp.Tint.W != 1 || stamp.Right.Y != 0 || stamp.Up.X != 0)
            return Rectangle.Empty;

        Vector2 shown = stamp.Texel + stamp.Texels;
        Vector2 low = Vector2.Max(new Vector2(core.Left, core.Top), Vector2.Min(stamp.Texel, shown)) + Vector2.One;
        Vector2 high = Vector2.Min(new Vector2(core.Right, core.Bottom), Vector2.Max(stamp.Texel, shown)) - Vector2.One;
        if (!Vector2.LessThanAll(low, high))
            return Rectangle.Empty;

        // From texels back to the window's pixels.
        var scale = new Vector2(stamp.Right.X, stamp.Up.Y) / stamp.Texels;
        Vector2 a = stamp.Origin + (low - stamp.Texel) * scale;
        Vector2 b = stamp.Origin + (high - stamp.Texel) * scale;
        (Vector2 min, Vector2 max) = (Vector2.Min(a, b), Vector2.Max(a, b));
        return Rectangle.FromLTRB((int)MathF.Ceiling(min.X), (int)MathF.Ceiling(min.Y), (int)MathF.Floor(max.X) - 1,
            (int)MathF.Floor(max.Y) - 1);
    }

    /// <summary>The pictures that the last frame showed.</summary>
    private HashSet<AtlasEntry> ShownLast()
    {
        HashSet<AtlasEntry> shown = [];
        for (int i = 0; i < _previous.Count; i++)
            shown.Add(new AtlasEntry(_previous[i].Page, _previousAreas[i]));
        return shown;
    }

    /// <summary>The slices that follow a nine-slice's first corner must match it, however far they are stretched.</summary>
    private static bool IsNewPiece(in Quad quad, ref (Sprite? Sprite, bool IsGlow) previous)
    {
        bool isLaterSlice = quad.Sprite.Border != default && quad.Piece.Min != Vector2.Zero;
        bool isNew = !isLaterSlice || previous != (quad.Sprite, quad.IsGlow);
        previous = (quad.Sprite, quad.IsGlow);
        return isNew;
    }

    private static bool IsVisible(in Quad quad)
    {
        Vector2 reach = (Vector2.Abs(quad.Right) + Vector2.Abs(quad.Up) + Screen.Size) / 2;
        Vector2 fromCenter = quad.Origin + (quad.Right + quad.Up - Screen.Size) / 2;
        float area = MathF.Abs(quad.Right.X * quad.Up.Y - quad.Right.Y * quad.Up.X);
        return float.IsFinite(area) && area > 1e-3f && Vector2.LessThanAll(Vector2.Abs(fromCenter), reach);
    }

    private static float ZoomOf(in Quad quad)
    {
        Vector2 zoom = new Vector2(quad.Right.Length(), quad.Up.Length()) / (quad.Piece.Size * quad.Sprite.Size);
        if (quad.Sprite.Border == default)
            return MathF.Sqrt(zoom.X * zoom.Y);

        // A corner may be squeezed along one side, and any other slice stretched.
        return quad.Piece.Min == Vector2.Zero ? Math.Max(zoom.X, zoom.Y) : Math.Min(Math.Min(zoom.X, zoom.Y), 1);
    }

    private Stamp StampOf(in Quad quad, AtlasEntry entry)
    {
        var corner = new Vector2(entry.Area.Left, entry.Area.Bottom);
        var extent = new Vector2(entry.Area.Width, -entry.Area.Height);
        (float red, float green, float blue, float alpha) = quad.Color;
        var color = Vector4.Clamp(new Vector4(red, green, blue, alpha), Vector4.Zero, Vector4.One);
        return new Stamp(
            entry.Page,
            Letterbox.ToPixels(quad.Origin),
            Letterbox.ToPixelOffset(quad.Right),
            Letterbox.ToPixelOffset(quad.Up),
            corner + quad.Piece.Min * extent,
            quad.Piece.Size * extent,
            (color * color.W) with { W = quad.IsGlow ? 0 : color.W });
    }
}
