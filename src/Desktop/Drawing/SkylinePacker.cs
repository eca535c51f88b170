using System.Drawing;

namespace BRASK.Desktop;

/// <summary>Finds room for rectangles by letting each rise as near to the top as those before it allow.</summary>
public sealed class SkylinePacker(Size room)
{
    // For each column, how far down it is taken.
    private readonly int[] _depths = new int[room.Width];

    /// <summary>Null when there is no room left for it.</summary>
    public Rectangle? Place(Size size)
    {
        Rectangle? best = null;
        for (int x = 0; x + size.Width <= room.Width; x++)
        {
            // Further along a level stretch it could only lie lower.
            if (x > 0 && _depths[x] >= _depths[x - 1] || _depths[x] >= best?.Y)
                continue;

            int y = Deepest(_depths.AsSpan(x, size.Width));
            if (y + size.Height <= room.Height && !(y >= best?.Y))
                best = new Rectangle(new Point(x, y), size);
        }

        if (best is { } taken)
            _depths.AsSpan(taken.X, taken.Width).Fill(taken.Bottom);
        return best;
    }

    // A new scene places a hundred pictures or more in its first frame.
    private static int Deepest(ReadOnlySpan<int> depths)
    {
        int deepest = depths[0];
        foreach (int depth in depths[1..])
            deepest = Math.Max(deepest, depth);
        return deepest;
    }
}
