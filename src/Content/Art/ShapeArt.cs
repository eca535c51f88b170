/*
 * Turns a grid mask into SVG text and hands it to Art.FromSvg. Outline and Plate both call Path,
 * which walks the mask's edge and rounds its corners, and Draw, which wraps the result in a
 * viewBox centred on the mask. Larger insets lie further inside the shape.
 */
using System.Text;

namespace BRASK.Content;

/// <summary>Draws the rim and the plate of a shape in white, for its element to tint.</summary>
internal static class ShapeArt
{
    private const float Cell = Sprite.PixelsPerUnit;

    /// <summary>
    /// The ink covers 2 to 8 pixels from the edge and the white 6.5 to 15.5, so ink must be drawn
    /// last to cover the overlap.
    /// </summary>
    public static Sprite Outline(string name, GridArray mask) => Draw(
        $"shapes/{name}-outline", mask,
        $"""
        <path d="{Path(mask, inset: 11, radius: 11)}" fill="none" stroke="#fff" stroke-width="9"/>
        <path d="{Path(mask, inset: 5, radius: 17)}" fill="none" stroke="#{Palette.Ink.ToHex()}" stroke-width="6"/>
        """);

    /// <summary>
    /// Same path as the ink stroke's middle, so the plate's edge ends beneath the rim.
    /// </summary>
    public static Sprite Plate(string name, GridArray mask) => Draw(
        $"shapes/{name}-plate", mask, $"""<path d="{Path(mask, inset: 5, radius: 17)}" fill="#fff"/>""");

    private static Sprite Draw(string name, GridArray mask, string body)
    {
        (int width, int height) = (mask.Width * (int)Cell, mask.Height * (int)Cell);
        // Puts (0, 0), and so the pivot, at the centre.
        string viewBox = $"{-width / 2} {-height / 2} {width} {height}";
        return Art.FromSvg(name, $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="{viewBox}">{body}</svg>""");
    }

    private static string Path(GridArray mask, float inset, float radius)
    {
        // The loop wraps from last point to first, so the start must not appear twice.
        List<Vector2> points = Shape.TraceOutline(mask)[1..];
        // Cells are centred on whole numbers: a 3 by 2 mask has its middle at (1, 0.5).
        Vector2 middle = new Vector2(mask.Width - 1, mask.Height - 1) / 2;
        var path = new StringBuilder();
        for (int i = 0; i < points.Count; i++)
        {
            Vector2 arriving = points[i] - points[(i + points.Count - 1) % points.Count];
            Vector2 leaving = points[(i + 1) % points.Count] - points[i];
            if (arriving == leaving)
                continue;

            // The walk is clockwise, so the inside is on its right.
            Vector2 inward = new(arriving.Y + leaving.Y, -arriving.X - leaving.X);
            // Needs steps of length one: up then right gives inward (1, -1), which moves the
            // corner by the inset along both axes.
            Vector2 corner = (points[i] - middle) * Cell + inward * inset;
            path.Append(path.Length == 0 ? 'M' : 'L')
                .Append($"{Point(corner - arriving * radius)}Q{Point(corner)} {Point(corner + leaving * radius)}");
        }

        return path.Append('Z').ToString();
    }

    /// <summary>
    /// Flips y, which grows downwards in SVG.
    /// </summary>
    private static string Point(Vector2 point) => FormattableString.Invariant($"{point.X} {-point.Y}");
}
