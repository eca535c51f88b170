/*
 * Picks random screen points for a monkey to press, and pairs of points for it to drag between.
 * Drag takes a waiting group or a piece on the board, and Goal weighs where to let it go by what
 * the board offers at that moment. Whatever finds no candidate falls back to a blinder choice.
 */
namespace BRASK.Playtest;

/// <summary>Points of the screen that are worth hitting, since blind clicks would never get far into a level.</summary>
internal sealed class Targets(Play game, Dice dice)
{
    private static readonly Rect ScreenAndBeyond =
        new(new Vector2(-200), new Vector2(Screen.Width + 400, Screen.Height + 400));

    private bool HasBoard => game.Scene.Container.TryResolve(out GridHandler? _);

    /// <summary>
    /// A missing chest is dropped by OfType, and a piece without an anchor is not on the board.
    /// </summary>
    private IEnumerable<IGriddable> Movables => game.GroupsInPlay.Append<IGriddable?>(game.Chest)
        .OfType<IGriddable>().Where(piece => game.Board.GetAnchor(piece) is not null);

    public Vector2 Anything() => dice.Weighted<Func<Vector2>>(
        (3, Anywhere), (2, Control), (1, () => Drag().From), (1, () => Drag().To))();

    /// <summary>Mostly a button that is showing, whether or not it is enabled; else where a hidden one lies.</summary>
    public Vector2 Control()
    {
        // Rolled once for the whole pick, not per button.
        bool mayBeHidden = dice.Chance(0.15);
        Button? button = dice.AnyOf(game.FindAll<Button>().Where(each => mayBeHidden || each.IsActiveAndEnabled));
        return button is null ? Anywhere() : dice.Within(button.Owner.Rect.ScreenBox);
    }

    public (Vector2 From, Vector2 To) Drag()
    {
        if (!HasBoard)
            return (Anywhere(), Anywhere());

        if (dice.AnyOf(game.Slots.Slots.Where(slot => !slot.IsEmpty)) is { } full && full.TryGet(out GroupData? waiting)
            && dice.Chance(0.6))
        {
            GridArray shape = waiting.Config.Shape.Array;
            // Held by its middle cell: a 3 by 2 shape gives the grip (1, 1).
            return (game.PointOf(full), Goal(waiting, shape, new Vector2Int(shape.Width / 2, shape.Height / 2)));
        }

        if (dice.AnyOf(Movables) is not { } piece)
            return (AnySlot(), AnyCell());

        // The same grip goes into both ends. A piece anchored at (2, 3) and gripped at (1, 0) is
        // pressed near (3, 3), and dropping it at an anchor adds (1, 0) again.
        Vector2Int grip = dice.AnyOf(piece.GetOccupiedCells());
        return (Near(game.AnchorOf(piece) + grip), Goal((piece as EnemyGroup)?.Data, piece.Array, grip));
    }

    /// <param name="grip">The cell of the shape that hangs from the pointer.</param>
    private Vector2 Goal(GroupData? group, GridArray shape, Vector2Int grip)
    {
        GridHandler board = game.Board;
        Vector2Int[] anchors = [.. board.Mask.GetOffsetsFor(shape.Size)];
        Vector2Int[] free = [.. anchors.Where(anchor => board.IsFree(shape, anchor))];
        HashSet<Vector2Int> lit = [.. board.Grid.Owner.FindAll<ImageCell>()
            .Where(cell => cell.Owner.IsActiveInHierarchy)
            .Select(cell => board.Grid.WorldToGrid(cell.Transform.Position))];
        // Anchors where every cell of the shape falls on a lit one.
        Vector2Int[] taught = [.. anchors.Where(anchor => shape.GetCells().All(cell => lit.Contains(anchor + cell)))];
        IGriddable[] partners =
            [.. Movables.OfType<EnemyGroup>().Where(other => group is not null && group.CanMergeWith(other.Data))];

        // A weight of 0 keeps an empty array from being drawn from, as only the chosen function is
        // called. With nothing fitting, the weights left are 2, 2 and 1.
        return dice.Weighted<Func<Vector2>>(
            (free.Length > 0 ? 6 : 0, () => Near(dice.OneOf(free) + grip)),
            (taught.Length > 0 ? 6 : 0, () => Near(dice.OneOf(taught) + grip)),
            (partners.Length > 0 ? 6 : 0, () => game.GripOf(dice.OneOf(partners))),
            (2, AnySlot),
            (2, AnyCell),
            (1, Anywhere))();
    }

    private Vector2 Anywhere() => dice.Within(ScreenAndBeyond);

    private Vector2 AnySlot() => game.PointOf(dice.AnyOf(game.Slots.Slots)!);

    /// <summary>
    /// Starts at -1, so that a drop may also miss the board.
    /// </summary>
    private Vector2 AnyCell() =>
        Near(new Vector2Int(dice.Next(-1, game.Board.Grid.Width + 1), dice.Next(-1, game.Board.Grid.Height + 1)));

    private Vector2 Near(Vector2Int cell) => dice.Within(Rect.Around(game.PointOf(cell), new Vector2(70)));
}
