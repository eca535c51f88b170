namespace Engine;

/// <summary>A picture, measured in art pixels: one of them is one pixel of the screen at the usual zoom.</summary>
public sealed class Sprite(string name, Vector2 size, Func<string> svg)
{
    /// <summary>Art pixels in one world unit.</summary>
    public const float PixelsPerUnit = 120;

    /// <summary>Solid white; what a graphic without a sprite is drawn with.</summary>
    public static readonly Sprite Blank = new("blank", new Vector2(8), () =>
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><path d="M0 0H8V8H0Z" fill="#fff"/></svg>""");

    public string Name => name;
    public Vector2 Size => size;

    /// <summary>The drawing; only a host that shows pictures asks for it.</summary>
    public string Svg => svg();

    /// <summary>In fractions of the size, from the bottom left.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>The edges that keep their size when the sprite is stretched.</summary>
    public SpriteBorder Border { get; init; }

    /// <summary>The outline for a collider, in world units from the pivot; the whole box unless given.</summary>
    public IReadOnlyList<Vector2> PhysicsShape
    {
        get => field ?? PolygonCollider2D.Box(size / PixelsPerUnit, (new Vector2(0.5f) - Pivot) * size / PixelsPerUnit);
        init;
    }

    /// <summary>The sprite's box around its pivot when it is drawn at a size.</summary>
    public Rect BoxOf(Vector2 drawnSize) => new(-Pivot * drawnSize, drawnSize);

    public override string ToString() => name;
}

public readonly record struct SpriteBorder(float Left, float Top, float Right, float Bottom);
