using System.Runtime.InteropServices;
using BRASK.Desktop;
using SkiaSharp;

namespace BRASK.Playtest;

/// <summary>Takes pictures of a game the way its window draws, as a window of the given size would show it.</summary>
public sealed class Photographer : IDisposable
{
    private static readonly TimeSpan OnTime = TimeSpan.Zero;

    private readonly MemoryPresenter _memory = new();
    private readonly FramePipeline _pipeline;
    private readonly SKBitmap _bitmap;
    private readonly Letterbox _window;

    public Photographer(int width, int height)
    {
        _pipeline = new FramePipeline(_memory);
        _bitmap = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        _window = new Letterbox(width, height);
    }

    /// <summary>What the last picture would cost a graphics card.</summary>
    public int DrawCalls => _pipeline.Frame.DrawCalls;

    /// <summary>
    /// The bitmap is reused for the next picture. It waits for the pictures that the window would draw on other
    /// threads meanwhile, so that every run gives the same pixels.
    /// </summary>
    public SKBitmap Take(Runtime runtime)
    {
        DrawList list = runtime.Draw();
        _pipeline.Show(list, _window, OnTime);
        while (_pipeline.Frame.IsDrawingLater)
        {
            _pipeline.Frame.FinishDrawingLater();
            _pipeline.Show(list, _window, OnTime);
        }

        MemoryMarshal.AsBytes(_memory.Pixels.AsSpan()).CopyTo(_bitmap.GetPixelSpan());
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
        _pipeline.Dispose();
        _bitmap.Dispose();
    }
}
