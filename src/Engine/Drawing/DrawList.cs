using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>A piece of a sprite on the screen.</summary>
/// <param name="Origin">The corner that shows the piece's bottom left, in screen space.</param>
/// <param name="Right">From the origin along the piece's bottom edge.</param>
/// <param name="Up">From the origin along its left edge.</param>
/// <param name="Piece">In fractions of the sprite, from its bottom left.</param>
/// <param name="IsGlow">Adds the colour, times its alpha, over the sprite's silhouette instead of drawing it.</param>
public readonly record struct Quad(
    Sprite Sprite, Vector2 Origin, Vector2 Right, Vector2 Up, Rect Piece, Color Color, bool IsGlow);

/// <summary>The picture of one frame: quads from back to front.</summary>
public sealed class DrawList
{
    private Quad[] _quads = new Quad[256];
    private int _count;

    internal DrawList()
    {
    }

    public ReadOnlySpan<Quad> Quads => _quads.AsSpan(0, _count);

    public Color Background { get; internal set; }

    /// <summary>
    /// How many quads, from the back, lie beneath something opaque that fills the screen. They don't show, but are
    /// listed all the same, so that a painter may make their pictures ready before what covers them goes.
    /// </summary>
    public int Hidden { get; private set; }

    /// <summary>How many scenes had opened when the list was drawn, so that it changes with each new one.</summary>
    public int Scene { get; internal set; }

    /// <summary>From the space that boxes are given in to the screen; a drawable finds its own here.</summary>
    public Matrix3x2 Matrix { get; set; }

    internal DrawState State { get; set; }

    public void Add(Sprite sprite, Rect box, Color color, bool isGlow = false) =>
        Add(sprite, box, Rect.Unit, color, isGlow);

    // A busy frame comes here over a thousand times, and passing the boxes on costs more than the sums.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(Sprite sprite, Rect box, Rect piece, Color color, bool isGlow = false)
    {
        if (State.Clip.HasValue)
            (box, piece) = Clipped(box, piece);

        color = color.WithAlpha(color.A * State.Alpha);
        if (box.IsEmpty || color.A <= 0)
            return;

        if (_count == _quads.Length)
            Array.Resize(ref _quads, 2 * _count);

        Matrix3x2 matrix = Matrix;
        _quads[_count++] = new Quad(
            sprite,
            Vector2.Transform(box.Min, matrix),
            matrix.X * box.Width,
            matrix.Y * box.Height,
            piece, color, isGlow);
    }

    /// <summary>Fills the box; the sprite's border keeps the given units per art pixel while it fits.</summary>
    public void AddSliced(Sprite sprite, Rect box, float borderScale, Color color, bool isGlow = false)
    {
        if (sprite.Border == default)
        {
            Add(sprite, box, color, isGlow);
            return;
        }

        var low = new Vector2(sprite.Border.Left, sprite.Border.Bottom);
        var high = new Vector2(sprite.Border.Right, sprite.Border.Top);
        var scale = Vector2.MinNumber(new Vector2(borderScale), box.Size / (low + high));
        ReadOnlySpan<Vector2> stops = [box.Min, box.Min + low * scale, box.Max - high * scale, box.Max];
        ReadOnlySpan<Vector2> cuts = [Vector2.Zero, low / sprite.Size, Vector2.One - high / sprite.Size, Vector2.One];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
                Add(sprite, Slice(stops, column, row), Slice(cuts, column, row), color, isGlow);
        }
    }

    /// <summary>Tells that what comes next hides every quad listed so far, when it fills the box opaque.</summary>
    public void Cover(Rect box)
    {
        Matrix3x2 matrix = Matrix;
        bool isUpright = matrix.M12 == 0 && matrix.M21 == 0;
        Rect covered = State.Clip is { } clip ? box.Transformed(matrix).Intersect(clip) : box.Transformed(matrix);
        if (State.Alpha >= 1 && isUpright && covered.Contains(Vector2.Zero) && covered.Contains(Screen.Size))
            Hidden = _count;
    }

    internal void Clear() => (_count, Hidden) = (0, 0);

    private (Rect Box, Rect Piece) Clipped(Rect box, Rect piece)
    {
        if (!Matrix3x2.Invert(Matrix, out Matrix3x2 fromScreen))
            return (box, piece);

        Rect kept = box.Intersect(State.Clip!.Value.Transformed(fromScreen));
        return (kept, piece.Part(kept.FractionsOf(box)));
    }

    private static Rect Slice(ReadOnlySpan<Vector2> lines, int column, int row)
    {
        var min = new Vector2(lines[column].X, lines[row].Y);
        return new Rect(min, new Vector2(lines[column + 1].X, lines[row + 1].Y) - min);
    }
}
