namespace BRASK;

/// <summary>Shows a mask as coloured cells, with a second set of cells around it for the synergy preview.</summary>
public sealed class GridView : Component
{
    private List<Cell> _cells = [];
    private List<Cell> _boundries = [];
    private Cell.State _lastState;

    public required ITemplate<Cell> CellTemplate { get; init; }
    public Transform? Parent { get; init; }
    public float ObjectSize { get; init; } = 1;

    /// <summary>The state that was last shown.</summary>
    public Cell.State State => _lastState;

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
        foreach (Cell cell in _boundries)
            cell.SetState(state is Cell.State.NONE or Cell.State.UPGRADE ? Cell.State.NONE : Cell.State.SINERGY);
    }

    public void SetOccupiedCellState(Cell.State state)
    {
        foreach (Cell cell in _cells)
            cell.SetState(state);
    }
}
