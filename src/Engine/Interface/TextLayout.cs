/*
 * Parse turns a string into a flat list of letters, each with its glyph or icon, advance, colour
 * and boldness. Arrange then walks that list, gives the letters their X and line, and works out
 * Size. Parse touches neither Size nor the line widths, so Arrange has to follow it before these
 * or the positions are read. Arrange can run again for another width without a new Parse.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Turns text with colour, bold and sprite tags into letters on lines, in the font's art pixels.</summary>
internal sealed class TextLayout
{
    public const float IconSize = 150;

    private const string ColorTag = "color=#";
    private const string SpriteTag = "sprite name=";

    private readonly List<Letter> _letters = [];
    private readonly List<float> _lineWidths = [];
    private readonly Stack<Color> _colors = [];

    /// <summary>
    /// The span looks straight into the list's storage, so one taken before a Parse must not be
    /// used after it.
    /// </summary>
    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(_letters);

    /// <summary>From the top of the first line's capitals to the last base line.</summary>
    public Vector2 Size { get; private set; }

    public float WidthOf(int line) => _lineWidths[line];

    public void Parse(ReadOnlySpan<char> text, Font font)
    {
        _letters.Clear();
        _colors.Clear();
        bool isBold = false;
        for (int i = 0; i < text.Length; i++)
        {
            // The distance to the closing bracket: for <b> it is 2, the tag is the one character
            // between, and skipping 2 lands on the bracket, which the loop then steps past.
            int length = text[i] == '<' ? text[i..].IndexOf('>') : -1;
            if (length > 0 && ApplyTag(text.Slice(i + 1, length - 1), font, ref isBold))
            {
                i += length;
                continue;
            }

            // A line break borrows the blank's glyph but keeps its own character, which Arrange
            // looks for.
            Glyph glyph = font[text[i] == '\n' ? ' ' : text[i]];
            Color? color = _colors.Count > 0 ? _colors.Peek() : null;
            _letters.Add(new Letter(text[i], glyph, null, glyph.Advance, color, isBold));
        }
    }

    /// <summary>Breaks the lines between words; a word wider than a line overflows.</summary>
    public void Arrange(float width, float spacing)
    {
        _lineWidths.Clear();
        Span<Letter> letters = CollectionsMarshal.AsSpan(_letters);
        float widest = 0;
        int start = 0;
        // Runs at least once, so empty text still has one line, of width 0.
        do
        {
            float x = 0;
            int end = start;
            int lastBlank = -1;
            for (; end < letters.Length && letters[end].Character != '\n'; end++)
            {
                if (letters[end].Character == ' ')
                {
                    // Only a letter that isn't blank can break the line, and the spacing after it
                    // doesn't count. With width 25, spacing 1 and advances of 10, the b of "a b"
                    // would end at 29, so the line ends at the blank with width 9. Letters already
                    // placed after that blank are placed again on the next line.
                    lastBlank = end;
                }
                else if (lastBlank >= 0 && x + letters[end].Advance - spacing > width)
                {
                    (end, x) = (lastBlank, letters[lastBlank].X);
                    break;
                }

                letters[end] = letters[end] with { X = x, Line = _lineWidths.Count };
                x += letters[end].Advance;
            }

            _lineWidths.Add(Math.Max(0, x - spacing));
            widest = Math.Max(widest, _lineWidths[^1]);
            start = end + 1;
        }
        while (start < letters.Length);

        Size = new Vector2(widest, Font.CapitalHeight + (_lineWidths.Count - 1) * Font.LineHeight);
    }

    /// <summary>False for what is no tag of ours, which is then shown as it stands.</summary>
    private bool ApplyTag(ReadOnlySpan<char> tag, Font font, ref bool isBold)
    {
        // A /color with nothing open is swallowed without effect. Bold is a flag rather than a
        // stack, so one /b ends it however often it was opened.
        if (tag is "b" or "/b")
            isBold = tag is "b";
        else if (tag is "/color")
            _colors.TryPop(out _);
        else if (tag.StartsWith(ColorTag)
            && int.TryParse(tag[ColorTag.Length..], NumberStyles.HexNumber, null, out int rgb))
            _colors.Push(Color.Hex(rgb));
        else if (tag.StartsWith(SpriteTag) && font.FindIcon(tag[SpriteTag.Length..].Trim('"').ToString()) is { } icon)
            _letters.Add(new Letter('*', null, icon, IconSize + font.Spacing, null, false));
        else
            return false;
        return true;
    }

    public readonly record struct Letter(
        char Character, Glyph? Glyph, Sprite? Icon, float Advance, Color? Color, bool IsBold,
        float X = 0, int Line = 0);
}
