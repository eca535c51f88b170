using System.Runtime.InteropServices;
using BRASK.Desktop;

namespace Tests.DesktopTests;

/// <summary>
/// A window's picture that, as on the screen, is only painted where each frame changed; beside it, the same frames
/// painted whole. Both start from noise, so a pixel that depends on what was there before shows as a difference. The
/// whole ones are painted by a painter new each time, with no backdrop kept from earlier frames.
/// </summary>
internal sealed class KeptPicture(int width, int height) : IDisposable
{
    private readonly SoftwarePainter _painter = new();
    private readonly List<string> _differences = [];
    private readonly List<int> _depths = [];
    private Letterbox _letterbox = new(width, height);
    private uint[] _kept = Pixels(width, height);
    private uint[] _whole = Pixels(width, height);
    private int _frames;

    public Frame Frame { get; } = new();

    public void Resize(int newWidth, int newHeight)
    {
        _letterbox = new Letterbox(newWidth, newHeight);
        _kept = Pixels(newWidth, newHeight);
        _whole = Pixels(newWidth, newHeight);
    }

    /// <summary>Paints the game's next frame, and compares it with a whole painting every so many frames.</summary>
    public void Show(Runtime runtime, int everyFrames = 1)
    {
        // Now and then late, as a frame that builds a scene is.
        Frame.Compose(runtime.Draw(), _letterbox, isLate: _frames % 3 == 1);
        int stride = _letterbox.Window.Width;
        // Every other frame in a hurry, so that strips painted side by side take their turn with those painted alone.
        _painter.Paint(Frame, AddressOf(_kept), stride, Frame.Changes.Regions, isHurried: _frames % 2 == 0);
        _depths.Add(_painter.BackdropDepth);
        if (_frames++ % everyFrames != 0)
            return;

        new Random(_frames).NextBytes(MemoryMarshal.AsBytes(_whole.AsSpan()));
        using (var fresh = new SoftwarePainter())
            fresh.Paint(Frame, AddressOf(_whole), stride);
        int wrong = _kept.Zip(_whole).Count(pair => pair.First != pair.Second);
        if (wrong > 0)
            _differences.Add($"frame {_frames - 1}: {wrong} pixels");
    }

    /// <summary>
    /// Checks every frame compared, and that the painter's backdrop both took in stamps and gave some up on the way,
    /// so that frames painted from it were among them.
    /// </summary>
    public void AssertAlwaysWhole()
    {
        Assert.True(_frames > 0);
        Assert.Empty(_differences);
        var steps = _depths.Zip(_depths.Skip(1)).ToList();
        Assert.Contains(steps, step => step.Second > step.First);
        Assert.Contains(steps, step => step.Second < step.First);
    }

    private static uint[] Pixels(int width, int height)
    {
        uint[] pixels = GC.AllocateArray<uint>(width * height, pinned: true);
        new Random(width).NextBytes(MemoryMarshal.AsBytes(pixels.AsSpan()));
        return pixels;
    }

    private static nint AddressOf(uint[] pixels) => Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0);

    public void Dispose()
    {
        _painter.Dispose();
        Frame.Dispose();
    }
}
