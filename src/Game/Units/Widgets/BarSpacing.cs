namespace BRASK.Units;

/// <summary>
/// Places boxes that must not overlap, in a room, each near where it wants to stand, and keeps them off the faces of
/// others where there is room nearby. Overlapping pairs are first pushed apart a few times, each along the axis on
/// which they overlap least, which moves boxes little and smoothly from one frame to the next; a face pushes a box,
/// but only so far from where it wants to be. Boxes that still overlap each other then are settled from the top down:
/// such a box takes the nearest free spot beside, above or below one that stands already.
/// </summary>
public static class BarSpacing
{
    private const int Pushes = 12;

    // Pixels of the gap that may go missing to rounding before a box counts as in the way.
    private const float Slack = 0.5f;

    /// <param name="centres">Where the boxes want to stand; moved in place to where they stand.</param>
    /// <param name="gap">The least room between two boxes.</param>
    public static void Separate(Span<Vector2> centres, ReadOnlySpan<Vector2> sizes, Rect room, float gap) =>
        Separate(centres, sizes, room, gap, [], [], 0, 0);

    /// <param name="faces">What the boxes had better not cover.</param>
    /// <param name="ownerOf">For each face, the box that may cover it.</param>
    /// <param name="leash">How far faces may push a box from where it wants to stand.</param>
    /// <param name="step">How far faces may push a box in this call, so that it glides off them over a few.</param>
    public static void Separate(
        Span<Vector2> centres, ReadOnlySpan<Vector2> sizes, Rect room, float gap,
        ReadOnlySpan<Rect> faces, ReadOnlySpan<int> ownerOf, float leash, float step)
    {
        bool isSmall = centres.Length <= 256;
        Span<Vector2> wanted = isSmall ? stackalloc Vector2[centres.Length] : new Vector2[centres.Length];
        Span<float> left = isSmall ? stackalloc float[centres.Length] : new float[centres.Length];
        centres.CopyTo(wanted);
        left.Fill(step);
        for (int i = 0; i < centres.Length; i++)
            centres[i] = Inside(centres[i], sizes[i], room);
        for (int pass = 0; pass < Pushes; pass++)
        {
            bool pushed = PushOff(centres, sizes, faces, ownerOf, wanted, leash, left);
            if (!PushApart(centres, sizes, gap) && !pushed)
                break;
            for (int i = 0; i < centres.Length; i++)
                centres[i] = Inside(centres[i], sizes[i], room);
        }

        Settle(centres, sizes, room, gap);
    }

    /// <summary>Whether a face moved any box.</summary>
    private static bool PushOff(
        Span<Vector2> centres, ReadOnlySpan<Vector2> sizes, ReadOnlySpan<Rect> faces, ReadOnlySpan<int> ownerOf,
        ReadOnlySpan<Vector2> wanted, float leash, Span<float> left)
    {
        bool pushed = false;
        for (int f = 0; f < faces.Length; f++)
        {
            Rect face = faces[f];
            for (int i = 0; i < centres.Length; i++)
            {
                Vector2 apart = centres[i] - face.Center;
                Vector2 overlap = (sizes[i] + face.Size) / 2 - Vector2.Abs(apart);
                if (i == ownerOf[f] || overlap.X <= Slack || overlap.Y <= Slack || left[i] <= 0)
                    continue;

                Vector2 push = overlap.Y <= overlap.X
                    ? new Vector2(0, (apart.Y >= 0 ? 1 : -1) * Math.Min(overlap.Y, left[i]))
                    : new Vector2((apart.X >= 0 ? 1 : -1) * Math.Min(overlap.X, left[i]), 0);
                left[i] -= push.Length();
                // A face never draws back a box that other boxes have pushed farther.
                Vector2 moved = centres[i] + push - wanted[i];
                float length = moved.Length(), allowed = Math.Max(leash, Vector2.Distance(centres[i], wanted[i]));
                Vector2 next = wanted[i] + (length > allowed ? moved * (allowed / length) : moved);
                pushed |= Vector2.DistanceSquared(next, centres[i]) > Slack * Slack;
                centres[i] = next;
            }
        }

        return pushed;
    }

