using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace BRASK.Desktop;

/// <summary>
/// Four pixels at once, in vectors of 256 bits: each pixel's four channels in 16 bits apiece. Each half of a vector
/// holds two of the pixels, which keeps most steps within halves, as the widest processors do them fastest.
/// </summary>
internal readonly unsafe struct FourAtOnce : IFewAtOnce<FourAtOnce>
{
    private const ushort Whole = 256;
    private const ulong Untinted = 0x0100_0100_0100_0100;

    // A byte shuffle gives zero for this position.
    private const byte None = 0x80;

    private readonly Vector256<ushort> _tints;
    private readonly bool _isTinted;
    private readonly bool _isOpaque;

    // How far from the first of four pixels the first two read their left texels and their right ones, then the
    // other two; and where each of them lies, twice over, across the page and down it.
    private readonly Vector256<int> _texels;
    private readonly Vector256<int> _across;
    private readonly Vector256<int> _down;

    private FourAtOnce(ulong tint, bool isOpaque, (int U, int V) step)
    {
        (_tints, _isTinted, _isOpaque) = (Vector256.Create(tint).AsUInt16(), tint != Untinted, isOpaque);
        (int each, int next) = (step.U, 1 << 16);
        _texels = Vector256.Create(0, each, next, each + next, 2 * each, 3 * each, 2 * each + next, 3 * each + next);
        _across = Vector256.Create(0, 0, each, each, 2 * each, 2 * each, 3 * each, 3 * each);
        _down = Vector256.Create(0, 0, step.V, step.V, 2 * step.V, 2 * step.V, 3 * step.V, 3 * step.V);
    }

    public static int Count => 4;

    /// <summary>Whether the processor has vectors this wide; without, they would be much slower than one pixel.</summary>
    public static bool IsSupported => Vector256.IsHardwareAccelerated;

    // Byte shuffles, written out in full so that they compile to constants.

    /// <summary>
    /// The second byte of the first two positions in each half, the fraction of a texel that they lie past their left
    /// one, for each channel of its pixel.
    /// </summary>
    private static Vector256<byte> FractionsOfPairs
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => Vector256.Create(
            1, None, 1, None, 1, None, 1, None, 5, None, 5, None, 5, None, 5, None,
            17, None, 17, None, 17, None, 17, None, 21, None, 21, None, 21, None, 21, None);
    }

    /// <summary>The first two texels in each half, a byte widened to 16 bits each.</summary>
    private static Vector256<byte> LeftTexels
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => Vector256.Create(
            0, None, 1, None, 2, None, 3, None, 4, None, 5, None, 6, None, 7, None,
            16, None, 17, None, 18, None, 19, None, 20, None, 21, None, 22, None, 23, None);
    }

    /// <summary>The other two texels in each half, widened.</summary>
    private static Vector256<byte> RightTexels
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => Vector256.Create(
            8, None, 9, None, 10, None, 11, None, 12, None, 13, None, 14, None, 15, None,
            24, None, 25, None, 26, None, 27, None, 28, None, 29, None, 30, None, 31, None);
    }

    /// <summary>Each channel's lower byte, in the first half of each half.</summary>
    private static Vector256<byte> LowerBytes
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => Vector256.Create(
            0, 2, 4, 6, 8, 10, 12, 14, None, None, None, None, None, None, None, None,
            16, 18, 20, 22, 24, 26, 28, 30, None, None, None, None, None, None, None, None);
    }

    /// <summary>Each pixel's alpha for each of its channels.</summary>
    private static Vector256<ushort> AlphaOfEach
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => Vector256.Create((ushort)3, 3, 3, 3, 7, 7, 7, 7, 11, 11, 11, 11, 15, 15, 15, 15);
    }

    public static FourAtOnce Of(ulong tint, bool isOpaque, (int U, int V) step) => new(tint, isOpaque, step);

    /// <remarks>
    /// Compiled on its own, with what it needs of the stamp in registers, since writing a pixel could change whatever
    /// a pointer reaches.
    /// </remarks>
    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.AggressiveOptimization)]
    public void DrawUpright(uint* pixel, int count, uint* row, int stride, (int U, int V) texel, int lead)
    {
        (Vector256<ushort> tints, bool isTinted, bool isOpaque) = (_tints, _isTinted, _isOpaque);
        Vector256<ushort> toLower = Vector256.Create((ushort)(texel.V >> 8 & 255));
        Vector256<int> positions = Vector256.Create(texel.U) + _texels;
        int each = _across[2];
        Vector256<int> onwards = Vector256.Create(4 * each);
        int u = texel.U;
        for (uint* end = pixel + (count & ~3); pixel < end; pixel += 4, u += 4 * each, positions += onwards)
            Upright(pixel, row, u + lead >> 16, stride, positions, toLower, tints, isTinted, isOpaque, count: 4);
        if ((count & 3) != 0)
            UprightPart(pixel, row, u + lead >> 16, stride, positions, toLower, tints, isTinted, isOpaque, count & 3);
    }

    /// <inheritdoc cref="DrawUpright"/>
    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.AggressiveOptimization)]
    public void DrawAny(uint* pixel, int count, uint* texels, int stride, (int U, int V) texel, (int U, int V) step)
    {
        (Vector256<ushort> tints, bool isTinted, bool isOpaque) = (_tints, _isTinted, _isOpaque);
        (Vector256<int> across, Vector256<int> down) = (_across, _down);
        (int u, int v) = texel;
        for (uint* end = pixel + (count & ~3); pixel < end; pixel += 4, u += 4 * step.U, v += 4 * step.V)
        {
            uint* a = texels + (v >> 16) * stride + (u >> 16);
            uint* b = texels + (v + step.V >> 16) * stride + (u + step.U >> 16);
            uint* c = texels + (v + 2 * step.V >> 16) * stride + (u + 2 * step.U >> 16);
            uint* d = texels + (v + 3 * step.V >> 16) * stride + (u + 3 * step.U >> 16);
            var upper = Vector256.Create(*(ulong*)a, *(ulong*)b, *(ulong*)c, *(ulong*)d).AsUInt32();
            var lower = Vector256.Create(*(ulong*)(a + stride), *(ulong*)(b + stride), *(ulong*)(c + stride),
                *(ulong*)(d + stride)).AsUInt32();
            if ((upper | lower) == Vector256<uint>.Zero)
                continue;

            // From each pixel's two texels side by side to two pixels' left texels, then their right ones.
            Vector256<uint> pairs = Vector256.Create(0u, 2, 1, 3, 4, 6, 5, 7);
            Blend(pixel, Vector256.Shuffle(upper, pairs), Vector256.Shuffle(lower, pairs),
                FractionsOf(Vector256.Create(v) + down), FractionsOf(Vector256.Create(u) + across), tints, isTinted,
                isOpaque);
        }
    }

    /// <summary>Kept out of the loop above, whose registers it would otherwise crowd.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void UprightPart(uint* pixel, uint* row, int leftmost, int stride, Vector256<int> positions,
        Vector256<ushort> toLower, Vector256<ushort> tints, bool isTinted, bool isOpaque, int count) =>
        Upright(pixel, row, leftmost, stride, positions, toLower, tints, isTinted, isOpaque, count);

    /// <param name="leftmost">The leftmost texel of the row that the four pixels read.</param>
    /// <param name="positions">Where the first two pixels read their left texels and their right ones, then the
    /// other two.</param>
    /// <param name="count">How many of the four pixels to draw.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Upright(uint* pixel, uint* row, int leftmost, int stride, Vector256<int> positions,
        Vector256<ushort> toLower, Vector256<ushort> tints, bool isTinted, bool isOpaque, int count)
    {
        var upper = Vector256.Load(row + leftmost);
        var lower = Vector256.Load(row + leftmost + stride);
        if ((upper | lower) == Vector256<uint>.Zero)
            return;

        Vector256<uint> read = ((positions >> 16) - Vector256.Create(leftmost)).AsUInt32();
        Vector256<ushort> toRight = Vector256.Shuffle(positions.AsByte(), FractionsOfPairs).AsUInt16();
        Blend(pixel, Vector256.ShuffleNative(upper, read), Vector256.ShuffleNative(lower, read), toLower, toRight,
            tints, isTinted, isOpaque, count);
    }

    /// <param name="upper">
    /// The upper row's texels: the left ones of the first two pixels, then their right ones; the same of the other two.
    /// </param>
    /// <param name="count">How many of the four pixels to write; those beyond are neither read nor written.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Blend(uint* pixel, Vector256<uint> upper, Vector256<uint> lower, Vector256<ushort> toLower,
        Vector256<ushort> toRight, Vector256<ushort> tints, bool isTinted, bool isOpaque, int count = 4)
    {
        var half = Vector256.Create((ushort)(Whole / 2));
        Vector256<ushort> left = Between(Vector256.Shuffle(upper.AsByte(), LeftTexels).AsUInt16(),
            Vector256.Shuffle(lower.AsByte(), LeftTexels).AsUInt16(), toLower);
        Vector256<ushort> right = Between(Vector256.Shuffle(upper.AsByte(), RightTexels).AsUInt16(),
            Vector256.Shuffle(lower.AsByte(), RightTexels).AsUInt16(), toLower);
        Vector256<ushort> color = Between(left, right, toRight);
        if (isTinted)
            color = color * tints + half >>> 8;

        if (!isOpaque || (upper & lower & Vector256.Create(0xFF000000)) != Vector256.Create(0xFF000000))
        {
            Vector128<uint> beneath = count == 4 ? Vector128.Load(pixel) : PartOf(pixel, count);
            Vector256<ushort> under = Vector256.WidenLower(beneath.AsByte().ToVector256Unsafe());
            Vector256<ushort> alpha = Vector256.Shuffle(color, AlphaOfEach);
            color += under * (Vector256.Create(Whole) - alpha - (alpha >>> 7)) + half >>> 8;
            color = Vector256.Min(color, Vector256.Create((ushort)byte.MaxValue));
        }

        Vector256<ulong> halves = Vector256.Shuffle(color.AsByte(), LowerBytes).AsUInt64();
        Vector128<uint> four = Vector256.Shuffle(halves, Vector256.Create(0ul, 2, 1, 3)).GetLower().AsUInt32();
        if (count == 4)
            four.Store(pixel);
        else
            StorePart(pixel, four, count);
    }

    /// <summary>
    /// <c>(a * (256 - weight) + b * weight + 128) / 256</c> with one product instead of two. Its sum never passes
    /// 65,408, so working modulo 65,536, where the difference may wrap around, comes to the very same value.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> Between(Vector256<ushort> a, Vector256<ushort> b, Vector256<ushort> weight) =>
        (a << 8) + (b - a) * weight + Vector256.Create((ushort)(Whole / 2)) >>> 8;

    /// <summary>
    /// The fractions of a texel, from 0 to 255, at which four pixels lie, from their positions each given twice; each
    /// pixel's for its four channels.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> FractionsOf(Vector256<int> positions)
    {
        Vector256<int> fractions = positions >> 8 & Vector256.Create(255);
        return (fractions | fractions << 16).AsUInt16();
    }

    /// <summary>The first pixels of four, and nothing past them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<uint> PartOf(uint* pixel, int count) => count switch
    {
        1 => Vector128.CreateScalar(*pixel),
        2 => Vector128.CreateScalar(*(ulong*)pixel).AsUInt32(),
        _ => Vector128.Create(*(ulong*)pixel, pixel[2]).AsUInt32(),
    };

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void StorePart(uint* pixel, Vector128<uint> four, int count)
    {
        if (count == 1)
            *pixel = four.ToScalar();
        else
            *(ulong*)pixel = four.AsUInt64().ToScalar();
        if (count == 3)
            pixel[2] = four.GetElement(2);
    }
}
