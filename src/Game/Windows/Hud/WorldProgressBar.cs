/*
 * Draws one marker for each level of a world, filled up to the last level the player can enter.
 * Init chooses the world and draws at once; nothing here redraws later, so new progress shows only
 * after another Init.
 */
namespace BRASK.Windows;

/// <summary>The levels of a world, in the menu.</summary>
public sealed class WorldProgressBar() : MarkerBar(markersInAdvance: 5, currentMarkerScale: 2)
{
    private WorldProgressHandler _progressHandler = null!;
    private WorldConfig _worldConfig = null!;
    private LevelConfigProvider _configProvider = null!;
    private int _worldIndex;

    public float DefaultMarkerScale { get; init; } = 1.5f;

    [Inject]
    public void Construct(WorldProgressHandler progressHandler, LevelConfigProvider configProvider)
    {
        _progressHandler = progressHandler;
        _configProvider = configProvider;
    }

    public void Init(int worldIndex)
    {
        _worldIndex = worldIndex;
        _worldConfig = _configProvider.GetWorld(worldIndex);
        BuildProgressBar();
    }

    private void BuildProgressBar()
    {
        if (_worldIndex < 0 || _worldIndex >= _configProvider.WorldCount)
        {
            Log.Warning(OutOfBoundsWarning);
            return;
        }

        MarkerPool.ReleaseAll();
        int current = _progressHandler.GetLastAccessibleLevelIndex(_worldIndex);
        // A new array holds only Default, so markers differ just by progress. With 5 levels and
        // current 2, the slider stands at 2 / 4 = 0.5.
        PlaceMarkers(new MarkerType[_worldConfig.Levels.Length], current, DefaultMarkerScale);
    }
}
