using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace BRASK.Desktop;

/// <summary>
/// Filters, tints and blends four pixels of a row at a time, in the very integer steps that the rasterizer takes for
/// one, so that the pixels come out the same. Where a pixel would be skipped or written without blending, blending
/// gives back the same pixel, so four go through the same steps whatever lies under them.
/// </summary>
internal static unsafe class FourAtOnce
{
    private const ushort Whole = 256;

    // Four pixels that step no further than this across one row of texels read no more than eight of them.
    private const int LongestRun = 8;
    private const int LongestStep = 2 << 16;

    public static bool IsSupported => Avx2.IsSupported;

    /// <summary>Draws the pixels of a row that come in fours, and tells how many that was.</summary>
    /// <param name="texel">Where the first pixel reads the page, with 16 bits of fraction.</param>
    /// <param name="step">How far each pixel along the row moves on the page.</param>
    /// <param name="tint">The weights of blue, green, red and alpha, 256 for a whole one.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int Draw(uint* pixel, int count, AtlasPage page, (int U, int V) texel, (int U, int V) step,
        Vector128<ushort> tint, bool isOpaque)
    {
        int fours = count & ~3;
        if (fours == 0)
            return 0;

        // An upright row reads all four pixels' texels with one load from each of its two rows of texels, from the
        // leftmost of the four, which is the last of them in a mirrored row.
        int stride = page.Size.Width;
        int lead = step.U < 0 ? 3 * step.U : 0;
        int furthest = Math.Max(texel.U, texel.U + (fours - 4) * step.U) + lead;
        int lastRead = ((texel.V >> 16) + 1) * stride + (furthest >> 16) + LongestRun;
        if (step.V == 0 && Math.Abs(step.U) <= LongestStep && lastRead <= stride * page.Size.Height)
        {
            DrawUpright(pixel, fours, page.Pixels + (texel.V >> 16) * stride, stride, texel, (step.U, lead), tint,
                isOpaque);
        }
        else
            DrawAny(pixel, fours, page.Pixels, stride, texel, step, tint, isOpaque);
        return fours;
    }

    /// <param name="step">How far each pixel moves along the row, and how far the leftmost of four lies.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void DrawUpright(uint* pixel, int fours, uint* row, int stride, (int U, int V) texel,
        (int Each, int Lead) step, Vector128<ushort> tint, bool isOpaque)
    {
        Vector256<ushort> toLower = Vector256.Create((ushort)(texel.V >> 8 & 255));
        Vector128<int> across = Vector128.Create(0, step.Each, 2 * step.Each, 3 * step.Each);
        var fraction = Vector128.Create(255);
        int u = texel.U;
        for (uint* end = pixel + fours; pixel < end; pixel += 4, u += 4 * step.Each)
        {
            int leftmost = u + step.Lead >> 16;
            uint* first = row + leftmost;
            var upper = Vector256.Load(first);
            var lower = Vector256.Load(first + stride);
            if ((upper | lower) == Vector256<uint>.Zero)
                continue;

            // Each pixel's left texel, then each one's right.
            Vector128<int> positions = Vector128.Create(u) + across;
            Vector128<int> lefts = (positions >> 16) - Vector128.Create(leftmost);
            Vector256<int> pairs = Vector256.Create(lefts, lefts + Vector128<int>.One);
            Vector256<ushort> toRight = Spread(positions >> 8 & fraction);
            Blend(pixel, Avx2.PermuteVar8x32(upper, pairs.AsUInt32()), Avx2.PermuteVar8x32(lower, pairs.AsUInt32()),
                toLower, toRight, tint, isOpaque);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void DrawAny(uint* pixel, int fours, uint* texels, int stride, (int U, int V) texel,
        (int U, int V) step, Vector128<ushort> tint, bool isOpaque)
    {
        Vector128<int> across = Vector128.Create(0, step.U, 2 * step.U, 3 * step.U);
        Vector128<int> down = Vector128.Create(0, step.V, 2 * step.V, 3 * step.V);
        var fraction = Vector128.Create(255);
        (int u, int v) = texel;
        for (uint* end = pixel + fours; pixel < end; pixel += 4, u += 4 * step.U, v += 4 * step.V)
        {
            uint* a = texels + (v >> 16) * stride + (u >> 16);
            uint* b = texels + (v + step.V >> 16) * stride + (u + step.U >> 16);
            uint* c = texels + (v + 2 * step.V >> 16) * stride + (u + 2 * step.U >> 16);
            uint* d = texels + (v + 3 * step.V >> 16) * stride + (u + 3 * step.U >> 16);
            var upper = Vector256.Create(*(ulong*)a, *(ulong*)b, *(ulong*)c, *(ulong*)d);
            var lower = Vector256.Create(*(ulong*)(a + stride), *(ulong*)(b + stride), *(ulong*)(c + stride),
                *(ulong*)(d + stride));
            if ((upper | lower) == Vector256<ulong>.Zero)
                continue;

            // Each pixel's left texel, then each one's right.
            var pairs = Vector256.Create(0, 2, 4, 6, 1, 3, 5, 7);
            Vector256<ushort> toLower = Spread(Vector128.Create(v) + down >> 8 & fraction);
            Vector256<ushort> toRight = Spread(Vector128.Create(u) + across >> 8 & fraction);
            Blend(pixel, Avx2.PermuteVar8x32(upper.AsInt32(), pairs).AsUInt32(),
                Avx2.PermuteVar8x32(lower.AsInt32(), pairs).AsUInt32(), toLower, toRight, tint, isOpaque);
        }
    }

    /// <param name="upper">The upper row's texels: the left one of each pixel, then the right one.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Blend(uint* pixel, Vector256<uint> upper, Vector256<uint> lower, Vector256<ushort> toLower,
        Vector256<ushort> toRight, Vector128<ushort> tint, bool isOpaque)
    {
        var whole = Vector256.Create(Whole);
        var half = Vector256.Create((ushort)(Whole / 2));
        (Vector256<ushort> upperLeft, Vector256<ushort> upperRight) = Vector256.Widen(upper.AsByte());
        (Vector256<ushort> lowerLeft, Vector256<ushort> lowerRight) = Vector256.Widen(lower.AsByte());
        Vector256<ushort> left = upperLeft * (whole - toLower) + lowerLeft * toLower + half >>> 8;
        Vector256<ushort> right = upperRight * (whole - toLower) + lowerRight * toLower + half >>> 8;
        Vector256<ushort> tints = Vector256.Create(tint.AsUInt64().ToScalar()).AsUInt16();
        Vector256<ushort> color = (left * (whole - toRight) + right * toRight + half >>> 8) * tints + half >>> 8;
        if (!isOpaque || (upper & lower & Vector256.Create(0xFF000000)) != Vector256.Create(0xFF000000))
        {
            Vector256<ushort> alpha = Avx2.ShuffleHigh(Avx2.ShuffleLow(color, 0xFF), 0xFF);
            Vector256<ushort> under = Avx2.ConvertToVector256Int16((byte*)pixel).AsUInt16();
            color += under * (whole - alpha - (alpha >>> 7)) + half >>> 8;
            color = Vector256.Min(color, Vector256.Create((ushort)byte.MaxValue));
        }

        Vector256<byte> packed = Avx2.PackUnsignedSaturate(color.AsInt16(), color.AsInt16());
        Avx2.Permute4x64(packed.AsUInt64(), 0b_1000).GetLower().Store((ulong*)pixel);
    }

    /// <summary>Gives each of four weights the four channels of its pixel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> Spread(Vector128<int> weights)
    {
        Vector256<ushort> wide = Avx2.ConvertToVector256Int64(weights).AsUInt16();
        return Avx2.ShuffleHigh(Avx2.ShuffleLow(wide, 0), 0);
    }
}
