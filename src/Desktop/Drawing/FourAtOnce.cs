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

    public static bool IsSupported => Avx2.IsSupported;

    /// <summary>Draws the pixels of a row that come in fours, and tells how many that was.</summary>
    /// <param name="texel">Where the first pixel reads the page, with 16 bits of fraction.</param>
    /// <param name="step">How far each pixel along the row moves on the page.</param>
    /// <param name="tint">The weights of blue, green, red and alpha, 256 for a whole one.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int Draw(uint* pixel, int count, uint* texels, int stride, (int U, int V) texel, (int U, int V) step,
        Vector128<ushort> tint, bool isOpaque)
    {
        var whole = Vector256.Create(Whole);
        var half = Vector256.Create((ushort)(Whole / 2));
        var full = Vector256.Create((ushort)byte.MaxValue);
        var alphas = Vector256.Create(0xFF00_0000_FF00_0000UL);
        var fraction = Vector128.Create(255);
        Vector256<ushort> tints = Vector256.Create(tint.AsUInt64().ToScalar()).AsUInt16();
        Vector128<int> across = Vector128.Create(0, step.U, 2 * step.U, 3 * step.U);
        Vector128<int> down = Vector128.Create(0, step.V, 2 * step.V, 3 * step.V);
        (int u, int v) = texel;
        int fours = count & ~3;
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

            Vector256<ushort> toLower = Spread(Vector128.Create(v) + down >> 8 & fraction);
            Vector256<ushort> toRight = Spread(Vector128.Create(u) + across >> 8 & fraction);
            (Vector256<ushort> upperLeft, Vector256<ushort> upperRight) = Split(upper);
            (Vector256<ushort> lowerLeft, Vector256<ushort> lowerRight) = Split(lower);
            Vector256<ushort> left = upperLeft * (whole - toLower) + lowerLeft * toLower + half >>> 8;
            Vector256<ushort> right = upperRight * (whole - toLower) + lowerRight * toLower + half >>> 8;
            Vector256<ushort> color = (left * (whole - toRight) + right * toRight + half >>> 8) * tints + half >>> 8;
            if (!isOpaque || (upper & lower & alphas) != alphas)
            {
                Vector256<ushort> alpha = Avx2.ShuffleHigh(Avx2.ShuffleLow(color, 0xFF), 0xFF);
                Vector256<ushort> under = Avx2.ConvertToVector256Int16((byte*)pixel).AsUInt16();
                color = Vector256.Min(color + (under * (whole - alpha - (alpha >>> 7)) + half >>> 8), full);
            }

            Vector256<byte> packed = Avx2.PackUnsignedSaturate(color.AsInt16(), color.AsInt16());
            Avx2.Permute4x64(packed.AsUInt64(), 0b_1000).GetLower().Store((ulong*)pixel);
        }

        return fours;
    }

    /// <summary>Gives each of four weights the four channels of its pixel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> Spread(Vector128<int> weights)
    {
        Vector256<ushort> wide = Avx2.ConvertToVector256Int64(weights).AsUInt16();
        return Avx2.ShuffleHigh(Avx2.ShuffleLow(wide, 0), 0);
    }

    /// <summary>Parts the texel pairs of four pixels into their left texels and their right ones.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (Vector256<ushort> Left, Vector256<ushort> Right) Split(Vector256<ulong> pairs)
    {
        // The left texel of each of the four pixels goes to the lower half, and the right ones to the upper.
        var leftsThenRights = Vector256.Create(0, 2, 4, 6, 1, 3, 5, 7);
        Vector256<byte> parted = Avx2.PermuteVar8x32(pairs.AsInt32(), leftsThenRights).AsByte();
        return (Vector256.WidenLower(parted), Vector256.WidenUpper(parted));
    }
}
