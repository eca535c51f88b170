using System.Drawing;

namespace BRASK.Desktop;

/// <summary>Where frames go: a window's surface, a graphics card, or memory.</summary>
public interface IPresenter : IDisposable
{
    /// <summary>Whether anyone can see what is presented; nobody sees a minimised window.</summary>
    bool IsSeen { get; }

    /// <summary>
    /// Readies the pixels for a frame of the window's size; false when they hold nothing of the last picture
    /// presented, so that this one must be painted whole.
    /// </summary>
    bool Prepare(Size window);

    /// <summary>Paints the regions of the frame, which never overlap, and leaves the other pixels as they are.</summary>
    /// <param name="isHurried">The frame is late already, so every thread lends a hand, however little changed.</param>
    void Paint(Frame frame, ReadOnlySpan<Rectangle> regions, bool isHurried);

    /// <summary>Puts the regions painted on the screen.</summary>
    void Present(ReadOnlySpan<Rectangle> regions);
}

/// <summary>
/// The one way from a draw list to the screen, for the window, the pictures taken of the game and the tests alike.
/// <see cref="Show"/> makes every decision, in the order they are made: whether the frame is painted, what it shows,
/// what changed, what is painted, and what is presented. The frame holds the atlas pages it shows until the next one
/// is placed, by when it is on the screen.
/// </summary>
/// <param name="presenter">Owned from now on.</param>
/// <param name="scheduler">Draws the pictures left for later; the thread pool unless another is given.</param>
public sealed class FramePipeline(IPresenter presenter, IPictureScheduler? scheduler = null) : IDisposable
{
    // Far more than an ordinary frame takes before it is shown; the one that builds a scene or saves takes it.
    private static readonly TimeSpan Late = TimeSpan.FromMilliseconds(5);

    private readonly Rectangle[] _whole = new Rectangle[1];
    private bool _isPictureLost = true;
    private int _scene;
    private bool _isSceneNew;
    private bool _wasPutOff;

    public Frame Frame { get; } = new(scheduler);

    /// <summary>Where the last frame shown differs from the one before it; nothing when it wasn't painted.</summary>
    public Damage Changes { get; } = new();

    /// <summary>The screen no longer shows the last picture, as after a resize, so the next frame is painted whole.</summary>
    public void LosePicture() => _isPictureLost = true;

    /// <param name="spent">How much of the frame's time has gone before it is shown.</param>
    public void Show(DrawList list, Letterbox letterbox, TimeSpan spent)
    {
        Changes.Clear();
        if (!presenter.IsSeen)
            return;

        // A frame that is late already leaves what nobody sees for the next: the pictures beneath a cover, and
        // starting a new scene's pages afresh. Only one frame in a row, or a run of late frames would leave it all to
        // the one that is latest.
        bool isLate = spent > Late;
        bool isPutOff = isLate && list.Hidden > 0 && !_wasPutOff;
        _wasPutOff = isPutOff;
        _isSceneNew |= list.Scene != _scene;
        _scene = list.Scene;
        bool isNewScene = _isSceneNew && !isPutOff;
        _isSceneNew &= isPutOff;

        // What the frame shows, and where that differs from what is on the screen.
        bool isWhole = _isPictureLost || letterbox != Frame.Letterbox || list.Background != Frame.Background;
        Frame.Place(list, letterbox, isNewScene, isPutOff);
        _whole[0] = new Rectangle(default, letterbox.Window);
        if (isWhole)
            Changes.Add(_whole[0]);
        else
            StampDiff.Compare(Frame.Previous, Frame.Stamps, letterbox.View, Changes);

        // A frame that looks like the last is neither painted nor presented.
        if (Changes.IsEmpty)
            return;

        // The changes, or everything where the presenter's pixels have lost the last picture.
        ReadOnlySpan<Rectangle> painted = presenter.Prepare(letterbox.Window) ? Changes.Regions : _whole;
        presenter.Paint(Frame, painted, isHurried: isLate);
        presenter.Present(painted);
        _isPictureLost = false;
    }

    public void Dispose()
    {
        Frame.Dispose();
        presenter.Dispose();
    }
}
