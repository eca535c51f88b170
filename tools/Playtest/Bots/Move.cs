/*
 * Models one drag in two ways: Apply rewrites a single piece of an imagined Layout, and
 * Layout.After runs it over all pieces, while Make carries the drag out in the running game. Make
 * relies on the subtype's TryMake, which drags and then reads the game back to see whether the
 * result is there; a false answer becomes an exception. Pieces are matched to live groups by their
 * GroupData.
 */
namespace BRASK.Playtest;

/// <summary>One drag, which can be imagined on a <see cref="Layout"/> or made in the game.</summary>
public abstract record Move(Piece Piece)
{
    /// <summary>What becomes of a piece by this move; null if it is gone.</summary>
    public abstract Piece? Apply(Piece piece);

    /// <exception cref="PlaytestException">The game did not let the piece go where it was dragged.</exception>
    public void Make(Play game)
    {
        if (!TryMake(game))
            throw new PlaytestException($"The game refused to {this} {Piece.Group?.Config.Guid ?? "the placeholder"}.");
    }

    public sealed override string ToString() => GetType().Name.ToLowerInvariant();

    protected abstract bool TryMake(Play game);

    private static EnemyGroup? GroupOf(Play game, Piece piece) =>
        game.GroupsInPlay.FirstOrDefault(group => group.Data == piece.Group);

    /// <summary>
    /// Null for a group that is in a side slot, which makes DragTo unpark it instead of moving it
    /// on the board.
    /// </summary>
    private IGriddable? InPlay(Play game) => Piece.Group is null ? game.Chest : GroupOf(game, Piece);

    private void DragTo(Play game, Vector2Int anchor) => _ = InPlay(game) is { } griddable
        ? game.Move(griddable, anchor)
        : game.Unpark(game.Slots.Slots.First(slot => slot.TryGet(out GroupData? held) && held == Piece.Group), anchor);

    public sealed record Place(Piece Piece, Vector2Int Anchor) : Move(Piece)
    {
        public override Piece Apply(Piece piece) => piece == Piece ? piece with { Anchor = Anchor } : piece;

        protected override bool TryMake(Play game)
        {
            DragTo(game, Anchor);
            return game.Board.GetAnchor(InPlay(game)) == Anchor;
        }
    }

    public sealed record Park(Piece Piece) : Move(Piece)
    {
        public override Piece Apply(Piece piece) => piece == Piece ? piece with { Anchor = null } : piece;

        protected override bool TryMake(Play game)
        {
            // Needs an empty slot, as First throws when there is none.
            game.Park(GroupOf(game, Piece)!, game.Slots.Slots.Index().First(slot => slot.Item.IsEmpty).Index);
            return InPlay(game) is null;
        }
    }

    public sealed record Merge(Piece Piece, Piece Into) : Move(Piece)
    {
        public override Piece? Apply(Piece piece) =>
            piece == Piece ? null : piece == Into ? piece with { Level = piece.Level + 1 } : piece;

        protected override bool TryMake(Play game)
        {
            // Lines up the first cells of both shapes: with Into at (2, 1), its first cell at (1,
            // 0) and the dragged one's at (0, 0), the drop is at (3, 1).
            DragTo(game, Into.Anchor!.Value + Into.Stencil.FirstCell - Piece.Stencil.FirstCell);
            return Layout.Of(game).Pieces.All(piece => piece.Group != Piece.Group);
        }
    }
}
