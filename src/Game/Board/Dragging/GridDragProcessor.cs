/*
 * Moves a draggable in whole grid cells and settles it on release. The start of a drag looks up
 * the griddable and clears its previous placement, each move snaps it to the cell under the
 * pointer, and the end validates the place. Subclasses add their own rules around these three
 * steps and decide what happens when no place is left.
 */
using Valdrin.DragService;

namespace BRASK;

/// <summary>Drags a griddable from cell to cell; on release it stays where it fits, or goes back.</summary>
public class GridDragProcessor : FreeDragProcessor
{
    /// <summary>
    /// Found once at the start of the drag and used until its end. It is null for a draggable
    /// without a griddable, which is then released without any placement check.
    /// </summary>
    private IGriddable? _shape;
    private GridHandler _handler = null!;

    public Grid? Grid { get; init; }

    [Inject]
    public void Construct(GridHandler handler) => _handler = handler;

    public override void OnDragStart(IDraggable draggable, Vector2 position)
    {
        _shape = GriddableOf(draggable);
        if (_shape is not null)
            _handler.ClearPrevious(_shape);

        draggable.SetEnable(false);
        base.OnDragStart(draggable, position);
    }

    public override void OnDrag(IDraggable draggable, Vector2 position)
    {
        if (draggable != CurrentDraggable || Grid is null)
            return;

        Vector2Int cell = Grid.WorldToGrid((position + Offset).WithZ());
        if (_shape is not null)
            _handler.Replace(_shape);
        draggable.transform.Position = Grid.GridToWorld(cell);
    }

    public override void OnDragEnd(IDraggable draggable)
    {
        if (_shape is not null && !TryDrop(_shape))
        {
            OnFailureReturn(draggable);
            return;
        }

        draggable.SetEnable(true);
        base.OnDragEnd(draggable);
        _shape = null;
    }

    /// <summary>The dropped griddable doesn't fit and has no cell to go back to.</summary>
    protected virtual void OnFailureReturn(IDraggable draggable) { }

    protected static IGriddable? GriddableOf(IDraggable draggable) => draggable.transform.Owner.Get<IGriddable>();

    private bool TryDrop(IGriddable shape)
    {
        if (_handler.ValidateShape(shape))
            _handler.Replace(shape);
        else if (_handler.TryGetPreviousPosition(shape) is { } previous)
            shape.transform.Position = previous;
        else
            return false;

        // Submitted after a return to the old position as well, since the start of the drag
        // cleared that placement.
        _handler.SubmitReplace(shape);
        shape.UpdateView(Cell.State.NONE);
        return true;
    }
}
