/*
 * Locks go on once, in the constructor, through the shape handler; after that, each completion
 * event looks up the previous stage's coordinates and has that block taken off.
 */
namespace BRASK.Board;

/// <summary>Locks the cells of the lock stages still to come, and frees each when its stage is won.</summary>
public sealed class LevelCellLocker
{
    private readonly LevelService _levelService;
    private readonly LockedShapeHandler _shapeHandler;
    private readonly Dictionary<int, Vector2Int> _lockedCoords = [];
    private readonly LevelConfig _config;

    public LevelCellLocker(LevelService levelService, LockedShapeHandler shapeHandler)
    {
        _levelService = levelService;
        _shapeHandler = shapeHandler;
        _config = levelService.LevelConfig;
        levelService.OnCompleteEvent += OnComplete;
        LockCells();
    }

    private void LockCells()
    {
        // Index runs before Skip, so the keys stay positions in the whole list: entering at stage
        // 2 of 5 visits 2, 3 and 4.
        foreach ((int index, StageConfig config) in _config.Stages.Index().Skip(_levelService.Stage))
        {
            if (config is not LockShapeStageConfig stage)
                continue;

            _shapeHandler.Add(stage, stage.Coords);
            _lockedCoords[index] = stage.Coords;
        }
    }

    private void OnComplete()
    {
        // Stages without a lock have no entry and change nothing.
        if (_lockedCoords.TryGetValue(_levelService.PreviousStage, out Vector2Int coords))
            _shapeHandler.Remove(coords);
    }
}
