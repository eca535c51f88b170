using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace BRASK.Desktop;

/// <summary>
/// Filters, tints and blends four pixels of a row at a time, to the very values that the rasterizer's integer steps
/// give for one, so that the pixels come out the same. Where a pixel would be skipped or written without blending,
/// blending gives back the same pixel, so four go through the same steps whatever lies under them.
/// </summary>
internal static unsafe class FourAtOnce
{
    private const ushort Whole = 256;
    private const ulong Untinted = 0x0100_0100_0100_0100;
    private const byte None = 0x80;

    // Four pixels that step no further than this across one row of texels read no more than eight of them.
    private const int LongestRun = 8;
    private const int LongestStep = 2 << 16;

    public static bool IsSupported => Avx2.IsSupported;

    // Byte shuffles within each half of a vector, written out in full so that they compile to constants: the second
    // byte of each of a half's first two positions, the fraction of a texel that they lie past their left one, for
    // each channel of its pixel; and each pixel's alpha for each of its channels.
    private static Vector256<byte> FractionsOfPairs
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => Vector256.Create(
            1, None, 1, None, 1, None, 1, None, 5, None, 5, None, 5, None, 5, None,
            1, None, 1, None, 1, None, 1, None, 5, None, 5, None, 5, None, 5, None);
    }

    private static Vector256<byte> AlphaOfEach
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => Vector256.Create(
            (byte)6, 7, 6, 7, 6, 7, 6, 7, 14, 15, 14, 15, 14, 15, 14, 15,
            6, 7, 6, 7, 6, 7, 6, 7, 14, 15, 14, 15, 14, 15, 14, 15);
    }

    /// <summary>
    /// Draws the rows of an upright stamp, each as many pixels long and one below the other, the last few pixels of
    /// each in a four of their own. False, having drawn nothing, where the rows step too far across the page, or
    /// reach too near its edge, to be read four pixels at a time.
    /// </summary>
    /// <param name="texels">Where the first pixel of each row reads the page, with 16 bits of fraction.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool DrawRows(uint* pixel, int stride, int count, AtlasPage page, ReadOnlySpan<(int U, int V)> texels,
        int step, Vector128<ushort> tint, bool isOpaque)
    {
        int width = page.Size.Width;
        int lead = step < 0 ? 3 * step : 0;
        int lastFour = (count - 1) & ~3;
        if (Math.Abs(step) > LongestStep)
            return false;

        foreach ((int u, int v) in texels)
        {
            int nearest = Math.Min(u, u + lastFour * step) + lead;
            int furthest = Math.Max(u, u + lastFour * step) + lead;
            long firstRead = (long)(v >> 16) * width + (nearest >> 16);
            long lastRead = ((long)(v >> 16) + 1) * width + (furthest >> 16) + LongestRun;
            if (firstRead < 0 || lastRead > (long)width * page.Size.Height)
                return false;
        }

        (Vector256<ushort> tints, bool isTinted) = TintsOf(tint);
        foreach ((int u, int v) in texels)
        {
            DrawUpright(pixel, count, page.Pixels + (v >> 16) * width, width, (u, v), (step, lead), tints, isTinted,
                isOpaque);
            pixel += stride;
        }

        return true;
    }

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

        (Vector256<ushort> tints, bool isTinted) = TintsOf(tint);

        // An upright row reads all four pixels' texels with one load from each of its two rows of texels, from the
        // leftmost of the four, which is the last of them in a mirrored row.
        int stride = page.Size.Width;
        int lead = step.U < 0 ? 3 * step.U : 0;
        int furthest = Math.Max(texel.U, texel.U + (fours - 4) * step.U) + lead;
        int lastRead = ((texel.V >> 16) + 1) * stride + (furthest >> 16) + LongestRun;
        if (step.V == 0 && Math.Abs(step.U) <= LongestStep && lastRead <= stride * page.Size.Height)
        {
            DrawUpright(pixel, fours, page.Pixels + (texel.V >> 16) * stride, stride, texel, (step.U, lead), tints,
                isTinted, isOpaque);
        }
        else
            DrawAny(pixel, fours, page.Pixels, stride, texel, step, tints, isTinted, isOpaque);
        return fours;
    }

    /// <summary>
    /// The tint for each channel of four pixels; white, the tint of most stamps, leaves them as they are.
    /// </summary>
    private static (Vector256<ushort> Weights, bool IsTinted) TintsOf(Vector128<ushort> tint) =>
        (Vector256.Create(tint.AsUInt64().ToScalar()).AsUInt16(), tint.AsUInt64().ToScalar() != Untinted);

    /// <param name="count">How many pixels; where they don't come in fours, the last are a four in part.</param>
    /// <param name="step">How far each pixel moves along the row, and how far the leftmost of four lies.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void DrawUpright(uint* pixel, int count, uint* row, int stride, (int U, int V) texel,
        (int Each, int Lead) step, Vector256<ushort> tints, bool isTinted, bool isOpaque)
    {
        Vector256<ushort> toLower = Vector256.Create((ushort)(texel.V >> 8 & 255));

        // Where the first two pixels read their left texels and their right ones, then the other two.
        (int each, int next) = (step.Each, 1 << 16);
        Vector256<int> positions = Vector256.Create(texel.U) +
            Vector256.Create(0, each, next, each + next, 2 * each, 3 * each, 2 * each + next, 3 * each + next);
        Vector256<int> onwards = Vector256.Create(4 * each);
        int u = texel.U;
        for (uint* end = pixel + (count & ~3); pixel < end; pixel += 4, u += 4 * each, positions += onwards)
            Upright(pixel, row, u + step.Lead >> 16, stride, positions, toLower, tints, isTinted, isOpaque, count: 4);
        if ((count & 3) != 0)
        {
            UprightPart(pixel, row, u + step.Lead >> 16, stride, positions, toLower, tints, isTinted, isOpaque,
                count & 3);
        }
    }

    /// <summary>Kept out of the loop above, whose registers it would otherwise crowd.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void UprightPart(uint* pixel, uint* row, int leftmost, int stride, Vector256<int> positions,
        Vector256<ushort> toLower, Vector256<ushort> tints, bool isTinted, bool isOpaque, int count) =>
        Upright(pixel, row, leftmost, stride, positions, toLower, tints, isTinted, isOpaque, count);

    /// <param name="leftmost">The leftmost texel of the row that the four pixels read.</param>
    /// <param name="count">How many of the four pixels to draw.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Upright(uint* pixel, uint* row, int leftmost, int stride, Vector256<int> positions,
        Vector256<ushort> toLower, Vector256<ushort> tints, bool isTinted, bool isOpaque, int count)
    {
        var upper = Vector256.Load(row + leftmost);
        var lower = Vector256.Load(row + leftmost + stride);
        if ((upper | lower) == Vector256<uint>.Zero)
            return;

        Vector256<uint> texels = ((positions >> 16) - Vector256.Create(leftmost)).AsUInt32();
        Vector256<ushort> toRight = Avx2.Shuffle(positions.AsByte(), FractionsOfPairs).AsUInt16();
        Blend(pixel, Avx2.PermuteVar8x32(upper, texels), Avx2.PermuteVar8x32(lower, texels), toLower, toRight, tints,
            isTinted, isOpaque, count);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void DrawAny(uint* pixel, int fours, uint* texels, int stride, (int U, int V) texel,
        (int U, int V) step, Vector256<ushort> tints, bool isTinted, bool isOpaque)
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

            // From each pixel's two texels side by side to two pixels' left texels, then their right ones.
            const byte Pairs = 0b_11_01_10_00;
            Vector256<ushort> toLower = Spread(Vector128.Create(v) + down >> 8 & fraction);
            Vector256<ushort> toRight = Spread(Vector128.Create(u) + across >> 8 & fraction);
            Blend(pixel, Avx2.Shuffle(upper.AsUInt32(), Pairs), Avx2.Shuffle(lower.AsUInt32(), Pairs), toLower,
                toRight, tints, isTinted, isOpaque);
        }
    }

    /// <param name="upper">
    /// The upper row's texels: the left ones of the first two pixels, then their right ones; the same of the other two.
    /// </param>
    /// <param name="count">How many of the four pixels to write; those beyond are neither read nor written.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Blend(uint* pixel, Vector256<uint> upper, Vector256<uint> lower, Vector256<ushort> toLower,
        Vector256<ushort> toRight, Vector256<ushort> tints, bool isTinted, bool isOpaque, int count = 4)
    {
        var whole = Vector256.Create(Whole);
        var half = Vector256.Create((ushort)(Whole / 2));
        Vector256<byte> none = Vector256<byte>.Zero;
        Vector256<ushort> left = Between(Avx2.UnpackLow(upper.AsByte(), none).AsUInt16(),
            Avx2.UnpackLow(lower.AsByte(), none).AsUInt16(), toLower);
        Vector256<ushort> right = Between(Avx2.UnpackHigh(upper.AsByte(), none).AsUInt16(),
            Avx2.UnpackHigh(lower.AsByte(), none).AsUInt16(), toLower);
        Vector256<ushort> color = Between(left, right, toRight);
        if (isTinted)
            color = color * tints + half >>> 8;

        Vector128<uint> written = count == 4 ? Vector128<uint>.AllBitsSet
            : Vector128.LessThan(Vector128.Create(0u, 1, 2, 3), Vector128.Create((uint)count));
        if (!isOpaque || (upper & lower & Vector256.Create(0xFF000000)) != Vector256.Create(0xFF000000))
        {
            Vector128<uint> beneath = count == 4 ? Vector128.Load(pixel) : Avx2.MaskLoad(pixel, written);
            Vector256<ushort> alpha = Avx2.Shuffle(color.AsByte(), AlphaOfEach).AsUInt16();
            Vector256<ushort> under = Avx2.ConvertToVector256Int16(beneath.AsByte()).AsUInt16();
            color += under * (whole - alpha - (alpha >>> 7)) + half >>> 8;
            color = Vector256.Min(color, Vector256.Create((ushort)byte.MaxValue));
        }

        Vector256<byte> packed = Avx2.PackUnsignedSaturate(color.AsInt16(), color.AsInt16());
        Vector128<uint> four = Avx2.Permute4x64(packed.AsUInt64(), 0b_1000).GetLower().AsUInt32();
        if (count == 4)
            four.Store(pixel);
        else
            Avx2.MaskStore(pixel, written, four);
    }

    /// <summary>
    /// <c>(a * (256 - weight) + b * weight + 128) / 256</c> with one product instead of two. Its sum never passes
    /// 65,408, so working modulo 65,536, where the difference may wrap around, comes to the very same value.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> Between(Vector256<ushort> a, Vector256<ushort> b, Vector256<ushort> weight) =>
        (a << 8) + (b - a) * weight + Vector256.Create((ushort)(Whole / 2)) >>> 8;

    /// <summary>Gives each of four weights the four channels of its pixel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> Spread(Vector128<int> weights)
    {
        Vector256<ushort> wide = Avx2.ConvertToVector256Int64(weights).AsUInt16();
        return Avx2.ShuffleHigh(Avx2.ShuffleLow(wide, 0), 0);
    }
}
