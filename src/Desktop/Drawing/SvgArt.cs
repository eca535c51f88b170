using System.Drawing;
using System.Runtime.CompilerServices;
using SkiaSharp;
using Svg.Skia;

namespace BRASK.Desktop;

/// <summary>Turns sprites into pixels. Parsing is the slow part, so it is done once a sprite, on any thread.</summary>
public static class SvgArt
{
    private static readonly ConditionalWeakTable<Sprite, Lazy<SKPicture>> Pictures = [];

    public static void Prepare(Sprite sprite) => PictureOf(sprite);

    /// <summary>Fills clear, premultiplied 0xAARRGGBB pixels with the sprite, or its shape in white.</summary>
    public static unsafe void Draw(Sprite sprite, uint* pixels, Size size, int stride, bool isSilhouette = false)
    {
        SKPicture picture = PictureOf(sprite);
        var format = new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(format, (nint)pixels, stride * sizeof(uint));
        surface.Canvas.Scale(size.Width / picture.CullRect.Width, size.Height / picture.CullRect.Height);
        surface.Canvas.DrawPicture(picture);
        if (isSilhouette)
            surface.Canvas.DrawColor(SKColors.White, SKBlendMode.SrcIn);
    }

    private static SKPicture PictureOf(Sprite sprite) =>
        Pictures.GetValue(sprite, static each => new Lazy<SKPicture>(() => Parse(each))).Value;

    // The reader isn't disposed, since that would dispose its picture too.
    private static SKPicture Parse(Sprite sprite) =>
        new SKSvg().FromSvg(sprite.Svg) ?? throw new FormatException($"The picture {sprite} is not valid SVG.");
}
