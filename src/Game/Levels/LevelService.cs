namespace BRASK.Levels;

/// <summary>The world, level and stage being played.</summary>
public sealed class LevelService
{
    private readonly WorldData _worldData;
    private readonly PlayerProgressData _progressData;
    private readonly int _levelIndex;
    private LevelData _levelData = null!;

    public LevelService(WorldData worldData, PlayerProgressData data, LevelConfigProvider configProvider)
    {
        _worldData = worldData;
        _progressData = data;
        (WorldIndex, _levelIndex) = LevelOf(data);
        SetLevel(configProvider.GetLevel(WorldIndex, _levelIndex));
    }

    public event Action? OnUpdatedEvent;
    public event Action? OnLevelStartEvent;

    /// <summary>Raised when <see cref="Stage"/> has already advanced.</summary>
    public event Action? OnCompleteEvent;

    public LevelConfig LevelConfig { get; private set; } = null!;
    public int WorldIndex { get; }

    /// <summary>The index of the stage to play next; after the last one, <see cref="MaxStage"/>.</summary>
    public int Stage => _progressData.Stage;

    public int PreviousStage => Stage - 1;
    public int NextStageIndex => Stage + 1;
    public int MaxStage => LevelConfig.Stages.Length;

    /// <summary>The level that a record plays: the first, as far as none was chosen.</summary>
    public static (int World, int Level) LevelOf(PlayerProgressData data) =>
        (OrFirst(data.World), OrFirst(data.Level));

    public void SetLevel(LevelConfig config)
    {
        LevelConfig = config;
        _levelData = _worldData.GetOrCreateLevelData(WorldIndex, _levelIndex);
    }

    public void CompleteStage()
    {
        _levelData.SetLastCompletedStageIndex(NextStageIndex);
        _progressData.Set(WorldIndex, _levelIndex, NextStageIndex);
        OnUpdatedEvent?.Invoke();
        OnCompleteEvent?.Invoke();
    }

    public void Start() => OnLevelStartEvent?.Invoke();

    public void Update() => OnUpdatedEvent?.Invoke();

    public void Clear() => _progressData.Reset();

    private static int OrFirst(int index) => index == PlayerProgressData.None ? 0 : index;
}
