using System.Drawing;

namespace BRASK.Desktop;

/// <summary>
/// Finds where two frames' pictures may differ. A pixel is painted by the stamps that cover it, in their order; so
/// where every stamp of both frames is paired with an equal one, in the same order, nothing has changed. The stamps
/// left unpaired, those that appeared, vanished, moved, changed or were put in front of others, mark the damage.
/// </summary>
internal static class StampDiff
{
    // How far ahead a stamp is looked for: further than a few inserted or removed, and it counts as changed.
    private const int Reach = 12;

    public static void Compare(ReadOnlySpan<Stamp> before, ReadOnlySpan<Stamp> after, Rectangle view, Damage into)
    {
        int i = 0, j = 0;
        while (i < before.Length && j < after.Length)
        {
            if (before[i] == after[j])
            {
                (i, j) = (i + 1, j + 1);
                continue;
            }

            int added = Ahead(after[j..], before[i]);
            int removed = Ahead(before[i..], after[j]);
            if (added > 0 && (removed < 0 || added <= removed))
                Mark(after.Slice(j, added), view, into, ref j);
            else if (removed > 0)
                Mark(before.Slice(i, removed), view, into, ref i);
            else
            {
                Mark(before.Slice(i, 1), view, into, ref i);
                Mark(after.Slice(j, 1), view, into, ref j);
            }
        }

        Mark(before[i..], view, into, ref i);
        Mark(after[j..], view, into, ref j);
    }

    /// <summary>The pixels that a stamp may touch, filtering included.</summary>
    public static Rectangle Bounds(in Stamp stamp, Rectangle view)
    {
        Vector2 min = Vector2.Clamp(stamp.Min - Vector2.One, new Vector2(view.Left, view.Top), Corner(view));
        Vector2 max = Vector2.Clamp(stamp.Max + Vector2.One, new Vector2(view.Left, view.Top), Corner(view));
        return Rectangle.FromLTRB((int)MathF.Floor(min.X), (int)MathF.Floor(min.Y), (int)MathF.Ceiling(max.X),
            (int)MathF.Ceiling(max.Y));

        static Vector2 Corner(Rectangle view) => new(view.Right, view.Bottom);
    }

    /// <summary>How many stamps come before the sought one, or -1 when it isn't near.</summary>
    private static int Ahead(ReadOnlySpan<Stamp> stamps, in Stamp sought)
    {
        for (int k = 1; k < Math.Min(Reach, stamps.Length); k++)
        {
            if (stamps[k] == sought)
                return k;
        }

        return -1;
    }

    private static void Mark(ReadOnlySpan<Stamp> unpaired, Rectangle view, Damage into, ref int index)
    {
        foreach (ref readonly Stamp stamp in unpaired)
            into.Add(Bounds(stamp, view));
        index += unpaired.Length;
    }
}
