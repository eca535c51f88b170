using System.Drawing;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace BRASK.Desktop;

/// <summary>Does on the processor what a graphics card does with a stamp: filter, tint and blend.</summary>
internal static unsafe class Rasterizer
{
    // Texel positions have 16 bits of fraction, and weights run from 0 to 256.
    private const float FixedOne = 1 << 16;
    private const ushort Whole = 256;

    // Edges often fall exactly on pixel centres, where rounding would give a pixel to both neighbours or to neither.
    private const float PixelCenter = 0.5037f;

    // The weights of blue, green, red and alpha for a tint of white, side by side.
    private const ulong UntintedWeights = 0x0100_0100_0100_0100;
    private const ulong BothAlphas = 0xFF00_0000_FF00_0000;

    /// <summary>The widest way along a row that this processor has vectors for.</summary>
    public static readonly RowPath Fastest =
        FourAtOnce.IsSupported ? RowPath.FourAtOnce : TwoAtOnce.IsSupported ? RowPath.TwoAtOnce : RowPath.OnePixel;

    /// <summary>Draws the part of a stamp that lies within the clip, a part of the view.</summary>
    /// <remarks>
    /// A row is stepped across from where it enters the view, wherever the clip starts, so that a picture painted
    /// piece by piece has the very same pixels as one painted whole.
    /// </remarks>
    public static void Draw(in Stamp stamp, uint* pixels, int stride, Rectangle view, Rectangle clip) =>
        Draw(stamp, pixels, stride, view, clip, Fastest);

    /// <summary>The same, going along each row the given way, which gives the same pixels as any other.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Draw(in Stamp stamp, uint* pixels, int stride, Rectangle view, Rectangle clip, RowPath path)
    {
        int top = (int)Math.Max(clip.Top, MathF.Ceiling(stamp.Min.Y - PixelCenter));
        int bottom = (int)Math.Min(clip.Bottom, MathF.Ceiling(stamp.Max.Y - PixelCenter));
        if (top >= bottom)
            return;

        // How the position in the stamp, from (0, 0) to (1, 1), changes with each pixel across and down.
        float area = stamp.Right.X * stamp.Up.Y - stamp.Right.Y * stamp.Up.X;
        Vector2 across = new Vector2(stamp.Up.Y, -stamp.Right.Y) / area;
        Vector2 down = new Vector2(-stamp.Up.X, stamp.Right.X) / area;
        Vector2 step = across * stamp.Texels * FixedOne;
        Vector4 tint = stamp.Tint * Whole + new Vector4(0.5f);
        var weights = Vector128.Create((ushort)tint.Z, (ushort)tint.Y, (ushort)tint.X, (ushort)tint.W, 0, 0, 0, 0);
        float shift = stamp.Origin.X - PixelCenter;

        // The rows of an upright stamp all run between the same columns; only those of a leaning one differ.
        bool isUpright = stamp.Right.Y == 0 && stamp.Up.X == 0;
        (int first, int end) =
            isUpright ? Run(down * (top + PixelCenter - stamp.Origin.Y), across, shift, view, clip) : default;
        if (isUpright && path != RowPath.OnePixel && DrawUpright(
            stamp, pixels, stride, (top, bottom), (first, end), clip.Left, (across, down, shift), step, weights, path))
        {
            return;
        }

        for (int y = top; y < bottom; y++)
        {
            Vector2 start = down * (y + PixelCenter - stamp.Origin.Y);
            if (!isUpright)
                (first, end) = Run(start, across, shift, view, clip);
            int clipped = Math.Max(0, clip.Left - first);
            if (first + clipped >= end)
                continue;

            var inStamp = Vector2.Clamp(start + across * (first - shift), Vector2.Zero, Vector2.One);
            Vector2 texel = (stamp.Texel + inStamp * stamp.Texels - new Vector2(0.5f)) * FixedOne;
            DrawRow(pixels + y * stride + first + clipped, end - first - clipped, stamp.Page, texel, step, weights,
                clipped, path);
        }
    }

    /// <summary>
    /// All the rows of an upright stamp at once, each reading the page from where <see cref="DrawRow"/> would; false,
    /// having drawn nothing, where they can't be drawn a few pixels at a time.
    /// </summary>
    private static bool DrawUpright(in Stamp stamp, uint* pixels, int stride, (int Top, int Bottom) rows,
        (int First, int End) run, int clipLeft, (Vector2 Across, Vector2 Down, float Shift) inStamp, Vector2 step,
        Vector128<ushort> tint, RowPath path)
    {
        const int MostOnStack = 1024;
        int skipped = Math.Max(0, clipLeft - run.First);
        if (run.First + skipped >= run.End)
            return true;

        int count = rows.Bottom - rows.Top;
        Span<(int U, int V)> texels = count <= MostOnStack ? stackalloc (int, int)[count] : new (int, int)[count];
        for (int y = rows.Top; y < rows.Bottom; y++)
        {
            Vector2 start = inStamp.Down * (y + PixelCenter - stamp.Origin.Y);
            var at = Vector2.Clamp(start + inStamp.Across * (run.First - inStamp.Shift), Vector2.Zero, Vector2.One);
            Vector2 texel = (stamp.Texel + at * stamp.Texels - new Vector2(0.5f)) * FixedOne;
            texels[y - rows.Top] = ((int)texel.X + skipped * (int)step.X, (int)texel.Y);
        }

        uint* first = pixels + rows.Top * stride + run.First + skipped;
        int length = run.End - run.First - skipped;
        (ulong weights, bool isOpaque) = (tint.AsUInt64().ToScalar(), tint.GetElement(3) == Whole);
        return path == RowPath.FourAtOnce
            ? FewAtOnce.DrawRows<FourAtOnce>(first, stride, length, stamp.Page, texels, (int)step.X, weights, isOpaque)
            : FewAtOnce.DrawRows<TwoAtOnce>(first, stride, length, stamp.Page, texels, (int)step.X, weights, isOpaque);
    }

