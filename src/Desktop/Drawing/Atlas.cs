using System.Drawing;

namespace BRASK.Desktop;

public readonly record struct AtlasEntry(AtlasPage Page, Rectangle Area);

/// <summary>
/// Holds each sprite at about the sizes at which it is drawn, made when first asked for. Small pictures share a page,
/// so that they go out in one draw call; a large one has a page to itself for as long as it is in use.
/// </summary>
/// <param name="scale">The window's pixels for one unit of the screen.</param>
public sealed class Atlas(float scale) : IDisposable
{
    private const float LevelsPerDoubling = 2;
    private const int LargestSide = 4000;
    private const int SmallestSide = 8;
    private const int TallestShared = 780;
    private const int IdleFrames = 600;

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
    private int _frame;
    private int _sharedFromFrame = 1;
    private int _sharedNeeded;

    public float Scale => scale;

    /// <summary>Old pictures have pushed new ones onto a further page, and the next frame will start afresh.</summary>
    public bool HasSpilled => _frame > _sharedFromFrame && _shared.Count > _sharedNeeded;

    /// <summary>Drops what has piled up. The entries of earlier frames must not be used afterwards.</summary>
    public void BeginFrame()
    {
        if (_frame++ == _sharedFromFrame)
            _sharedNeeded = Math.Max(1, _shared.Count);

        // Quads that alternate between pages cost a draw call each, so start afresh with what is drawn now.
        if (_shared.Count > _sharedNeeded)
        {
            Drop(_shared, usedBefore: int.MaxValue);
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
    public AtlasEntry Reserve(Sprite sprite, float zoom, bool isSilhouette = false)
    {
        int level = LevelOf(sprite, zoom);
        if (!_entries.TryGetValue((sprite, level, isSilhouette), out AtlasEntry entry))
            _entries[(sprite, level, isSilhouette)] = entry = Add(sprite, SizeOf(sprite, level), isSilhouette);

        entry.Page.LastUsedFrame = _frame;
        return entry;
    }

    /// <summary>Must come before the next frame begins, since that may drop the pages waiting for pictures.</summary>
    public void DrawReserved()
    {
        // The next frame drops the shared pages and places everything afresh, so a picture drawn on one now would
        // only have brought another page's worth of memory in for nothing.
        if (HasSpilled)
            _undrawn.RemoveAll(picture => _shared.Contains(picture.Page));

        if (_undrawn.Count == 1)
            Draw(_undrawn[0]);
        else if (_undrawn.Count > 1)
            Parallel.ForEach(_undrawn, Drawing, Draw);
        _undrawn.Clear();

        static void Draw(Undrawn picture) => picture.Page.Draw(picture.Sprite, picture.Area, picture.IsSilhouette);
    }

    public void Dispose()
    {
        _undrawn.Clear();
        Drop(_shared, usedBefore: int.MaxValue);
        Drop(_single, usedBefore: int.MaxValue);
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

    private AtlasEntry Add(Sprite sprite, Size size, bool isSilhouette)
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

        _undrawn.Add(new Undrawn(page, sprite, area, isSilhouette));
        return new AtlasEntry(page, area);
    }

    private readonly record struct Undrawn(AtlasPage Page, Sprite Sprite, Rectangle Area, bool IsSilhouette);

    private void Drop(List<AtlasPage> pages, int usedBefore)
    {
        for (int i = pages.Count - 1; i >= 0; i--)
        {
            if (pages[i].LastUsedFrame >= usedBefore)
                continue;

            foreach (((Sprite, int, bool) key, AtlasEntry entry) in _entries)
            {
                if (entry.Page == pages[i])
                    _entries.Remove(key);
            }

            pages[i].Dispose();
            pages.RemoveAt(i);
        }
    }
}