    /// <summary>Whether any pair overlapped.</summary>
    private static bool PushApart(Span<Vector2> centres, ReadOnlySpan<Vector2> sizes, float gap)
    {
        bool pushed = false;
        for (int i = 0; i < centres.Length; i++)
        {
            for (int j = i + 1; j < centres.Length; j++)
            {
                Vector2 apart = centres[i] - centres[j];
                Vector2 overlap = (sizes[i] + sizes[j]) / 2 + new Vector2(gap) - Vector2.Abs(apart);
                if (overlap.X <= 0 || overlap.Y <= 0)
                    continue;

                // Boxes keep their order, so that they don't swap back and forth; the earlier goes up or right.
                Vector2 push = overlap.Y <= overlap.X
                    ? new Vector2(0, (apart.Y >= 0 ? 1 : -1) * overlap.Y / 2)
                    : new Vector2((apart.X >= 0 ? 1 : -1) * overlap.X / 2, 0);
                centres[i] += push;
                centres[j] -= push;
                pushed = true;
            }
        }

        return pushed;
    }

    private static void Settle(Span<Vector2> centres, ReadOnlySpan<Vector2> sizes, Rect room, float gap)
    {
        Span<int> order = centres.Length <= 256 ? stackalloc int[centres.Length] : new int[centres.Length];
        SortFromTheTop(order, centres);
        for (int placed = 0; placed < order.Length; placed++)
        {
            int box = order[placed];
            Vector2 want = centres[box];
            centres[box] = Free(want, sizes[box], centres, sizes, order[..placed], gap)
                ? want
                : NearestFree(want, sizes[box], centres, sizes, order[..placed], room, gap) ?? want;
        }
    }

    // Few enough to sort by insertion; ties keep their order.
    private static void SortFromTheTop(Span<int> order, ReadOnlySpan<Vector2> centres)
    {
        for (int i = 0; i < order.Length; i++)
        {
            int j = i;
            for (; j > 0 && centres[order[j - 1]].Y < centres[i].Y; j--)
                order[j] = order[j - 1];
            order[j] = i;
        }
    }

    private static Vector2? NearestFree(
        Vector2 want, Vector2 size, ReadOnlySpan<Vector2> centres, ReadOnlySpan<Vector2> sizes,
        ReadOnlySpan<int> placed, Rect room, float gap)
    {
        Vector2? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (int other in placed)
        {
            Vector2 reach = (size + sizes[other]) / 2 + new Vector2(gap);
            Vector2 at = centres[other];
            for (int side = 0; side < 4; side++)
            {
                Vector2 spot = Inside(side switch
                {
                    0 => new Vector2(want.X, at.Y + reach.Y),
                    1 => new Vector2(want.X, at.Y - reach.Y),
                    2 => new Vector2(at.X - reach.X, want.Y),
                    _ => new Vector2(at.X + reach.X, want.Y),
                }, size, room);
                float distance = Vector2.DistanceSquared(spot, want);
                if (distance < bestDistance && Free(spot, size, centres, sizes, placed, gap))
                    (best, bestDistance) = (spot, distance);
            }
        }

        return best;
    }

    private static bool Free(
        Vector2 spot, Vector2 size, ReadOnlySpan<Vector2> centres, ReadOnlySpan<Vector2> sizes,
        ReadOnlySpan<int> placed, float gap)
    {
        foreach (int other in placed)
        {
            Vector2 overlap = (size + sizes[other]) / 2 + new Vector2(gap) - Vector2.Abs(spot - centres[other]);
            if (overlap.X > Slack && overlap.Y > Slack)
                return false;
        }

        return true;
    }

    private static Vector2 Inside(Vector2 centre, Vector2 size, Rect room)
    {
        Vector2 half = Vector2.Min(size, room.Size) / 2;
        return Vector2.Clamp(centre, room.Min + half, room.Max - half);
    }
}
