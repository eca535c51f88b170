using BRASK.Desktop;
using SkiaSharp;

namespace BRASK.Playtest;

/// <summary>Takes pictures of a game through its own renderer, as a window of the given size would show it.</summary>
public sealed class Photographer(int width, int height) : IDisposable
{
    private readonly Frame _frame = new();
    private readonly SoftwarePainter _painter = new();
    private readonly SKBitmap _bitmap = new(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque);

    /// <summary>What the last picture would cost a graphics card.</summary>
    public int DrawCalls => _frame.DrawCalls;

    /// <summary>
    /// The bitmap is reused for the next picture. It waits for the pictures that the window would draw on other
    /// threads, so that every run gives the same pixels.
    /// </summary>
    public SKBitmap Take(Runtime runtime)
    {
        DrawList list = runtime.Draw();
        var window = new Letterbox(width, height);
        _frame.Compose(list, window);
        while (_frame.IsDrawingLater)
        {
            _frame.FinishDrawingLater();
            _frame.Compose(list, window);
        }

        _painter.Paint(_frame, _bitmap.GetPixels(), _bitmap.RowBytes / sizeof(uint));
        return _bitmap;
    }

    public void Save(Runtime runtime, string path)
    {
        using SKPixmap pixels = Take(runtime).PeekPixels();
        using FileStream file = File.Create(path);
        if (!pixels.Encode(file, new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 4)))
            throw new IOException($"The picture {path} could not be written.");
    }

    public void Dispose()
    {
        _painter.Dispose();
        _frame.Dispose();
        _bitmap.Dispose();
    }
}
