namespace BRASK.Desktop;

/// <summary>Pictures drawn on another thread before they show, while what covers them is in front.</summary>
public sealed partial class Atlas
{
    // The frames meanwhile are painted by the painter's threads; a quarter of the machine leaves them room.
    private static readonly ParallelOptions DrawingAhead =
        new() { MaxDegreeOfParallelism = Math.Clamp(System.Environment.ProcessorCount / 4, 1, 4) };

    private readonly Dictionary<(Sprite Sprite, int Level, bool IsSilhouette), Ahead> _ahead = [];

    /// <summary>
    /// Makes sure that a picture that is hidden now is held by the time that a frame shows it, drawing it on another
    /// thread meanwhile; as the loading screen hides the scene that builds beneath it.
    /// </summary>
    /// <param name="zoom">As <see cref="Reserve"/> takes it.</param>
    public void Prepare(Sprite sprite, float zoom, bool isSilhouette = false)
    {
        var key = (sprite, LevelOf(sprite, zoom), isSilhouette);
        if (_entries.TryGetValue(key, out AtlasEntry held))
            held.Page.LastUsedFrame = _frame;
        else if (_ahead.TryGetValue(key, out Ahead? coming))
            coming.Picture.Entry.Page.LastUsedFrame = _frame;
        else
        {
            Undrawn picture = Add(sprite, SizeOf(sprite, key.Item2), isSilhouette);
            picture.Entry.Page.LastUsedFrame = _frame;
            _ahead[key] = new Ahead(picture);
        }
    }

    /// <summary>A picture prepared ahead that a frame shows now: one not yet begun is drawn with the frame's own.</summary>
    private bool TryTakeAhead((Sprite, int, bool) key, out AtlasEntry entry)
    {
        if (!_ahead.Remove(key, out Ahead? ahead))
        {
            entry = default;
            return false;
        }

        entry = ahead.Picture.Entry;
        if (ahead.Drawing is { } drawing)
        {
            drawing.GetAwaiter().GetResult();
            entry.Page.Finish(entry.Area);
        }
        else
            _undrawn.Add(ahead.Picture);

        _entries[key] = entry;
        return true;
    }

    /// <summary>Starts drawing what this frame prepared, all of it on the way as one batch.</summary>
    private void StartAhead() =>
        StartDrawing(_ahead, static batch => Parallel.ForEach(batch, DrawingAhead, Draw));

    /// <summary>Lets the frames use the pictures finished ahead.</summary>
    private void TakeInAhead()
    {
        foreach (((Sprite, int, bool) key, Ahead ahead) in _ahead)
        {
            if (ahead.Drawing is not { IsCompleted: true } drawing)
                continue;

            drawing.GetAwaiter().GetResult();
            ahead.Picture.Entry.Page.Finish(ahead.Picture.Entry.Area);
            _entries.TryAdd(key, ahead.Picture.Entry);
            _ahead.Remove(key);
        }
    }

    /// <summary>Forgets the pictures prepared on a page that goes, once nothing draws on it.</summary>
    private void DropAhead(AtlasPage page, bool isStartedToo)
    {
        foreach (((Sprite, int, bool) key, Ahead ahead) in _ahead)
        {
            if (ahead.Picture.Entry.Page != page || (ahead.Drawing is not null && !isStartedToo))
                continue;

            ahead.Drawing?.Wait();
            _ahead.Remove(key);
        }
    }

    private sealed record Ahead(Undrawn Picture) : DrawnLater(Picture);
}
