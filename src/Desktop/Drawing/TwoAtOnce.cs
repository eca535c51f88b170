/*
 * Draws a row of pixels from a texture of 32-bit texels with bilinear filtering, two pixels a
 * step. DrawUpright serves rows along which V stays the same, so one load from each of two texel
 * rows covers both pixels; DrawAny steps in U and V alike and loads each pixel's texels apart.
 * Both hand Blend the left texels followed by the right ones, with the weights between them, and
 * Blend filters, tints and lays the result over what is there. Positions are fixed-point with 16
 * bits of fraction, the upper 8 of which become a weight.
 */
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace BRASK.Desktop;

/// <summary>
/// Two pixels at once, in vectors of 128 bits, for processors whose vectors are no wider: each pixel's four channels
/// in 16 bits apiece. The steps are those of four at once, each half of whose vectors holds two pixels just so.
/// </summary>
internal readonly unsafe struct TwoAtOnce : IFewAtOnce<TwoAtOnce>
{
    private const ushort Whole = 256;
    private const ulong Untinted = 0x0100_0100_0100_0100;
    /// <summary>
    /// Lies past the last byte's index, 15, so Shuffle puts a zero there. The masks below use it to
    /// clear the upper half of a 16-bit lane, or lanes that go unused.
    /// </summary>
    private const byte None = 0x80;

    private readonly Vector128<ushort> _tints;
    private readonly bool _isTinted;
    private readonly bool _isOpaque;
    private readonly Vector128<int> _texels;
    private readonly Vector128<int> _across;
    private readonly Vector128<int> _down;

    private TwoAtOnce(ulong tint, bool isOpaque, (int U, int V) step)
    {
        (_tints, _isTinted, _isOpaque) = (Vector128.Create(tint).AsUInt16(), tint != Untinted, isOpaque);
        (int each, int next) = (step.U, 1 << 16);
        // Offsets in U from the first pixel's position: the left texels of both pixels, then their
        // right ones, a whole texel (1 << 16) further. Blend relies on this order.
        _texels = Vector128.Create(0, each, next, each + next);
        (_across, _down) = (Vector128.Create(0, 0, each, each), Vector128.Create(0, 0, step.V, step.V));
    }

    public static int Count => 2;

    public static bool IsSupported => Vector128.IsHardwareAccelerated;

    /// <summary>
    /// Byte 1 of a 32-bit position is the upper 8 bits of its fraction. The first pixel's is spread
    /// over four channels, then the second's from byte 5; the right texels' lanes are left out, as
    /// their fractions are the same.
    /// </summary>
    private static Vector128<byte> FractionsOfPairs
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => Vector128.Create(1, None, 1, None, 1, None, 1, None, 5, None, 5, None, 5, None, 5, None);
    }

    private static Vector128<byte> LeftTexels
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => Vector128.Create(0, None, 1, None, 2, None, 3, None, 4, None, 5, None, 6, None, 7, None);
    }

    private static Vector128<byte> RightTexels
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => Vector128.Create(8, None, 9, None, 10, None, 11, None, 12, None, 13, None, 14, None, 15, None);
    }

    private static Vector128<byte> LowerBytes
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => Vector128.Create(0, 2, 4, 6, 8, 10, 12, 14, None, None, None, None, None, None, None, None);
    }

    private static Vector128<ushort> AlphaOfEach
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => Vector128.Create((ushort)3, 3, 3, 3, 7, 7, 7, 7);
    }

    public static TwoAtOnce Of(ulong tint, bool isOpaque, (int U, int V) step) => new(tint, isOpaque, step);

    /// <inheritdoc cref="FourAtOnce.DrawUpright"/>
    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.AggressiveOptimization)]
    public void DrawUpright(uint* pixel, int count, uint* row, int stride, (int U, int V) texel, int lead)
    {
        (Vector128<ushort> tints, bool isTinted, bool isOpaque) = (_tints, _isTinted, _isOpaque);
        // V is the same along the row, so one weight does for every pixel: a V of 0x2C000, or 2.75
        // texels, gives 192 of 256 to the lower row.
        Vector128<ushort> toLower = Vector128.Create((ushort)(texel.V >> 8 & 255));
        Vector128<int> positions = Vector128.Create(texel.U) + _texels;
        int each = _across[2];
        Vector128<int> onwards = Vector128.Create(2 * each);
        int u = texel.U;
        for (uint* end = pixel + (count & ~1); pixel < end; pixel += 2, u += 2 * each, positions += onwards)
            Upright(pixel, row, u + lead >> 16, stride, positions, toLower, tints, isTinted, isOpaque, count: 2);
        if ((count & 1) != 0)
            Upright(pixel, row, u + lead >> 16, stride, positions, toLower, tints, isTinted, isOpaque, count: 1);
    }

    /// <inheritdoc cref="FourAtOnce.DrawUpright"/>
    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.AggressiveOptimization)]
    public void DrawAny(uint* pixel, int count, uint* texels, int stride, (int U, int V) texel, (int U, int V) step)
    {
        (Vector128<ushort> tints, bool isTinted, bool isOpaque) = (_tints, _isTinted, _isOpaque);
        (Vector128<int> across, Vector128<int> down) = (_across, _down);
        (int u, int v) = texel;
        // Each pixel's position is worked out afresh from u and v, as the two may read from
        // different rows.
        for (uint* end = pixel + (count & ~1); pixel < end; pixel += 2, u += 2 * step.U, v += 2 * step.V)
        {
            uint* a = texels + (v >> 16) * stride + (u >> 16);
            uint* b = texels + (v + step.V >> 16) * stride + (u + step.U >> 16);
            // Eight bytes at a time take a left texel and its right neighbour, so each vector
            // holds left, right, left, right.
            var upper = Vector128.Create(*(ulong*)a, *(ulong*)b).AsUInt32();
            var lower = Vector128.Create(*(ulong*)(a + stride), *(ulong*)(b + stride)).AsUInt32();
            // All eight texels are clear and would leave the pixels as they are, so filtering and
            // the write are spared.
            if ((upper | lower) == Vector128<uint>.Zero)
                continue;

            // Regroups the texels as left, left, right, right, the order that Blend expects.
            Vector128<uint> pairs = Vector128.Create(0u, 2, 1, 3);
            Blend(pixel, Vector128.Shuffle(upper, pairs), Vector128.Shuffle(lower, pairs),
                FractionsOf(Vector128.Create(v) + down), FractionsOf(Vector128.Create(u) + across), tints, isTinted,
                isOpaque, count: 2);
        }
    }

    /// <param name="leftmost">The leftmost texel of the row that the two pixels read.</param>
    /// <param name="positions">Where the two pixels read their left texels, then their right ones.</param>
    /// <param name="count">How many of the two pixels to draw.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Upright(uint* pixel, uint* row, int leftmost, int stride, Vector128<int> positions,
        Vector128<ushort> toLower, Vector128<ushort> tints, bool isTinted, bool isOpaque, int count)
    {
        // Four texels are read from either row even when only one pixel is drawn, so all of them
        // must be readable.
        var upper = Vector128.Load(row + leftmost);
        var lower = Vector128.Load(row + leftmost + stride);
        if ((upper | lower) == Vector128<uint>.Zero)
            return;

        // Turns positions into indices within the four loaded texels. From 2.75 with a step of
        // 0.5, the texels are 2, 3, 3 and 4, and less a leftmost of 2 they become 0, 1, 1 and 2.
        // They must stay within 0 to 3, since ShuffleNative's answer to others depends on the
        // processor.
        Vector128<uint> read = ((positions >> 16) - Vector128.Create(leftmost)).AsUInt32();
        Vector128<ushort> toRight = Vector128.Shuffle(positions.AsByte(), FractionsOfPairs).AsUInt16();
        Blend(pixel, Vector128.ShuffleNative(upper, read), Vector128.ShuffleNative(lower, read), toLower, toRight,
            tints, isTinted, isOpaque, count);
    }

    /// <param name="upper">The upper row's texels: the left ones of the two pixels, then their right ones.</param>
    /// <param name="count">How many of the two pixels to write; one beyond is neither read nor written.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Blend(uint* pixel, Vector128<uint> upper, Vector128<uint> lower, Vector128<ushort> toLower,
        Vector128<ushort> toRight, Vector128<ushort> tints, bool isTinted, bool isOpaque, int count)
    {
        var half = Vector128.Create((ushort)(Whole / 2));
        // Filters down each column first, then across the two results. In Between, b - a may wrap
        // around in 16 bits, but the sum wraps back: from 20 to 10 at a weight of 128, 5120 - 1280
        // + 128 is 3968, which shifts down to 15.
        Vector128<ushort> left = Between(Vector128.Shuffle(upper.AsByte(), LeftTexels).AsUInt16(),
            Vector128.Shuffle(lower.AsByte(), LeftTexels).AsUInt16(), toLower);
        Vector128<ushort> right = Between(Vector128.Shuffle(upper.AsByte(), RightTexels).AsUInt16(),
            Vector128.Shuffle(lower.AsByte(), RightTexels).AsUInt16(), toLower);
        Vector128<ushort> color = Between(left, right, toRight);
        if (isTinted)
            color = color * tints + half >>> 8;

        // What lies beneath can be ignored only if all eight texels have full alpha. They are
        // tested as they were before the tint, so isOpaque must be false for a tint that lowers
        // alpha.
        if (!isOpaque || (upper & lower & Vector128.Create(0xFF000000)) != Vector128.Create(0xFF000000))
        {
            ulong beneath = count == 2 ? *(ulong*)pixel : *pixel;
            Vector128<ushort> under = Vector128.WidenLower(Vector128.CreateScalarUnsafe(beneath).AsByte());
            Vector128<ushort> alpha = Vector128.Shuffle(color, AlphaOfEach);
            // Adding alpha >>> 7 stretches 0 to 255 into 0 to 256, so that an alpha of 255 leaves
            // exactly nothing of what is beneath, and one of 0 leaves it whole.
            color += under * (Vector128.Create(Whole) - alpha - (alpha >>> 7)) + half >>> 8;
            // A channel brighter than its alpha could push the sum past 255, and the narrowing
            // below keeps only the low byte: 260 would turn into 4.
            color = Vector128.Min(color, Vector128.Create((ushort)byte.MaxValue));
        }

        Vector128<ulong> two = Vector128.Shuffle(color.AsByte(), LowerBytes).AsUInt64();
        if (count == 2)
            *(ulong*)pixel = two.ToScalar();
        else
            *pixel = two.AsUInt32().ToScalar();
    }

    /// <summary><c>(a * (256 - weight) + b * weight + 128) / 256</c>, as for four pixels.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> Between(Vector128<ushort> a, Vector128<ushort> b, Vector128<ushort> weight) =>
        (a << 8) + (b - a) * weight + Vector128.Create((ushort)(Whole / 2)) >>> 8;

    /// <summary>The fractions of a texel at which two pixels lie, from their positions each given twice.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> FractionsOf(Vector128<int> positions)
    {
        // Each fraction is copied into both halves of its 32-bit lane. With every position given
        // twice, that makes four equal weights, one for each channel of a pixel.
        Vector128<int> fractions = positions >> 8 & Vector128.Create(255);
        return (fractions | fractions << 16).AsUInt16();
    }
}
