namespace BRASK.Board;

/// <summary>Finds the enemy groups that a card could still bring onto the board.</summary>
public sealed class EnemyPlacer
{
    private readonly GridHandler _gridHandler;
    private readonly ShapePlacer _shapePlacer = new();
    private readonly Dictionary<ShapeConfig, OrderedSet<EnemyGroupConfig>> _shapeToEnemies = [];
    private readonly List<ShapeConfig> _uniqueShapes = [];

    public EnemyPlacer(EnemyGroupConfig?[] configs, GridHandler gridHandler)
    {
        _gridHandler = gridHandler;
        foreach (EnemyGroupConfig? config in configs)
        {
            if (config?.Shape is not { } shape)
                continue;

            if (_shapeToEnemies.TryAdd(shape, []))
                _uniqueShapes.Add(shape);
            _shapeToEnemies[shape].Add(config);
        }
    }

    /// <summary>One random fitting config for every element that has one, in random order.</summary>
    public List<EnemyGroupConfig> GetAvailableEnemies() =>
    [
        .. _shapePlacer.GetFittableShapes(_gridHandler.Mask, _uniqueShapes)
            .SelectMany(shape => _shapeToEnemies[shape])
            .OrderBy(_ => Rng.Value)
            .DistinctBy(config => config.Enemy.Element),
    ];
}

/// <summary>Tests shapes against a mask whose true cells are taken.</summary>
public sealed class ShapePlacer
{
    public List<ShapeConfig> GetFittableShapes(GridArray field, IEnumerable<ShapeConfig> shapes) =>
        [.. shapes.Where(shape => CanBePlacedAnywhere(field, shape.Array))];

    public bool CanBePlacedAnywhere(GridArray field, GridArray shape) =>
        field.GetOffsetsFor(shape.Size).Any(offset => CanPlace(field, shape, offset.X, offset.Y));

    public bool CanPlace(GridArray field, GridArray shape, int offsetX, int offsetY) =>
        GridHandler.CanPlace(shape, offsetX, offsetY, (x, y) => !field.IsOutOfRange(x, y) && !field.Get(x, y));
}
