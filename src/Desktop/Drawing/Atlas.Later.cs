using System.Drawing;

namespace BRASK.Desktop;

/// <summary>
/// The pictures drawn on other threads while frames go on: a new size of a sprite while another stands in for it,
/// and a picture that is hidden now, as the scene that builds beneath the loading screen.
/// </summary>
public sealed partial class Atlas
{
    // However far a sprite is zoomed, its sizes lie within this many levels of each other.
    private static readonly int Levels =
        (int)MathF.Ceiling(LevelsPerDoubling * MathF.Log2(LargestSide / SmallestSide)) + 1;

    // The frames meanwhile are painted by the painter's threads; a quarter of the machine leaves them room. Sizes
    // that others stand in for are drawn on one thread, since they come while the picture moves, as a popup's do
    // while it opens, and that frame is the busiest.
    private static readonly ParallelOptions DrawingHidden =
        new() { MaxDegreeOfParallelism = Math.Clamp(System.Environment.ProcessorCount / 4, 1, 4) };
    private static readonly ParallelOptions DrawingStoodIn = new() { MaxDegreeOfParallelism = 1 };

    private readonly Dictionary<(Sprite Sprite, int Level, bool IsSilhouette), Later> _later = [];

    /// <summary>Whether pictures are still to be drawn, or drawn and not yet taken in by a frame.</summary>
    public bool IsDrawingLater => _later.Count > 0;

    /// <summary>
    /// Makes sure that a picture that is hidden now is held by the time that a frame shows it, drawing it on another
    /// thread meanwhile.
    /// </summary>
    /// <param name="zoom">As <see cref="Reserve"/> takes it.</param>
    public void Prepare(Sprite sprite, float zoom, bool isSilhouette = false)
    {
        var key = (sprite, LevelOf(sprite, zoom), isSilhouette);
        if (_entries.TryGetValue(key, out AtlasEntry held))
            held.Page.LastUsedFrame = _frame;
        else if (_later.TryGetValue(key, out Later? coming))
            coming.Picture.Entry.Page.LastUsedFrame = _frame;
        else
            Queue(key, isStoodIn: false);
    }

    /// <summary>Waits for every picture on the way, so that the next frame shows them.</summary>
    public void FinishLater()
    {
        foreach (Later later in _later.Values)
            later.Job?.Wait();
    }

    /// <summary>The sprite's size nearest to a level, the larger one where two are as near.</summary>
    private AtlasEntry? NearestHeld(Sprite sprite, int level, bool isSilhouette)
    {
        for (int step = 1; step <= Levels; step++)
        {
            if (_entries.TryGetValue((sprite, level + step, isSilhouette), out AtlasEntry larger))
                return larger;
            if (_entries.TryGetValue((sprite, level - step, isSilhouette), out AtlasEntry smaller))
                return smaller;
        }

        return null;
    }

    /// <summary>Queues a new size of a sprite that another stands in for, unless one of its sizes is on the way.</summary>
    private void DrawLater((Sprite Sprite, int Level, bool IsSilhouette) key)
    {
        foreach (((Sprite Sprite, int Level, bool IsSilhouette) queued, Later later) in _later)
        {
            if (queued.Sprite != key.Sprite || queued.IsSilhouette != key.IsSilhouette)
                continue;

            // Still asked for, so not to be let go while it is drawn.
            if (queued.Level == key.Level)
                later.Picture.Entry.Page.LastUsedFrame = _frame;
            return;
        }

        Queue(key, isStoodIn: true);
    }

    private void Queue((Sprite Sprite, int Level, bool IsSilhouette) key, bool isStoodIn)
    {
        Undrawn picture = Add(key.Sprite, SizeOf(key.Sprite, key.Level), key.IsSilhouette);
        picture.Entry.Page.LastUsedFrame = _frame;
        _later[key] = new Later(picture, isStoodIn);
    }

    /// <summary>
    /// A queued picture that a frame shows now, drawn while it was hidden or with nothing to stand in for it: the
    /// frame waits for it, or draws it with its own where it is not yet begun. One that another size stands in for
    /// goes on being drawn on its own.
    /// </summary>
    private bool TryTakeNow((Sprite, int, bool) key, bool isStandingIn, out AtlasEntry entry)
    {
        if (!_later.TryGetValue(key, out Later? later) || isStandingIn && later.IsStoodIn)
        {
            entry = default;
            return false;
        }

        _later.Remove(key);

        entry = later.Picture.Entry;
        if (later.Job is { } job)
        {
            job.Wait();
            entry.Page.Finish(entry.Area);
        }
        else
            _undrawn.Add(later.Picture);

        _entries[key] = entry;
        return true;
    }

    /// <summary>Starts a batch of the pictures that this frame queued hidden, and one of those stood in for.</summary>
    private void StartLater()
    {
        StartLater(isStoodIn: false, DrawingHidden);
        StartLater(isStoodIn: true, DrawingStoodIn);
    }

    private void StartLater(bool isStoodIn, ParallelOptions drawing)
    {
        List<Undrawn>? batch = null;
        foreach (Later later in _later.Values)
        {
            if (later.Job is null && later.IsStoodIn == isStoodIn)
                (batch ??= []).Add(later.Picture);
        }

        if (batch is null)
            return;

        IPictureJob job = _scheduler.Start(() => Parallel.ForEach(batch, drawing, Draw));
        foreach (Later later in _later.Values)
        {
            if (later.IsStoodIn == isStoodIn)
                later.Job ??= job;
        }
    }

    /// <summary>Lets the frames use the pictures finished on the way; a picture only counts once it is whole.</summary>
    private void TakeIn()
    {
        foreach (((Sprite, int, bool) key, Later later) in _later)
        {
            if (later.Job is not { IsDone: true } job)
                continue;

            job.Wait();
            (AtlasPage page, Rectangle area) = later.Picture.Entry;
            page.Finish(area);
            _entries.TryAdd(key, later.Picture.Entry);
            _later.Remove(key);
        }
    }

    /// <summary>Forgets the pictures queued on a page that goes, once nothing draws on it.</summary>
    /// <param name="isStartedToo">Or only those not yet begun.</param>
    private void ForgetLater(AtlasPage page, bool isStartedToo)
    {
        foreach (((Sprite, int, bool) key, Later later) in _later)
        {
            if (later.Picture.Entry.Page != page || (later.Job is not null && !isStartedToo))
                continue;

            later.Job?.Wait();
            _later.Remove(key);
        }
    }

    /// <param name="IsStoodIn">Another size stands in for it meanwhile; otherwise it is hidden.</param>
    private sealed record Later(Undrawn Picture, bool IsStoodIn)
    {
        public IPictureJob? Job { get; set; }
    }
}
