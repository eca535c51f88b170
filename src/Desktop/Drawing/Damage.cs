using System.Drawing;
using System.Runtime.InteropServices;

namespace BRASK.Desktop;

/// <summary>
/// The parts of a window whose pixels may differ from the last picture: a few rectangles that never overlap, so that
/// each can be painted on its own thread.
/// </summary>
public sealed class Damage
{
    // Joining two rectangles may take in this many pixels that neither covers, since each costs a pass over the stamps.
    private const int AffordableWaste = 48 * 48;

    private readonly List<Rectangle> _regions = [];

    public ReadOnlySpan<Rectangle> Regions => CollectionsMarshal.AsSpan(_regions);
    public bool IsEmpty => _regions.Count == 0;

    public void Clear() => _regions.Clear();

    public void Add(Rectangle area)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;

        // A joined rectangle may reach others, so it goes round again.
        for (int i = _regions.Count - 1; i >= 0; i--)
        {
            if (!IsWorthJoining(_regions[i], area))
                continue;

            area = Rectangle.Union(_regions[i], area);
            _regions.RemoveAt(i);
            i = _regions.Count;
        }

        _regions.Add(area);
    }

    private static bool IsWorthJoining(Rectangle a, Rectangle b)
    {
        if (a.IntersectsWith(b))
            return true;

        var union = Rectangle.Union(a, b);
        return (long)union.Width * union.Height - AreaOf(a) - AreaOf(b) <= AffordableWaste;
    }

    private static long AreaOf(Rectangle area) => (long)area.Width * area.Height;
}
