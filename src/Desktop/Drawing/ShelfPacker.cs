using System.Drawing;

namespace BRASK.Desktop;

/// <summary>Finds room for rectangles by standing those of about the same height side by side on shelves.</summary>
public sealed class ShelfPacker(Size room)
{
    // What is left of each shelf.
    private readonly List<Rectangle> _shelves = [];
    private int _usedHeight;

    /// <summary>Null when there is no room left for it.</summary>
    public Rectangle? Place(Size size)
    {
        int best = -1;
        for (int i = 0; i < _shelves.Count; i++)
        {
            bool fits = _shelves[i].Width >= size.Width && _shelves[i].Height >= size.Height;
            if (fits && (best < 0 || _shelves[i].Height < _shelves[best].Height))
                best = i;
        }

        bool isSnug = best >= 0 && _shelves[best].Height <= size.Height * 1.4f;
        if (!isSnug && size.Width <= room.Width && _usedHeight + size.Height <= room.Height)
        {
            best = _shelves.Count;
            _shelves.Add(new Rectangle(0, _usedHeight, room.Width, size.Height));
            _usedHeight += size.Height;
        }

        if (best < 0)
            return null;

        Rectangle shelf = _shelves[best];
        _shelves[best] = shelf with { X = shelf.X + size.Width, Width = shelf.Width - size.Width };
        return new Rectangle(shelf.Location, size);
    }
}
