using System.Drawing;
using System.Threading;

namespace BRASK.Desktop;

/// <summary>Paints frames into memory, with a few threads that take turns at bands of rows.</summary>
public sealed unsafe class SoftwarePainter : IDisposable
{
    private const int Bands = 16;
    private const uint Opaque = 0xFF000000;

    private readonly int _helpers = Math.Clamp(System.Environment.ProcessorCount - 1, 0, 3);
    private readonly SemaphoreSlim _work = new(0);
    private readonly CountdownEvent _unpainted = new(0);
    private Frame? _frame;
    private uint* _pixels;
    private int _stride;
    private int _takenBands = Bands;
    private volatile bool _isDisposed;

    public SoftwarePainter()
    {
        for (int i = 0; i < _helpers; i++)
            new Thread(Assist) { IsBackground = true, Name = "Painter" }.Start();
    }

    /// <summary>Fills a whole window's worth of 0xAARRGGBB pixels, whose rows are the stride apart.</summary>
    public void Paint(Frame frame, nint pixels, int stride)
    {
        _frame = frame;
        _pixels = (uint*)pixels;
        _stride = stride;
        _unpainted.Reset(Bands);
        Volatile.Write(ref _takenBands, 0);
        WakeHelpers();
        PaintBands();
        _unpainted.Wait();
    }

    public void Dispose()
    {
        _isDisposed = true;
        WakeHelpers();
    }

    private void WakeHelpers()
    {
        for (int i = 0; i < _helpers; i++)
            _work.Release();
    }

    private void Assist()
    {
        for (_work.Wait(); !_isDisposed; _work.Wait())
            PaintBands();
    }

    private void PaintBands()
    {
        for (int band; (band = Interlocked.Increment(ref _takenBands) - 1) < Bands; _unpainted.Signal())
        {
            (int width, int height) = (_frame!.Letterbox.Window.Width, _frame.Letterbox.Window.Height);
            Paint(_frame, Rectangle.FromLTRB(0, height * band / Bands, width, height * (band + 1) / Bands));
        }
    }

    private void Paint(Frame frame, Rectangle band)
    {
        var shown = Rectangle.Intersect(band, frame.Letterbox.View);
        if (shown != band)
            Fill(band, Frame.Bars);
        Fill(shown, frame.Background);
        foreach (ref readonly Stamp stamp in frame.Stamps)
            Rasterizer.Draw(stamp, _pixels, _stride, shown);
    }

    private void Fill(Rectangle area, Engine.Color color)
    {
        for (int y = area.Top; y < area.Bottom; y++)
            new Span<uint>(_pixels + y * _stride + area.Left, area.Width).Fill(Opaque | (uint)color.ToRgb());
    }
}