    /// <summary>The pixels of a row that the stamp covers, from where it enters the view; none when empty.</summary>
    /// <param name="start">Where in the stamp the row crosses the column of its origin.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (int First, int End) Run(Vector2 start, Vector2 across, float shift, Rectangle view, Rectangle clip)
    {
        (float left, float right) = (view.Left - shift, view.Right - shift);
        Narrow(start.X, across.X, ref left, ref right);
        Narrow(start.Y, across.Y, ref left, ref right);
        if (left >= right)
            return default;

        return (Math.Max(view.Left, (int)MathF.Ceiling(left + shift - 1e-3f)),
            Math.Min(clip.Right, (int)MathF.Ceiling(right + shift - 1e-3f)));
    }

    /// <summary>Keeps the stretch of a row over which a value that rises by a slope stays between 0 and 1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Narrow(float value, float slope, ref float left, ref float right)
    {
        if (slope == 0)
            return;

        (float a, float b) = (-value / slope, (1 - value) / slope);
        left = Math.Max(left, Math.Min(a, b));
        right = Math.Min(right, Math.Max(a, b));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void DrawRow(uint* pixel, int count, AtlasPage page, Vector2 texel, Vector2 step,
        Vector128<ushort> tint, int skipped, RowPath path)
    {
        uint* texels = page.Pixels;
        int stride = page.Size.Width;
        (int u, int v, int stepU, int stepV) = ((int)texel.X, (int)texel.Y, (int)step.X, (int)step.Y);
        (u, v) = (u + skipped * stepU, v + skipped * stepV);
        var whole = Vector128.Create(Whole);
        var half = Vector128.Create((ushort)(Whole / 2));
        bool isUntinted = tint.AsUInt64().ToScalar() == UntintedWeights;
        bool isOpaque = tint.GetElement(3) == Whole;
        if (isUntinted && stepU == 1 << 16 && stepV == 0 && (u >> 8 & 255) == 0 && (v >> 8 & 255) == 0)
        {
            CopyRow(pixel, count, texels + (v >> 16) * stride + (u >> 16));
            return;
        }

        int drawn = path switch
        {
            RowPath.FourAtOnce => FewAtOnce.Draw<FourAtOnce>(
                pixel, count, page, (u, v), (stepU, stepV), tint.AsUInt64().ToScalar(), isOpaque),
            RowPath.TwoAtOnce => FewAtOnce.Draw<TwoAtOnce>(
                pixel, count, page, (u, v), (stepU, stepV), tint.AsUInt64().ToScalar(), isOpaque),
            _ => 0,
        };
        pixel += drawn;
        (count, u, v) = (count - drawn, u + drawn * stepU, v + drawn * stepV);

        for (uint* end = pixel + count; pixel < end; pixel++, u += stepU, v += stepV)
        {
            // The two texels of each row go side by side in one vector.
            uint* nearest = texels + (v >> 16) * stride + (u >> 16);
            (ulong upper, ulong lower) = (*(ulong*)nearest, *(ulong*)(nearest + stride));
            if ((upper | lower) == 0)
                continue;

            var toLower = Vector128.Create((ushort)(v >> 8 & 255));
            var toRight = Vector128.Create((ushort)(u >> 8 & 255));
            Vector128<ushort> pair = Widen(upper) * (whole - toLower) + Widen(lower) * toLower + half >>> 8;
            Vector128<ushort> second = Vector128.Shuffle(pair.AsUInt64(), Vector128.Create(1UL, 1)).AsUInt16();
            Vector128<ushort> color = (pair * (whole - toRight) + second * toRight + half >>> 8) * tint + half >>> 8;

            // Whatever lies beneath an opaque pixel would count for nothing.
            if (isOpaque && (upper & lower & BothAlphas) == BothAlphas)
            {
                *pixel = Vector128.Narrow(color, color).AsUInt32().ToScalar();
                continue;
            }

            Vector128<ushort> alpha = Vector128.Shuffle(color, Vector128.Create((ushort)3));
            color += Widen(*pixel) * (whole - alpha - (alpha >>> 7)) + half >>> 8;
            color = Vector128.Min(color, Vector128.Create((ushort)byte.MaxValue));
            *pixel = Vector128.Narrow(color, color).AsUInt32().ToScalar();
        }
    }

    /// <summary>
    /// A row that lies texel on texel, untinted, where filtering gives back each texel as it is; blended just as
    /// <see cref="DrawRow"/> would.
    /// </summary>
    private static void CopyRow(uint* pixel, int count, uint* texel)
    {
        var whole = Vector128.Create(Whole);
        var half = Vector128.Create((ushort)(Whole / 2));
        for (uint* end = pixel + count; pixel < end; pixel++, texel++)
        {
            uint color = *texel;
            if (color >> 24 == byte.MaxValue)
                *pixel = color;
            else if (color != 0)
            {
                Vector128<ushort> wide = Widen(color);
                Vector128<ushort> alpha = Vector128.Shuffle(wide, Vector128.Create((ushort)3));
                wide += Widen(*pixel) * (whole - alpha - (alpha >>> 7)) + half >>> 8;
                wide = Vector128.Min(wide, Vector128.Create((ushort)byte.MaxValue));
                *pixel = Vector128.Narrow(wide, wide).AsUInt32().ToScalar();
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> Widen(ulong bytes) =>
        Vector128.WidenLower(Vector128.CreateScalarUnsafe(bytes).AsByte());
}
