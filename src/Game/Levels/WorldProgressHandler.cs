using Tamrik.DataService;

namespace BRASK.Levels;

/// <summary>
/// Finds the level that the main menu offers: the run's own while one is in progress, else the first that is
/// unfinished, else the very last.
/// </summary>
public sealed class WorldProgressHandler
{
    private readonly WorldData _worldData;
    private readonly PlayerProgressData _progressData;
    private readonly LevelConfigProvider _configProvider;

    public WorldProgressHandler(
        WorldData worldData, PlayerProgressData progressData, LevelConfigProvider configProvider)
    {
        _worldData = worldData;
        _progressData = progressData;
        _configProvider = configProvider;
        (CurrentWorldIndex, CurrentLevelIndex) = LevelInProgress() ?? GetProgress();
    }

    public int CurrentWorldIndex { get; }
    public int CurrentLevelIndex { get; }

    public (int World, int Level) GetProgress()
    {
        for (int world = 0; world < _configProvider.WorldCount; world++)
        {
            if (FindUnfinishedLevel(world) is { } level)
                return (world, level);
        }

        int lastWorld = _configProvider.WorldCount - 1;
        return (lastWorld, GetLastAccessibleLevelIndex(lastWorld));
    }

    public int GetLastAccessibleLevelIndex(int worldIndex) =>
        FindUnfinishedLevel(worldIndex) ?? _configProvider.GetWorld(worldIndex).Levels.Length - 1;

    /// <summary>Whether a run is in progress.</summary>
    public bool HasUnreachedLevel() =>
        _progressData.World != PlayerProgressData.None && _progressData.Level != PlayerProgressData.None;

    /// <summary>Chooses the offered level; a run in progress goes on at its stage.</summary>
    public void Select()
    {
        // Only when the two records disagree about the level can the stage lie beyond its end.
        if (_progressData.Stage >= _configProvider.GetLevel(CurrentWorldIndex, CurrentLevelIndex).Stages.Length)
            SavedRunInstaller.Discard(_progressData);

        _progressData.Set(CurrentWorldIndex, CurrentLevelIndex, _progressData.Stage);
    }

    // In play the two agree, since a run is only begun in the first unfinished level; a damaged record of the
    // levels must not move a run to another.
    private (int, int)? LevelInProgress() =>
        HasUnreachedLevel() && _configProvider.FindLevel(_progressData.World, _progressData.Level) is not null
            ? (_progressData.World, _progressData.Level)
            : null;

    private int? FindUnfinishedLevel(int worldIndex)
    {
        foreach ((int index, LevelConfig level) in _configProvider.GetWorld(worldIndex).Levels.Index())
        {
            if (_worldData.GetOrCreateLevelData(worldIndex, index).LastCompletedStageIndex < level.Stages.Length)
                return index;
        }

        return null;
    }
}

public sealed class MainMenuInstaller : Installer
{
    public override void InstallBindings()
    {
        var records = Container.Resolve<IReadonlyAggregator>();
        Container.Bind(new WorldProgressHandler(
            records.GetOrCreate(new WorldData()),
            records.GetOrCreate(new PlayerProgressData()),
            Container.Resolve<LevelConfigProvider>()));
    }
}
