/*
 * Takes the icon file beside the executable apart by hand, and checks that each entry decodes to
 * its stated size, matches what IconFile.Draw paints, and comes in the order of IconFile.Sides.
 */
using System.Buffers.Binary;
using BRASK.Playtest;
using SkiaSharp;

namespace Tests.DesktopTests;

public class IconTests
{
    /// <summary>Read here without the code that writes it, so that the two can't share a mistake.</summary>
    [Fact]
    public void The_executables_icon_holds_the_games_own_at_every_size()
    {
        byte[] file = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Brask.ico"));
        Assert.Equal([0, 0, 1, 0], file[..4]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(4));

        var sides = new List<int>();
        for (int i = 0; i < count; i++)
        {
            // The directory follows a header of 6 bytes, at 16 bytes an entry, so the third begins
            // at 6 + 32 = 38.
            ReadOnlySpan<byte> entry = file.AsSpan(6 + 16 * i, 16);
            // A side has a single byte, in which 0 means 256.
            int side = entry[0] == 0 ? 256 : entry[0];
            Assert.Equal(entry[0], entry[1]);
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            int offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            using SKBitmap stored = SKBitmap.Decode(file.AsSpan(offset, length));
            Assert.True(stored is { Width: var width, Height: var height } && width == side && height == side,
                $"The {side} pixel entry doesn't hold a picture of that size.");
            using SKBitmap drawn = IconFile.Draw(side);
            int unlike = Unlike(stored, drawn);
            Assert.True(unlike == 0,
                $"{unlike} of the {side} pixel icon's pixels differ from the art; run the playtest verb \"icon\".");
            sides.Add(side);
        }
        Assert.Equal(IconFile.Sides, sides);
    }

    /// <summary>Pixels more than a rounding apart, which the same drawing on another processor can be.</summary>
    private static int Unlike(SKBitmap first, SKBitmap second)
    {
        using SKBitmap a = Premultiplied(first), b = Premultiplied(second);
        // Both have four bytes a pixel. A pixel counts once, however many of its channels are more
        // than 4 apart.
        ReadOnlySpan<byte> x = a.GetPixelSpan(), y = b.GetPixelSpan();
        int unlike = 0;
        for (int i = 0; i < x.Length; i += 4)
        {
            bool isNear = true;
            for (int channel = 0; channel < 4; channel++)
                isNear &= Math.Abs(x[i + channel] - y[i + channel]) <= 4;
            unlike += isNear ? 0 : 1;
        }
        return unlike;
    }

    private static SKBitmap Premultiplied(SKBitmap bitmap)
    {
        // One layout for both makes their bytes comparable, and premultiplying turns the colour of
        // wholly clear pixels to 0, so that it can't count as a difference. The caller disposes of
        // the copy.
        var copy = new SKBitmap(bitmap.Width, bitmap.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        Assert.True(bitmap.CopyTo(copy));
        return copy;
    }
}
