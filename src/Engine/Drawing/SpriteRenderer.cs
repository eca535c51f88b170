namespace Engine;

/// <summary>Draws a sprite in the world.</summary>
public sealed class SpriteRenderer(Sprite? sprite = null) : Tinted
{
    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>The drawn size in local units, nine-sliced if the sprite has a border; else the sprite's own.</summary>
    public Vector2? Size { get; set; }

    protected internal override void Draw(DrawList list)
    {
        if (Sprite is null)
            return;

        const float Scale = 1 / Sprite.PixelsPerUnit;
        Rect box = Sprite.BoxOf(Size ?? Sprite.Size * Scale);
        Color color = Color * Material.Tint;
        list.AddSliced(Sprite, box, Scale, color);
        if (Material.Emission is not { R: <= 0, G: <= 0, B: <= 0 })
            list.AddSliced(Sprite, box, Scale, Material.Emission.WithAlpha(color.A), isGlow: true);
    }
}
