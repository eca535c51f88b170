using System.Runtime.CompilerServices;

namespace BRASK.Desktop;

/// <summary>How the rasterizer goes along a row: one pixel at a time, or a few at once in vectors.</summary>
internal enum RowPath
{
    OnePixel,
    TwoAtOnce,
    FourAtOnce,
}

/// <summary>
/// Filters, tints and blends a few pixels of a row at once, to the very values that the rasterizer's integer steps give
/// for one, so that the pixels come out the same whichever way a row is drawn. Where a pixel would be skipped or
/// written without blending, blending gives back the same pixel, so a few go through the same steps whatever lies
/// under them.
/// </summary>
internal unsafe interface IFewAtOnce<TSelf> where TSelf : struct, IFewAtOnce<TSelf>
{
    /// <summary>How many pixels go together.</summary>
    static abstract int Count { get; }

    /// <param name="tint">The weights of blue, green, red and alpha, 256 for a whole one, side by side.</param>
    /// <param name="isOpaque">Whether the tint keeps opaque texels opaque.</param>
    /// <param name="step">How far each pixel along a row moves on the page, with 16 bits of fraction.</param>
    static abstract TSelf Of(ulong tint, bool isOpaque, (int U, int V) step);

    /// <summary>
    /// Draws a row that reads a single row of texels and the one below it: the texels of the pixels that go together
    /// with one load from each, twice as many texels as pixels; the last pixels of the row go together in part.
    /// </summary>
    /// <param name="row">The upper row of texels.</param>
    /// <param name="texel">Where the first pixel reads the page, with 16 bits of fraction.</param>
    /// <param name="lead">How far the leftmost of the pixels that go together lies from the first of them.</param>
    void DrawUpright(uint* pixel, int count, uint* row, int stride, (int U, int V) texel, int lead);

    /// <summary>
    /// Draws a row that steps anyhow across the page, as many pixels as go together a whole number of times.
    /// </summary>
    void DrawAny(uint* pixel, int count, uint* texels, int stride, (int U, int V) texel, (int U, int V) step);
}

/// <summary>Tells where the rasterizer's rows may be drawn a few pixels at once, and has them drawn so.</summary>
internal static unsafe class FewAtOnce
{
    // Pixels that step no further than two texels along a row read no more texels than twice their number.
    private const int LongestStep = 2 << 16;

    /// <summary>
    /// Draws the rows of an upright stamp, each as many pixels long and one below the other. False, having drawn
    /// nothing, where the rows step too far across the page, or reach too near its edge, to be read so.
    /// </summary>
    /// <param name="texels">Where the first pixel of each row reads the page, with 16 bits of fraction.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool DrawRows<T>(uint* pixel, int stride, int count, AtlasPage page,
        ReadOnlySpan<(int U, int V)> texels, int step, ulong tint, bool isOpaque) where T : struct, IFewAtOnce<T>
    {
        int width = page.Size.Width;
        int lead = step < 0 ? (T.Count - 1) * step : 0;
        int lastFew = (count - 1) & -T.Count;
        if (Math.Abs(step) > LongestStep)
            return false;

        foreach ((int u, int v) in texels)
        {
            int nearest = Math.Min(u, u + lastFew * step) + lead;
            int furthest = Math.Max(u, u + lastFew * step) + lead;
            long firstRead = (long)(v >> 16) * width + (nearest >> 16);
            long lastRead = ((long)(v >> 16) + 1) * width + (furthest >> 16) + 2 * T.Count;
            if (firstRead < 0 || lastRead > (long)width * page.Size.Height)
                return false;
        }

        T rows = T.Of(tint, isOpaque, (step, 0));
        foreach ((int u, int v) in texels)
        {
            rows.DrawUpright(pixel, count, page.Pixels + (v >> 16) * width, width, (u, v), lead);
            pixel += stride;
        }

        return true;
    }

    /// <summary>Draws the pixels of a row that go together a whole number of times, and tells how many that was.</summary>
    /// <param name="texel">Where the first pixel reads the page, with 16 bits of fraction.</param>
    /// <param name="step">How far each pixel along the row moves on the page.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int Draw<T>(uint* pixel, int count, AtlasPage page, (int U, int V) texel, (int U, int V) step,
        ulong tint, bool isOpaque) where T : struct, IFewAtOnce<T>
    {
        int whole = count & -T.Count;
        if (whole == 0)
            return 0;

        // An upright row reads the texels of the pixels that go together with one load from each of its two rows of
        // texels, from the leftmost of them, which is the last in a mirrored row.
        T row = T.Of(tint, isOpaque, step);
        int stride = page.Size.Width;
        int lead = step.U < 0 ? (T.Count - 1) * step.U : 0;
        int furthest = Math.Max(texel.U, texel.U + (whole - T.Count) * step.U) + lead;
        int lastRead = ((texel.V >> 16) + 1) * stride + (furthest >> 16) + 2 * T.Count;
        if (step.V == 0 && Math.Abs(step.U) <= LongestStep && lastRead <= stride * page.Size.Height)
            row.DrawUpright(pixel, whole, page.Pixels + (texel.V >> 16) * stride, stride, texel, lead);
        else
            row.DrawAny(pixel, whole, page.Pixels, stride, texel, step);
        return whole;
    }
}
