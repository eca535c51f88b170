using System.Drawing;
using System.Runtime.InteropServices;
using BRASK.Desktop;

namespace Tests.DesktopTests;

/// <summary>
/// A window's picture, drawn the way the window draws it, and so painted only where each frame changed; beside it,
/// the same frames painted whole. Both start from noise, so a pixel that depends on what was there before shows as
/// a difference. The whole ones are painted by a painter new each time, with no backdrop kept from earlier frames.
/// Time passes between frames: the pictures left for later are drawn at seeded moments, and now and then a frame
/// comes late, as one that builds a scene or saves the game does.
/// </summary>
internal sealed class KeptPicture : IDisposable
{
    private const double ShareLate = 0.2;
    private static readonly TimeSpan OnTime = TimeSpan.FromMilliseconds(1);
    private static readonly TimeSpan LateBy = TimeSpan.FromMilliseconds(12);

    private readonly Random _clock;
    private readonly MemoryPresenter _kept;
    private readonly FramePipeline _pipeline;
    private readonly List<string> _differences = [];
    private readonly List<int> _depths = [];
    private Letterbox _letterbox;
    private uint[] _whole = [];
    private int _frames;

    public KeptPicture(int width, int height, int seed = 1)
    {
        _clock = new Random(seed);
        Pictures = new SeededPictures(seed);
        _kept = new MemoryPresenter(Noise);
        _pipeline = new FramePipeline(_kept, Pictures);
        _letterbox = new Letterbox(width, height);
    }

    public SeededPictures Pictures { get; }
    public Frame Frame => _pipeline.Frame;
    public Damage Changes => _pipeline.Changes;

    public void Resize(int newWidth, int newHeight) => _letterbox = new Letterbox(newWidth, newHeight);

    /// <summary>Shows the game's next frame, and compares it with a whole painting every so many frames.</summary>
    public void Show(Runtime runtime, int everyFrames = 1)
    {
        Pictures.Tick();
        _pipeline.Show(runtime.Draw(), _letterbox, _clock.NextDouble() < ShareLate ? LateBy : OnTime);
        _depths.Add(_kept.BackdropDepth);
        if (_frames++ % everyFrames != 0)
            return;

        if (_whole.Length != _kept.Pixels.Length)
            _whole = GC.AllocateUninitializedArray<uint>(_kept.Pixels.Length, pinned: true);
        // Any pixel left unpainted shows as a colour that no frame paints.
        _whole.AsSpan().Fill(0x00C0FFEE ^ (uint)_frames);
        var window = new Rectangle(default, _letterbox.Window);
        using (var fresh = new SoftwarePainter())
            fresh.Paint(Frame, Marshal.UnsafeAddrOfPinnedArrayElement(_whole, 0), window.Width, [window], isHurried: true);
        if (!_whole.AsSpan().SequenceEqual(_kept.Pixels))
        {
            int wrong = _whole.Zip(_kept.Pixels).Count(pair => pair.First != pair.Second);
            _differences.Add($"frame {_frames - 1}: {wrong} pixels");
        }
    }

    /// <summary>Checks every frame compared.</summary>
    public void AssertSameAsWhole()
    {
        Assert.True(_frames > 0);
        Assert.Empty(_differences);
    }

    /// <summary>
    /// Checks every frame compared, and that the painter's backdrop both took in stamps and gave some up on the way,
    /// so that frames painted from it were among them.
    /// </summary>
    public void AssertAlwaysWhole()
    {
        AssertSameAsWhole();
        var steps = _depths.Zip(_depths.Skip(1)).ToList();
        Assert.Contains(steps, step => step.Second > step.First);
        Assert.Contains(steps, step => step.Second < step.First);
    }

    private void Noise(Span<uint> pixels) => new Random(_frames).NextBytes(MemoryMarshal.AsBytes(pixels));

    public void Dispose() => _pipeline.Dispose();
}
