/*
 * Rebuilds the board's mask from the anchors and cells of the known griddables, and throws at the
 * first disagreement with the scene or the real mask. Check does nothing while the scene has no
 * board; on a new board, Meet first replaces the remembered board, fight button and griddables
 * that Cover relies on.
 */
using Valdrin.DragService;

namespace BRASK.Playtest;

/// <summary>Holds the board's model against what is standing in the scene, after every frame.</summary>
internal sealed class BoardWatch(Play game)
{
    /// <summary>
    /// Griddables stay in here after leaving play, so that one which is hidden but still keeps its
    /// cells is noticed.
    /// </summary>
    private readonly OrderedSet<IGriddable> _known = [];
    private GridHandler? _board;
    private Component _fightButton = null!;

    public void Check()
    {
        if (!game.Scene.Container.TryResolve(out GridHandler? board))
            return;

        if (board != _board)
            Meet(board);
        // Taken from play as well as from the board's event, so a group that never reached the
        // board is also checked.
        foreach (EnemyGroup group in game.GroupsInPlay)
            _known.Add(group);

        IGriddable? dragged = game.Resolve<DragHandler>().CurrentDraggable?.transform.Owner.Get<IGriddable>();
        if (dragged is not null && !game.Runtime.Pointer.IsDown)
            throw new PlaytestException($"{NameOf(dragged)} is still being dragged with the pointer up.");

        // The cells of what is being dragged are free until it is dropped.
        var covered = new GridArray(board.Grid.Width, board.Grid.Height);
        foreach (IGriddable griddable in _known)
        {
            if (griddable != dragged && Cover(covered, griddable) is { } fault)
                throw new PlaytestException($"{NameOf(griddable)} {fault}.");
        }

        // Works both ways: it finds cells marked as taken with nothing on them, and covered cells
        // marked as free.
        if (!covered.GetCells().SequenceEqual(board.Mask.GetCells()))
            throw new PlaytestException($"The mask is\n{board.Mask}but the griddables cover\n{covered}");
    }

    private static string NameOf(IGriddable griddable) =>
        (griddable as EnemyGroup)?.Data.Config.Guid ?? griddable.GetType().Name;

    private void Meet(GridHandler board)
    {
        _board = board;
        _fightButton = game.Find<InGameWindow>().FightButton;
        _known.Clear();
        foreach (IGriddable griddable in game.FindAll<IGriddable>())
            _known.Add(griddable);
        board.OnSubmitEvent += griddable => _known.Add(griddable);
    }

    /// <returns>What is wrong with the griddable, if anything.</returns>
    private string? Cover(GridArray covered, IGriddable griddable)
    {
        bool isShown = griddable.transform.Owner.IsActive;
        // A group must be shown exactly when it is in play; other griddables skip this test.
        if (griddable is EnemyGroup group && isShown != game.Resolve<EnemyHandler>().Groups.Contains(group))
            return isShown ? "is shown but not in play" : "is in play but hidden";
        if (_board!.GetAnchor(griddable) is not { } anchor)
            return isShown ? "is shown without a cell" : null;
        if (!isShown)
            return $"is hidden but keeps {anchor}";
        if (Vector3.Distance(griddable.transform.Position, _board.Grid.GridToWorld(anchor)) > 0.05f)
            return $"stands away from its cell {anchor}";
        // An active fight button is taken as the sign that no tutorial restricts dragging.
        if (griddable.transform.Owner.Get<DraggableComponent>() is { IsEnable: false }
            && _fightButton.IsActiveAndEnabled)
            return "can't be dragged although no tutorial holds the controls";

        // Own cells are relative to the anchor: (1, 0) on anchor (2, 1) covers (3, 1). If two
        // griddables claim a cell, the one later in _known is reported.
        foreach (Vector2Int cell in griddable.GetOccupiedCells().Select(own => anchor + own))
        {
            if (covered.IsOutOfRange(cell.X, cell.Y) || covered.Get(cell))
                return $"covers {cell}, which is taken or off the board";
            covered.Set(true, cell);
        }

        return null;
    }
}
