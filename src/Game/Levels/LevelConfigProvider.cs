/*
 * Copies the world configs into dictionaries once, in the constructor, and answers lookups from
 * them. A world is found by its Id, a level or stage by its position in the list. FindLevel
 * returns null for a missing level, while GetLevel and GetStage build on it and throw.
 */
namespace BRASK.Levels;

/// <summary>Looks up worlds, levels and stages; asking for one that doesn't exist is an argument error.</summary>
public sealed class LevelConfigProvider
{
    private readonly Dictionary<int, WorldConfig> _worlds = [];
    private readonly Dictionary<WorldConfig, List<LevelConfig>> _levels = [];
    /// <summary>
    /// Keyed by the config object itself, so one LevelConfig may occur only once among the worlds:
    /// a second Add of it throws.
    /// </summary>
    private readonly Dictionary<LevelConfig, List<StageConfig>> _stages = [];

    /// <summary>Of two worlds with one id, the first counts.</summary>
    public LevelConfigProvider(WorldConfig[] configs)
    {
        foreach (WorldConfig world in configs.DistinctBy(world => world.Id))
        {
            _worlds.Add(world.Id, world);
            _levels.Add(world, [.. world.Levels]);
            foreach (LevelConfig level in world.Levels)
                _stages.Add(level, [.. level.Stages]);
        }
    }

    public int WorldCount => _worlds.Count;

    public WorldConfig GetWorld(int worldIndex) =>
        _worlds.GetValueOrDefault(worldIndex) ?? throw new ArgumentException();

    /// <summary>
    /// ElementAtOrDefault gives null for a negative index as well as for one past the end, so in a
    /// world of three levels only 0 to 2 find one.
    /// </summary>
    public LevelConfig? FindLevel(int worldIndex, int levelIndex) =>
        _worlds.TryGetValue(worldIndex, out WorldConfig? world) ? _levels[world].ElementAtOrDefault(levelIndex) : null;

    public LevelConfig GetLevel(int worldIndex, int levelIndex) =>
        FindLevel(worldIndex, levelIndex) ?? throw new ArgumentException();

    public StageConfig GetStage(int worldIndex, int levelIndex, int stageIndex) =>
        _stages[GetLevel(worldIndex, levelIndex)].ElementAtOrDefault(stageIndex) ?? throw new ArgumentException();
}

public sealed class WorldInstaller : Installer
{
    public required WorldConfig[] Configs { get; init; }

    public override void InstallBindings() => Container.Bind(new LevelConfigProvider(Configs));
}
