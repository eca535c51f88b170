using System.Drawing;

namespace BRASK.Desktop;

/// <summary>The sizes of sprites drawn on another thread, while other sizes stand in for them.</summary>
public sealed partial class Atlas
{
    // However far a sprite is zoomed, its sizes lie within this many levels of each other.
    private static readonly int Levels =
        (int)MathF.Ceiling(LevelsPerDoubling * MathF.Log2(LargestSide / SmallestSide)) + 1;

    private readonly Dictionary<(Sprite Sprite, bool IsSilhouette), Aside> _aside = [];

    /// <summary>Whether sizes are being drawn aside, or pictures ahead, that a later frame will take in.</summary>
    public bool IsDrawingLater => _aside.Count > 0 || _ahead.Count > 0;

    /// <summary>Waits for the sizes being drawn aside, and the pictures ahead, so that the next frame shows them.</summary>
    public void FinishAside()
    {
        foreach (Aside aside in _aside.Values)
            aside.Drawing?.Wait();
        foreach (Ahead ahead in _ahead.Values)
            ahead.Drawing?.Wait();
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

    /// <summary>Reserves room for a new size, unless another size of the sprite is being drawn aside already.</summary>
    private void DrawAside(Sprite sprite, int level, bool isSilhouette)
    {
        if (_aside.TryGetValue((sprite, isSilhouette), out Aside? drawing))
        {
            // Still asked for, so not to be let go while it is drawn.
            if (drawing.Level == level)
                drawing.Picture.Entry.Page.LastUsedFrame = _frame;
            return;
        }

        Undrawn picture = Add(sprite, SizeOf(sprite, level), isSilhouette);
        picture.Entry.Page.LastUsedFrame = _frame;
        _aside[(sprite, isSilhouette)] = new Aside(level, picture);
    }

    /// <summary>
    /// Draws the sizes reserved aside in this frame, one after another on one thread, since the painter's threads
    /// are about to be busy with the frame.
    /// </summary>
    private void StartAside() => StartDrawing(_aside, static batch => batch.ForEach(Draw));

    /// <summary>Starts one task for the pictures not yet on their way, and marks each with it.</summary>
    private static void StartDrawing<TKey, T>(Dictionary<TKey, T> waiting, Action<List<Undrawn>> draw)
        where TKey : notnull
        where T : DrawnLater
    {
        List<Undrawn>? batch = null;
        foreach (T later in waiting.Values)
        {
            if (later.Drawing is null)
                (batch ??= []).Add(later.Picture);
        }

        if (batch is null)
            return;

        var drawing = Task.Run(() => draw(batch));
        foreach (T later in waiting.Values)
            later.Drawing ??= drawing;
    }

    /// <summary>Lets the frames use the sizes finished aside; a picture only counts once it is whole.</summary>
    private void TakeInAside()
    {
        foreach (((Sprite Sprite, bool IsSilhouette) key, Aside aside) in _aside)
        {
            if (aside.Drawing is not { IsCompleted: true } drawing)
                continue;

            drawing.GetAwaiter().GetResult();
            (AtlasPage page, Rectangle area) = aside.Picture.Entry;
            page.Finish(area);
            _entries.TryAdd((key.Sprite, aside.Level, key.IsSilhouette), aside.Picture.Entry);
            _aside.Remove(key);
        }
    }

    /// <summary>A picture drawn on another thread, once its frame has placed its stamps.</summary>
    private abstract record DrawnLater(Undrawn Picture)
    {
        public Task? Drawing { get; set; }
    }

    /// <summary>A size of a sprite drawn aside.</summary>
    private sealed record Aside(int Level, Undrawn Picture) : DrawnLater(Picture);
}
