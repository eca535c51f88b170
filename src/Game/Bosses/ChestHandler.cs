/*
 * Keeps at most one placeholder in Chest, along with its place on the grid. CreateNewChest takes
 * the old one off, picks a cell, instantiates the stage's template, initialises it and only then
 * places it. Each submit on the grid copies the current anchor into the position data, which
 * GetCoords later reads as the saved cell.
 */
namespace BRASK.Bosses;

/// <summary>Places and removes the boss's placeholder, and keeps its cell in the progress record.</summary>
public sealed class ChestHandler
{
    private readonly GridHandler _gridHandler;
    private readonly CellColorConfig _colorConfig;
    private readonly BossPositionData _positionData;
    private readonly Transform _parent;

    public ChestHandler(
        GridHandler gridHandler, CellColorConfig colorConfig, Environment environment, BossPositionData positionData)
    {
        _gridHandler = gridHandler;
        _colorConfig = colorConfig;
        _positionData = positionData;
        _parent = environment.Location.Field.AddChild("Chest").Transform;
        gridHandler.OnSubmitEvent += OnSubmit;
    }

    public Chest? Chest { get; private set; }

    public Vector2Int? ChestAnchor => _gridHandler.GetAnchor(Chest);

    /// <summary>There must be room for it: see <see cref="GetCoords"/>.</summary>
    public void CreateNewChest(BossData data, BossStageConfig stageConfig, Vector2Int? lastBossPosition)
    {
        // The old placeholder goes first, so that the cells it held don't count as taken when
        // GetCoords looks for a place.
        RemoveExist();
        Vector2Int coords = GetCoords(stageConfig, lastBossPosition) ?? stageConfig.Coords;
        Chest = stageConfig.ChestTemplate.Instantiate(_parent);
        Chest.Init(new ChestData(stageConfig.Array, data), _colorConfig.GetColor());
        _gridHandler.Place(Chest, coords);
    }

    /// <summary>The first that is free of: the last boss's cell, the saved one, the stage's own, any other.</summary>
    public Vector2Int? GetCoords(BossStageConfig stageConfig, Vector2Int? lastBossPosition)
    {
        // A null last position fails the pattern below and is passed over. If no wish fits,
        // FirstOrDefault gives null and FindPlace searches the grid.
        Vector2Int?[] wishes = [lastBossPosition, new(_positionData.ChestX, _positionData.ChestY), stageConfig.Coords];
        return wishes.FirstOrDefault(wish => wish is { } cell && _gridHandler.IsFree(stageConfig.Array, cell))
            ?? _gridHandler.FindPlace(stageConfig.Array);
    }

    public void UpdatePosition(Vector2Int? position)
    {
        // A null position leaves the saved cell as it was.
        if (position is { } cell)
            _positionData.SetPosition(cell.X, cell.Y);
    }

    public void RemoveExist() => RemoveExist(Chest);

    public void RemoveExist(Chest? chest)
    {
        if (chest is null)
            return;

        _gridHandler.TakeOff(chest);
        Chest = null;
    }

    public void ToggleChestVisible(bool isVisible)
    {
        if (isVisible)
            Chest?.Show();
        else
            Chest?.Hide();
    }

    /// <summary>
    /// The submitted object is ignored: whichever it was, the placeholder's own anchor is saved
    /// again.
    /// </summary>
    private void OnSubmit(IGriddable any) => UpdatePosition(ChestAnchor);
}
