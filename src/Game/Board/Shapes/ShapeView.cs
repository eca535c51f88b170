namespace BRASK;

/// <summary>A small drawing of a mask, made of cells that are reused from one mask to the next.</summary>
public abstract class ShapeDrawing : Component
{
    private readonly List<Cell> _cells = [];

    public Vector2 Offset { get; init; } = Vector2.One;
    public float ObjectSize { get; init; } = 1;

    public void HideAll() => _cells.ForEach(cell => cell.Owner.SetActive(false));

    protected void Draw(GridArray array, ITemplate<Cell> template)
    {
        HideAll();
        foreach ((int index, Vector2Int point) in array.GetCells().Index())
        {
            if (index == _cells.Count)
                _cells.Add(template.Instantiate(Transform));

            // Placed in local units, so that it also comes out right in a window that is still scaled down.
            _cells[index].Transform.LocalPosition = PlaceOf(point).WithZ();
            _cells[index].Transform.LocalScale = new Vector3(ObjectSize);
            _cells[index].Owner.SetActive(true);
        }
    }

    protected abstract Vector2 PlaceOf(Vector2Int cell);
}

/// <summary>Draws from its own position, with the offset as the step from cell to cell.</summary>
public sealed class ShapeView : ShapeDrawing
{
    public required ITemplate<Cell> Template { get; init; }

    public void Init(GridArray array) =>
        Draw(array, Template ?? throw new NullReferenceException("The cell template is not assigned."));

    protected override Vector2 PlaceOf(Vector2Int cell) => Offset * (Vector2)cell;
}

/// <summary>Draws centred on itself, with the offset as the gap between cells.</summary>
public sealed class ShapeViewUI : ShapeDrawing
{
    private GridArray _array = new(0, 0);

    public required ITemplate<Cell> CellTemplate { get; init; }

    private Vector2 Step => new Vector2(ObjectSize) + Offset;

    public void Init(GridArray array)
    {
        _array = array;
        Draw(array, CellTemplate ?? throw new NullReferenceException());
    }

    public Vector2 GetOffset() => Step * new Vector2(_array.Width - 1, _array.Height - 1) * 0.5f;

    public Vector3 GridToWorld(int x, int y) => Transform.ToWorld(PlaceOf(new Vector2Int(x, y)).WithZ());

    protected override Vector2 PlaceOf(Vector2Int cell) => Step * (Vector2)cell - GetOffset();
}
