/*
 * Blocks are made from a stage's template, committed to the grid so that their cells count as
 * taken, and later freed by their anchor. The handler reads the environment's Location as it is
 * constructed, so Environment.Init must run before that.
 */
namespace BRASK.Board;

/// <summary>A block of cells that nothing can be placed on.</summary>
public sealed class LockedShape : MonoGridObject, IGriddable
{
    public required SpriteRenderer Renderer { get; init; }

    public Transform transform => Transform;

    public override void SetArray(GridArray array)
    {
        base.SetArray(array);
        Cover(Renderer);
    }

    /// <summary>
    /// With no boundary points, a block offers no cells in which to look for neighbours.
    /// </summary>
    public IReadOnlyList<Vector2Int> GetBoundaryPoints() => [];

    public void UpdateView(Cell.State state) { }
}

/// <summary>Puts locked blocks on the board and takes them off. A cell anchors at most one block, ever.</summary>
public sealed class LockedShapeHandler(GridHandler gridHandler, Environment environment)
{
    private readonly GridHandler _gridHandler = gridHandler;
    /// <summary>
    /// Remove leaves the entry here, which turns down a second Add at that anchor and lets
    /// RemoveAll walk the keys while it removes.
    /// </summary>
    private readonly OrderedDictionary<Vector2Int, LockedShape> _shapes = [];
    private readonly Transform _parent = environment.Location.Field.AddChild("LockedShapes").Transform;

    public void Add(LockShapeStageConfig stageConfig, Vector2Int coords)
    {
        if (_shapes.ContainsKey(coords))
            return;

        LockedShape block = stageConfig.Template.Instantiate(_parent);
        // The mask comes first, because Place marks the block's occupied cells as taken.
        block.SetArray(stageConfig.Array);
        _gridHandler.Place(block, coords);
        _shapes.Add(coords, block);
    }

    public void Remove(Vector2Int coords)
    {
        if (_shapes.TryGetValue(coords, out LockedShape? block))
            _gridHandler.TakeOff(block);
    }

    public void RemoveAll()
    {
        foreach (Vector2Int coords in _shapes.Keys)
            Remove(coords);
    }
}
