using System.Drawing;

namespace BRASK.Desktop;

public readonly record struct AtlasEntry(AtlasPage Page, Rectangle Area);

/// <summary>
/// Holds each sprite at about the sizes at which it is drawn, made when first asked for. Small pictures share a page,
/// so that they go out in one draw call; a large one has a page to itself for as long as it is in use. A sprite asked
/// for at a new size while another of its sizes is held is drawn on another thread, and the nearest size held stands
/// in until a later frame finds the new one finished; so a picture that grows costs no frame the time of drawing it.
/// A large one first shown faintly starts from a rough size drawn at once.
/// </summary>
/// <param name="scale">The window's pixels for one unit of the screen.</param>
/// <param name="hold">
/// Where the pages of the entries handed out for the frame being composed are held, before anything that could drop
/// a page is done; none when the caller uses each entry at once, as a test does.
/// </param>
/// <param name="scheduler">Draws what is left for later; the thread pool unless another is given.</param>
public sealed partial class Atlas(float scale, PageHold? hold = null, IPictureScheduler? scheduler = null)
    : IDisposable
{
    private const float LevelsPerDoubling = 2;
    private const int LargestSide = 4000;
    private const int SmallestSide = 8;
    private const int TallestShared = 780;
    private const int IdleFrames = 600;

    // A picture that first shows faintly, as a popup does that fades in while it grows, is drawn at a quarter of
    // its width at once, and at its own size later; the frame that opens the popup already has the most to do.
    private const int SketchLevels = 4;
    private const int LargestUnsketched = 128;

    // When a new large picture comes, one that has been out of sight for some frames has most likely gone with its
    // scene, and would otherwise keep its room while the next scene builds.
    private const int IdleFramesBeforeLarger = 10;

    // Filtering blurs what doesn't lie exactly on the window's pixels, unless it has some detail to spare.
    private const float Oversampling = 1.2f;
    private const float LargestOversampled = 400;

    private static readonly ParallelOptions Drawing =
        new() { MaxDegreeOfParallelism = Math.Clamp(System.Environment.ProcessorCount, 1, 4) };

    private readonly int _sharedSide = scale < 0.6f ? 3072 : 4096;
    private readonly Dictionary<(Sprite Sprite, int Level, bool IsSilhouette), AtlasEntry> _entries = [];
    private readonly List<AtlasPage> _shared = [];
    private readonly List<AtlasPage> _single = [];
    private readonly List<Undrawn> _undrawn = [];
    private readonly IPictureScheduler _scheduler = scheduler ?? PoolPictureScheduler.Shared;
    private int _frame;
    private int _sharedFromFrame = 1;
    private int _sharedNeeded;

    public float Scale => scale;

    /// <summary>Old pictures have pushed new ones onto a further page, and the next frame will start afresh.</summary>
    public bool HasSpilled => _frame > _sharedFromFrame && _shared.Count > _sharedNeeded;

    /// <summary>Drops what has piled up. The entries of earlier frames must not be used afterwards.</summary>
    /// <param name="isNewScene">
    /// The shared pages start afresh, so that the last scene's pictures give their room and memory back rather than
    /// piling up until a page spills over in the middle of a fight; this one's are drawn again while it loads.
    /// </param>
    /// <param name="shownLast">
    /// With a new scene, the pictures that the last frame showed, as the loading screen's: they are copied onto the
    /// fresh pages, which costs the frame far less than drawing them again.
    /// </param>
    public void BeginFrame(bool isNewScene = false, IReadOnlySet<AtlasEntry>? shownLast = null)
    {
        TakeIn();
        if (_frame++ == _sharedFromFrame)
            _sharedNeeded = Math.Max(1, _shared.Count);

        // Quads that alternate between pages cost a draw call each, so start afresh with what is drawn now.
        if (_shared.Count > _sharedNeeded || isNewScene)
        {
            List<AtlasPage> old = [.. _shared];
            _shared.Clear();
            if (isNewScene && shownLast is not null)
                CarryOver(shownLast, old);
            Drop(old, usedBefore: int.MaxValue);
            _sharedFromFrame = _frame;
        }

        Drop(_single, usedBefore: _frame - IdleFrames);
    }

    /// <param name="zoom">Units of the screen for one art pixel.</param>
    public AtlasEntry Get(Sprite sprite, float zoom, bool isSilhouette = false)
    {
        AtlasEntry entry = Reserve(sprite, zoom, isSilhouette);
        DrawReserved();
        return entry;
    }

    /// <summary>
    /// Like <see cref="Get"/>, but a new picture is only drawn by <see cref="DrawReserved"/>, so that those that a
    /// frame is the first to show are drawn side by side.
    /// </summary>
    /// <param name="isFaint">Shown so faintly that a rough one will do at first.</param>
    public AtlasEntry Reserve(Sprite sprite, float zoom, bool isSilhouette = false, bool isFaint = false)
    {
        int level = LevelOf(sprite, zoom);
        var key = (sprite, level, isSilhouette);
        if (_entries.TryGetValue(key, out AtlasEntry entry))
            return Use(entry);

        AtlasEntry? standIn = NearestHeld(sprite, level, isSilhouette);
        if (TryTakeNow(key, isStandingIn: standIn is not null, out entry))
            return Use(entry);
        if (standIn is null && isFaint && IsLarge(SizeOf(sprite, level)))
            standIn = DrawAtOnce(sprite, level - SketchLevels, isSilhouette);
        if (standIn is not { } stand)
            return Use(DrawAtOnce(sprite, level, isSilhouette));

        // Held first, since making room for the new size may drop pages that have been out of sight for a while.
        Use(stand);
        DrawLater(key);
        return stand;
    }

    /// <summary>Must come before the next frame begins, since that may drop the pages waiting for pictures.</summary>
    public void DrawReserved()
    {
        // The next frame drops the shared pages and places everything afresh, so a picture drawn on one now would
        // only have brought another page's worth of memory in for nothing.
        if (HasSpilled)
        {
            _undrawn.RemoveAll(picture => _shared.Contains(picture.Entry.Page));
            foreach (AtlasPage page in _shared)
                ForgetLater(page, isStartedToo: false);
        }

        if (_undrawn.Count == 1)
            Draw(_undrawn[0]);
        else if (_undrawn.Count > 1)
            Parallel.ForEach(_undrawn, Drawing, Draw);
        foreach (Undrawn picture in _undrawn)
            picture.Entry.Page.Finish(picture.Entry.Area);
        _undrawn.Clear();
        StartLater();
    }

    public void Dispose()
    {
        _undrawn.Clear();
        Drop(_shared, usedBefore: int.MaxValue);
        Drop(_single, usedBefore: int.MaxValue);
    }

    /// <summary>The frame being composed shows the entry, so its page stays until that frame lets go of it.</summary>
    private AtlasEntry Use(AtlasEntry entry)
    {
        hold?.Add(entry.Page);
        entry.Page.LastUsedFrame = _frame;
        return entry;
    }

    private void CarryOver(IReadOnlySet<AtlasEntry> shown, List<AtlasPage> from)
    {
        List<((Sprite, int, bool) Key, AtlasEntry Entry)> carried = [];
        foreach (((Sprite, int, bool) key, AtlasEntry entry) in _entries)
        {
            if (shown.Contains(entry) && from.Contains(entry.Page))
                carried.Add((key, entry));
        }

        foreach (((Sprite Sprite, int, bool IsSilhouette) key, AtlasEntry entry) in carried)
        {
            AtlasEntry copy = Add(key.Sprite, entry.Area.Size, key.IsSilhouette).Entry;
            copy.Page.Copy(entry, copy.Area);
            copy.Page.Finish(copy.Area);
            copy.Page.LastUsedFrame = _frame;
            _entries[key] = copy;
        }
    }

    private int LevelOf(Sprite sprite, float zoom)
    {
        if (sprite == Sprite.Blank)
            return 0;

        // A large picture that pulses a little, or is seen through a camera that does, stays on its level.
        float side = Math.Max(sprite.Size.X, sprite.Size.Y);
        zoom *= side * zoom <= LargestOversampled ? Oversampling : 0.9f;
        zoom = Math.Clamp(zoom, SmallestSide / (side * scale), LargestSide / (side * scale));
        return (int)MathF.Ceiling(MathF.Log2(zoom) * LevelsPerDoubling);
    }

    private Size SizeOf(Sprite sprite, int level)
    {
        Vector2 size = sprite.Size * scale * MathF.Pow(2, level / LevelsPerDoubling);
        return Size.Round(new SizeF(Vector2.Clamp(size, Vector2.One, new Vector2(LargestSide))));
    }

    private AtlasEntry DrawAtOnce(Sprite sprite, int level, bool isSilhouette)
    {
        Undrawn picture = Add(sprite, SizeOf(sprite, level), isSilhouette);
        picture = picture with { Shape = isSilhouette ? ShapeOf(sprite, level) : null };
        _undrawn.Add(picture);
        return _entries[(sprite, level, isSilhouette)] = picture.Entry;
    }

    private static bool IsLarge(Size size) => Math.Max(size.Width, size.Height) > LargestUnsketched;

    private static void Draw(Undrawn picture)
    {
        if (picture.Shape is { } shape)
            picture.Entry.Page.DrawWhite(shape, picture.Entry.Area);
        else
            picture.Entry.Page.Draw(picture.Sprite, picture.Entry.Area, picture.IsSilhouette);
    }

    /// <summary>
    /// The sprite in colour at the same size, drawn already, whose shape a white one may take in a fraction of the
    /// time that drawing the art again costs; as a boss first flashes when hit, in the middle of a fight.
    /// </summary>
    private AtlasEntry? ShapeOf(Sprite sprite, int level)
    {
        if (!_entries.TryGetValue((sprite, level, false), out AtlasEntry colored))
            return null;
        foreach (Undrawn picture in _undrawn)
        {
            if (picture.Entry == colored)
                return null;
        }

        // Kept until the white one is drawn from it, however long it has been out of sight.
        return Use(colored);
    }

    private Undrawn Add(Sprite sprite, Size size, bool isSilhouette)
    {
        float tallest = Math.Min(TallestShared * scale, _sharedSide / 4);
        bool isShared = size.Width <= _sharedSide / 2 && size.Height <= tallest;
        AtlasPage page;
        if (!isShared || _shared is not [.., var last] || last.Reserve(size) is not { } area)
        {
            if (!isShared)
                Drop(_single, usedBefore: _frame - IdleFramesBeforeLarger);
            page = new AtlasPage(isShared ? new Size(_sharedSide, _sharedSide) : AtlasPage.WithMargin(size));
            (isShared ? _shared : _single).Add(page);
            area = page.Reserve(size)!.Value;
        }
        else
            page = last;

        return new Undrawn(sprite, new AtlasEntry(page, area), isSilhouette);
    }

    /// <param name="Shape">A picture of the sprite, the same size, to draw this one's shape from.</param>
    private readonly record struct Undrawn(
        Sprite Sprite, AtlasEntry Entry, bool IsSilhouette, AtlasEntry? Shape = null);

    /// <summary>
    /// Lets go of the pages last used before a frame, and of all of them with <see cref="int.MaxValue"/>. A page that
    /// the frame being composed holds counts as used; when all go, it is freed once that frame lets go of it.
    /// </summary>
    private void Drop(List<AtlasPage> pages, int usedBefore)
    {
        for (int i = pages.Count - 1; i >= 0; i--)
        {
            bool isAll = usedBefore == int.MaxValue;
            if (pages[i].LastUsedFrame >= usedBefore || pages[i].IsHeld && !isAll)
                continue;

            foreach (((Sprite, int, bool) key, AtlasEntry entry) in _entries)
            {
                if (entry.Page == pages[i])
                    _entries.Remove(key);
            }

            // A page goes only once nothing is being drawn on it.
            ForgetLater(pages[i], isStartedToo: true);
            pages[i].Dispose();
            pages.RemoveAt(i);
        }
    }
}
