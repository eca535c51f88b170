using System.Drawing;
using System.Runtime.InteropServices;
using BRASK.Desktop;

namespace Tests.DesktopTests;

public class RasterizerTests
{
    private const int PageSize = 64;
    private const int BandHeight = PageSize / 4;
    private static readonly Rectangle View = new(0, 0, 72, 48);

    private static readonly Vector4[] Tints =
    [
        Vector4.One,
        new(0.9f, 0.35f, 0.6f, 1),
        new(1, 1, 1, 0.55f),
        new(0.3f, 0.8f, 0.5f, 0.4f),
    ];

    private static readonly int[] Widths = [1, 2, 3, 4, 5, 6, 7, 9, 16, 21];

    // The whole view, and a clip that starts within most stamps, whose rows are then stepped across from outside it.
    private static readonly Rectangle[] Clips = [View, Rectangle.FromLTRB(33, 3, 70, 45)];

    public static TheoryData<string, float, float, float> Shapes => new()
    {
        // How many texels a pixel steps across and down, a negative number mirroring it, and how far it is turned.
        { "texel on texel", 1, 1, 0 },
        { "texel on texel, mirrored", -1, 1, 0 },
        { "enlarged", 0.43f, 0.43f, 0 },
        { "shrunk", 1.7f, 1.3f, 0 },
        { "shrunk as far as rows are read a few pixels at once", 2, 2, 0 },
        { "shrunk further", 2.6f, 1, 0 },
        { "mirrored", -1.2f, 0.8f, 0 },
        { "mirrored and shrunk as far", -2, 1, 0 },
        { "leaning", 1.1f, 1.1f, 30 },
        { "turned a quarter", 1, 1, 90 },
        { "upside down", 0.9f, 0.9f, 180 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_way_along_a_row_gives_the_pixels_of_one_at_a_time(
        string shape, float acrossTexels, float downTexels, float degrees)
    {
        using AtlasPage page = Banded();
        uint[] beneath = new uint[View.Width * View.Height];
        new Random(7).NextBytes(MemoryMarshal.AsBytes(beneath.AsSpan()));

        foreach (int width in Widths)
        {
            foreach (Vector4 tint in Tints)
            {
                for (int band = 0; band <= 4; band++)
                {
                    foreach (Rectangle clip in Clips)
                    {
                        // Origins off the pixel grid but for texel on texel, where a row is a plain copy.
                        float offset = acrossTexels == 1 && degrees == 0 ? 0 : 0.37f + 0.11f * band;
                        Stamp stamp = StampOf(page, new Vector2(30 + offset, 26 + offset), new Vector2(width, 11),
                            (acrossTexels, downTexels, degrees), band, tint);
                        string drawn = $"{shape}, {width} wide, tint {tint}, band {band}, clip {clip}";

                        uint[] expected = Draw(stamp, clip, beneath, RowPath.OnePixel);
                        if (band == 1 && clip == View)
                            Assert.False(expected.AsSpan().SequenceEqual(beneath), $"Nothing drawn: {drawn}");
                        // Whatever the processor: vectors wider than its own are worked in parts, slower but alike.
                        foreach (RowPath path in new[] { RowPath.TwoAtOnce, RowPath.FourAtOnce })
                            AssertSame(expected, Draw(stamp, clip, beneath, path), $"{path} for {drawn}");
                    }
                }
            }
        }
    }

    private static void AssertSame(uint[] expected, uint[] actual, string drawn)
    {
        int differs = expected.AsSpan().CommonPrefixLength(actual);
        if (differs < expected.Length)
        {
            (int y, int x) = Math.DivRem(differs, View.Width);
            Assert.Fail($"{drawn}: ({x}, {y}) is {actual[differs]:X8}, not {expected[differs]:X8}");
        }
    }

    private static unsafe uint[] Draw(in Stamp stamp, Rectangle clip, uint[] beneath, RowPath path)
    {
        uint[] pixels = [.. beneath];
        fixed (uint* start = pixels)
            Rasterizer.Draw(stamp, start, View.Width, View, clip, path);
        return pixels;
    }

    /// <summary>
    /// A stamp across a number of pixels, 11 high, whose texels lie in a band of the page, or for the fifth in its
    /// bottom right corner, against the margin, where a few pixels' texels read at once would reach past the page.
    /// </summary>
    private static Stamp StampOf(AtlasPage page, Vector2 origin, Vector2 size,
        (float Across, float Down, float Degrees) texels, int band, Vector4 tint)
    {
        var extent = new Vector2(size.X * texels.Across, size.Y * texels.Down);
        var turn = Matrix3x2.CreateRotation(texels.Degrees * MathF.PI / 180);
        Vector2 corner = band < 4
            ? new Vector2(AtlasPage.Margin,
                Math.Min(band * BandHeight + AtlasPage.Margin + Math.Abs(extent.Y), PageSize - AtlasPage.Margin))
            : new Vector2(PageSize - AtlasPage.Margin - Math.Abs(extent.X), PageSize - AtlasPage.Margin);
        if (extent.X < 0)
            corner.X -= extent.X;
        return new Stamp(page, origin, Vector2.TransformNormal(new Vector2(size.X, 0), turn),
            Vector2.TransformNormal(new Vector2(0, -size.Y), turn), corner, new Vector2(extent.X, -Math.Abs(extent.Y)),
            tint);
    }

    /// <summary>
    /// Premultiplied texels in bands: clear, opaque and translucent ones mixed; opaque only; clear with a few specks;
    /// translucent only.
    /// </summary>
    private static AtlasPage Banded()
    {
        var page = new AtlasPage(new Size(PageSize, PageSize));
        var whole = new Rectangle(default, page.Size);
        var random = new Random(3);
        for (int y = 0; y < PageSize; y++)
        {
            Span<uint> row = page.RowOf(whole, y);
            for (int x = 0; x < PageSize; x++)
            {
                int alpha = (y / BandHeight, random.Next(3)) switch
                {
                    (0, 0) or (2, > 0) => 0,
                    (0, 1) or (1, _) => 255,
                    _ => random.Next(1, 255),
                };
                uint color = (uint)random.Next() & 0x00FFFFFF;
                uint premultiplied = (uint)((color >> 16 & 255) * alpha / 255 << 16
                    | (color >> 8 & 255) * alpha / 255 << 8 | (color & 255) * alpha / 255);
                row[x] = (uint)alpha << 24 | premultiplied;
            }
        }

        return page;
    }
}
