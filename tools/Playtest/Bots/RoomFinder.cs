using System.Collections.Immutable;

namespace BRASK.Playtest;

/// <summary>Works out how to empty the side slots, shifting and parking other pieces if it has to.</summary>
public static class RoomFinder
{
    private const int MostLayouts = 300_000;

    /// <summary>Moves that empty the slots, or that end in a merge which makes some room.</summary>
    /// <exception cref="PlaytestException">There is no way that a player could be expected to find.</exception>
    public static IEnumerable<Move> Plan(Layout start)
    {
        PriorityQueue<(Layout Layout, ImmutableList<Move> Moves), int> open = new([((start, []), 0)]);
        HashSet<string> seen = [KeyOf(start)];
        while (seen.Count < MostLayouts && open.TryDequeue(out var next, out _))
        {
            (Layout layout, ImmutableList<Move> moves) = next;
            if (!layout.Waiting.Any())
                return moves;
            if (Crowding(layout) > 0 && layout.Merges.MinBy(merge => merge.Piece.Anchor is not null) is { } merge)
                return moves.Add(merge);

            foreach (Move move in MovesIn(layout))
            {
                Layout after = layout.After(move);
                if (seen.Add(KeyOf(after)))
                    open.Enqueue((after, moves.Add(move)), 3 * (after.Waiting.Count() + Crowding(after)) + moves.Count);
            }
        }

        throw new PlaytestException(
            $"There is no room for {string.Join(" and ", start.Waiting.Select(piece => piece.Group!.Config.Guid))}.");
    }

    private static IEnumerable<Move> MovesIn(Layout layout) => layout.Pieces.SelectMany(layout.PlacesFor).Concat(
        from piece in layout.Pieces
        where piece is { Anchor: not null, Group: not (null or BossData) } && layout.Waiting.Count() < layout.Slots
        select new Move.Park(piece));

    /// <summary>How many cells are in the way of the waiting pieces, each at its best place.</summary>
    private static int Crowding(Layout layout)
    {
        ulong taken = layout.Taken;
        return layout.Waiting.Sum(piece =>
            piece.Stencil.Anchors.Min(anchor => BitOperations.PopCount(piece.Stencil.At(anchor) & taken)));
    }

    private static string KeyOf(Layout layout) =>
        new([.. layout.Pieces.Select(piece => (char)BitOperations.TrailingZeroCount(piece.Cells))]);
}
