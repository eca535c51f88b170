namespace BRASK;

/// <summary>
/// Shows a mask as coloured cells, with a second set of cells around it for the synergy preview. The cells around
/// light only where they lie on the board, since there is no neighbour to be had past its edge.
/// </summary>
public sealed class GridView : Component
{
    private List<Cell> _cells = [];
    private List<Cell> _boundries = [];
    private Cell.State _lastState;
    private Grid? _board;

    public required ITemplate<Cell> CellTemplate { get; init; }
    public Transform? Parent { get; init; }
    public float ObjectSize { get; init; } = 1;

    /// <summary>The state that was last shown.</summary>
    public Cell.State State => _lastState;

    [Inject]
    public void Construct(GridHandler board) => _board = board.Grid;

    public void Init(
        GridArray array, IEnumerable<Vector2Int> boundaryPoints,
        IReadOnlyDictionary<Cell.State, Cell.StateColor> colors)
    {
        _lastState = Cell.State.NONE;
        _cells = [.. array.GetCells().Select(Place)];
        _boundries = [.. boundaryPoints.Select(Place)];
        SetState(_lastState);

        Cell Place(Vector2Int point)
        {
            Cell cell = CellTemplate.Instantiate(Parent ?? Transform);
            cell.Init(colors);
            cell.Transform.Position = Transform.Position + (Transform.WorldScale.XY() * (Vector2)point).WithZ();
            cell.Transform.LocalScale = new Vector3(ObjectSize);
            return cell;
        }
    }

    public void SetState(Cell.State state)
    {
        _lastState = state;

        SetOccupiedCellState(state);
        LightAround();

        // While lit, the cells around follow their thing on every frame, which is moved after its state is set.
        IsEnabled = state != Cell.State.NONE;
    }

    public void SetOccupiedCellState(Cell.State state)
    {
        foreach (Cell cell in _cells)
            cell.SetState(state);
    }

    protected override void OnLateUpdate() => LightAround();

    private void LightAround()
    {
        Cell.State around = _lastState is Cell.State.NONE or Cell.State.UPGRADE ? Cell.State.NONE : Cell.State.SINERGY;
        foreach (Cell cell in _boundries)
            cell.SetState(IsOnBoard(cell) ? around : Cell.State.NONE);
    }

    private bool IsOnBoard(Cell cell)
    {
        if (_board is null)
            return true;

        Vector2Int place = _board.WorldToGrid(cell.Transform.Position);
        return place.X >= 0 && place.Y >= 0 && place.X < _board.Width && place.Y < _board.Height;
    }
}
