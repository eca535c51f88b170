namespace BRASK.Playtest;

/// <summary>Something that can be dragged: a group, or with no group the boss's placeholder.</summary>
/// <param name="Anchor">Null while it is in a side slot.</param>
public sealed record Piece(GroupData? Group, int Level, Stencil Stencil, Vector2Int? Anchor)
{
    public ulong Cells => Anchor is { } anchor ? Stencil.At(anchor) : 0;

    public bool Touches(Piece other) => (Stencil.Around(Cells) & other.Cells) != 0;

    public bool CanMergeInto(Piece other) =>
        other is { Anchor: not null, Group: { } partner } && Group?.CanMergeWith(partner) == true;
}

/// <summary>The board and the side slots as a bot pictures them, to try moves in its head.</summary>
public sealed record Layout(Piece[] Pieces, ulong Locked, int Slots, bool AllowsMerging)
{
    public IEnumerable<Piece> Waiting => Pieces.Where(piece => piece.Anchor is null);

    public ulong Taken => Pieces.Aggregate(Locked, (taken, piece) => taken | piece.Cells);

    public IEnumerable<Move> Merges =>
        from piece in Pieces
        from partner in Pieces
        where AllowsMerging && piece.CanMergeInto(partner)
        select new Move.Merge(piece, partner);

    public static Layout Of(Play game)
    {
        Piece OnBoard(IGriddable griddable, GroupData? group) =>
            new(group, group?.Level ?? 0, new Stencil(griddable.Array), game.AnchorOf(griddable));

        List<Piece> pieces = [.. game.GroupsInPlay.Select(group => OnBoard(group, group.Data))];
        if (game.Chest is { } chest)
            pieces.Add(OnBoard(chest, null));
        foreach (AdditionalSlot slot in game.Slots.Slots)
        {
            if (slot.TryGet(out GroupData? group))
                pieces.Add(new Piece(group, group.Level, new Stencil(group.Config.Shape.Array), null));
        }

        ulong movable = pieces.Aggregate(0UL, (cells, piece) => cells | piece.Cells);
        return new Layout(
            [.. pieces],
            Locked: new Stencil(game.Board.Mask).At(default) & ~movable,
            Slots: game.Slots.Slots.Count(slot => slot.Owner.IsActiveInHierarchy),
            AllowsMerging: game.Resolve<EnemyUpgradeService>().IsEnable);
    }

    /// <summary>The moves of a piece to every other place that is free.</summary>
    public IEnumerable<Move> PlacesFor(Piece piece)
    {
        ulong others = Taken & ~piece.Cells;
        return piece.Stencil.Anchors
            .Where(anchor => anchor != piece.Anchor && (piece.Stencil.At(anchor) & others) == 0)
            .Select(anchor => new Move.Place(piece, anchor));
    }

    public Layout After(Move move) => this with { Pieces = [.. Pieces.Select(move.Apply).OfType<Piece>()] };
}

/// <summary>A shape as bits, one for each cell of the board, row by row from the bottom.</summary>
public sealed class Stencil(GridArray shape)
{
    private const int Columns = 8;
    private const int Rows = 6;
    private const ulong LeftColumn = 0x0101_0101_0101_0101;
    private const ulong RightColumn = LeftColumn << (Columns - 1);

    private readonly ulong _bits = shape.GetCells().Aggregate(0UL, (bits, cell) => bits | 1UL << IndexOf(cell));

    /// <summary>Every anchor that keeps the shape on the board.</summary>
    public Vector2Int[] Anchors { get; } = [.. new GridArray(Columns, Rows).GetOffsetsFor(shape.Size)];

    public Vector2Int FirstCell { get; } = shape.GetCells().FirstOrDefault();

    /// <summary>The cells that share a side with one of the given ones.</summary>
    public static ulong Around(ulong cells) =>
        (cells << Columns | cells >> Columns | (cells & ~RightColumn) << 1 | (cells & ~LeftColumn) >> 1) & ~cells;

    public ulong At(Vector2Int anchor) => _bits << IndexOf(anchor);

    private static int IndexOf(Vector2Int cell) => cell.Y * Columns + cell.X;
}
