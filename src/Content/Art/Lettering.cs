/*
 * Reads each letter's width and centre line from a text resource and turns it into three sprites,
 * one per pen width. ReadGlyphs runs once, when Font is initialised, and sends each path through
 * SvgOf to Art.FromSvg. The three pictures of a letter share one pivot, so they line up when laid
 * over each other.
 */
using System.Globalization;

namespace BRASK.Content;

/// <summary>The game's one typeface: the centre lines of <c>lettering.txt</c>, traced with three round pens.</summary>
public static class Lettering
{
    private const int RegularPen = 19;
    private const int BoldPen = 24;
    private const int OutlinePen = 54;

    // Between the centre lines of neighbouring letters.
    private const int Gap = 33;
    private const int BlankAdvance = 44;

    // Every centre line keeps between these heights, and overhangs its width by no more than this.
    private const int Top = -10;
    private const int Bottom = 134;
    private const int Overhang = 8;

    /// <summary>
    /// 33 - 24 = 9 is the bare space left between the bold strokes of two neighbours.
    /// </summary>
    public static readonly Font Font = new(ReadGlyphs(), Gap - BoldPen, Art.Find);

    public static IEnumerable<Sprite> Sprites =>
        Font.Glyphs.Values.SelectMany(glyph => new[] { glyph.Outline, glyph.Bold, glyph.Regular }).OfType<Sprite>();

    private static Dictionary<char, Glyph> ReadGlyphs()
    {
        // The blank is added by hand, since trimming would strip a leading space and its line
        // would then be skipped.
        var glyphs = new Dictionary<char, Glyph> { [' '] = new(BlankAdvance, null, null, null) };
        foreach (string line in Art.ReadText("lettering.txt").Split('\n', StringSplitOptions.TrimEntries))
        {
            if (line.Split('\t') is not [[var letter], var widthText, var path])
                continue;

            int width = int.Parse(widthText, CultureInfo.InvariantCulture);
            // Add throws if the text lists a letter twice.
            glyphs.Add(letter, new Glyph(width + Gap, Trace(RegularPen), Trace(BoldPen), Trace(OutlinePen)));

            Sprite Trace(int pen) => Art.FromSvg($"lettering/{letter}-{pen}", SvgOf(path, width, pen));
        }

        return glyphs;
    }

    private static string SvgOf(string path, int width, int pen)
    {
        int reach = pen / 2 + 2;
        // The path is shifted right by half the bold pen, 12. For the regular pen, reach is 9 + 2
        // = 11, so the left edge is 12 - 8 - 11 = -7.
        int left = BoldPen / 2 - Overhang - reach;
        float top = Top - reach - Font.CapitalHeight;
        return string.Create(CultureInfo.InvariantCulture, $"""
            <svg xmlns="http://www.w3.org/2000/svg"
                 viewBox="{left} {top} {width + 2 * (Overhang + reach)} {Bottom - Top + 2 * reach}">
              <path d="{path}" transform="translate({BoldPen / 2} {-Font.CapitalHeight})" fill="none" stroke="#fff"
                    stroke-width="{pen}" stroke-linecap="round" stroke-linejoin="round"/>
            </svg>
            """);
    }
}
