/*
 * Draws tagged text, shrunk to fit its rectangle. LayOut tries ever smaller scales until the text
 * fits, and Draw then places the letters and icons of that layout. The layout is made on demand,
 * through Fit, and kept until the text or the rectangle's size changes. It is measured in font
 * units, in which a capital is 100 high.
 */
namespace Engine;

public enum TextAlignment
{
    /// <summary>
    /// PenOf calculates with these values, 0, 1 and 2, so their order matters.
    /// </summary>
    Left,
    Center,
    Right,
}

/// <summary>Text in a rectangle, centred from top to bottom. It shrinks rather than spill over.</summary>
public sealed class Label(Font font, string text = "") : Graphic
{
    private const float ShrinkStep = 0.95f;
    private const float SmallestFit = 0.3f;

    private readonly TextLayout _layout = new();
    private (string Text, Vector2 Room) _laidOut;
    private float _fit;

    /// <summary>May hold the tags <c>color</c>, <c>b</c> and <c>sprite</c>.</summary>
    public string Text { get; set; } = text;

    /// <summary>The height of a capital.</summary>
    public float Size { get; init; } = 32;

    public TextAlignment Alignment { get; init; } = TextAlignment.Center;
    public bool Wraps { get; init; }
    public bool IsBold { get; init; }

    /// <summary>Outlined text is always bold.</summary>
    public Color? Outline { get; init; }

    /// <summary>The share of its size that the text keeps in order to fit.</summary>
    public float Fit
    {
        get
        {
            LayOut();
            return _fit;
        }
    }

    protected internal override void Draw(DrawList list)
    {
        // Reading Fit brings the layout up to date, so this must come before the letters are read.
        float scale = Size * Fit / Font.CapitalHeight;
        if (Outline is { } outline)
        {
            // The outlines go down in a pass of their own, so that a wide stroke does not cover
            // the neighbouring letter.
            foreach (ref readonly TextLayout.Letter letter in _layout.Letters)
                DrawLetter(list, letter, letter.Glyph?.Outline, scale, outline.WithAlpha(outline.A * DrawnColor.A));
        }

        Color own = DrawnColor;
        foreach (ref readonly TextLayout.Letter letter in _layout.Letters)
        {
            if (letter.Icon is { } icon)
            {
                Vector2 middle = new Vector2(TextLayout.IconSize, Font.CapitalHeight) / 2;
                Vector2 size = icon.Size * (TextLayout.IconSize / Math.Max(icon.Size.X, icon.Size.Y));
                Rect box = Engine.Rect.Around(PenOf(letter, scale) + middle * scale, size * scale);
                list.Add(icon, box, Color.White.WithAlpha(own.A));
                continue;
            }

            bool isBold = IsBold || letter.IsBold || Outline is not null;
            // A tag's colour takes over the label's alpha, so that it fades along.
            Color color = letter.Color?.WithAlpha(own.A) ?? own;
            DrawLetter(list, letter, isBold ? letter.Glyph!.Bold : letter.Glyph!.Regular, scale, color);
        }
    }

    private void DrawLetter(DrawList list, in TextLayout.Letter letter, Sprite? sprite, float scale, Color color)
    {
        if (sprite is null)
            return;

        Rect box = sprite.BoxOf(sprite.Size * scale);
        list.Add(sprite, box with { Min = box.Min + PenOf(letter, scale) }, color);
    }

    private Vector2 PenOf(in TextLayout.Letter letter, float scale)
    {
        Rect box = Rect.Box;
        // With 100 to spare, a line starts 0, 50 or 100 from the left edge. If the line is too
        // wide this is negative, and centred text spills equally to both sides.
        float spare = box.Width - _layout.WidthOf(letter.Line) * scale;
        float baseLine = _layout.Size.Y / 2 - Font.CapitalHeight - letter.Line * Font.LineHeight;
        return new Vector2(box.Min.X + spare * (int)Alignment / 2 + letter.X * scale, box.Center.Y + baseLine * scale);
    }

    private void LayOut()
    {
        Vector2 room = Rect.Box.Size;
        if (_laidOut == (Text, room))
            return;

        _laidOut = (Text, room);
        _layout.Parse(Text, font);
        for (_fit = 1; ; _fit *= ShrinkStep)
        {
            Vector2 fontRoom = room * (Font.CapitalHeight / (Size * _fit));
            _layout.Arrange(Wraps ? fontRoom.X : float.PositiveInfinity, font.Spacing);
            // Below the smallest fit the search ends, even if the text still spills over.
            if (_layout.Size.X <= fontRoom.X && _layout.Size.Y <= fontRoom.Y + 1 || _fit < SmallestFit)
                return;
        }
    }
}
