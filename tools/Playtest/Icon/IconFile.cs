using System.Buffers.Binary;
using System.Drawing;
using BRASK.Desktop;
using SkiaSharp;

namespace BRASK.Playtest;

/// <summary>
/// The executable's icon, drawn from the game's own at the sizes that Windows shows: a directory of little-endian
/// entries, each followed by one size as a PNG picture.
/// </summary>
public static class IconFile
{
    /// <summary>Where the executable's project takes it from, under the sources.</summary>
    public const string Place = "src/Desktop/Brask.ico";

    public static readonly int[] Sides = [16, 20, 24, 32, 40, 48, 64, 256];

    private const int HeaderSize = 6;
    private const int EntrySize = 16;

    public static Sprite Art => BRASK.Content.Art.Get("ui/app-icon");

    /// <summary>Straight, not premultiplied, since that is how a PNG picture holds them.</summary>
    public static unsafe SKBitmap Draw(int side)
    {
        using var premultiplied = new SKBitmap(side, side, SKColorType.Bgra8888, SKAlphaType.Premul);
        SvgArt.Draw(Art, (uint*)premultiplied.GetPixels(), new Size(side, side), side);
        var straight = new SKBitmap(side, side, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        premultiplied.CopyTo(straight);
        return straight;
    }

    public static byte[] Make()
    {
        byte[][] pictures = [.. Sides.Select(EncodedPicture)];
        var file = new byte[HeaderSize + EntrySize * Sides.Length + pictures.Sum(picture => picture.Length)];
        Span<byte> header = file;
        BinaryPrimitives.WriteUInt16LittleEndian(header[2..], 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(header[4..], (ushort)Sides.Length);

        int offset = HeaderSize + EntrySize * Sides.Length;
        for (int i = 0; i < Sides.Length; i++)
        {
            Span<byte> entry = file.AsSpan(HeaderSize + EntrySize * i, EntrySize);
            // A side of 256 doesn't fit in a byte, and is written as 0.
            entry[0] = entry[1] = (byte)Sides[i];
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits a pixel
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], pictures[i].Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            pictures[i].CopyTo(file, offset);
            offset += pictures[i].Length;
        }
        return file;
    }

    private static byte[] EncodedPicture(int side)
    {
        using SKBitmap picture = Draw(side);
        using SKData encoded = picture.Encode(SKEncodedImageFormat.Png, 100);
        return encoded.ToArray();
    }
}
