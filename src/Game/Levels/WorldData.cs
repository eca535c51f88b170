using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Tamrik.DataService;

namespace BRASK.Levels;

/// <summary>How far the player has got in every level of every world.</summary>
public sealed class WorldData : IData, ISavable<WorldData>, ICloneable
{
    private const string WorldsKey = "world";

    // Asking for a level makes every entry before it, so a wild index would fill the memory.
    private const int MostLevels = 1000;

    private readonly OrderedDictionary<int, List<LevelData>> _worlds = [];

    public string Key => "world";

    /// <summary>A world that can't be read costs only itself, and a level only its own entry.</summary>
    public static WorldData Read(NamedValues values)
    {
        var data = new WorldData();
        foreach ((_, (int index, List<LevelData> levels)) in values[WorldsKey].ReadEachNamed(ReadWorld))
            data._worlds[index] = levels;
        return data;
    }

    public LevelData GetOrCreateLevelData(int worldIndex, int levelIndex)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(levelIndex, MostLevels);
        _worlds.TryAdd(worldIndex, []);
        List<LevelData> levels = _worlds[worldIndex];
        while (levels.Count <= levelIndex)
            levels.Add(new LevelData(levels.Count));
        return levels[levelIndex];
    }

    public bool TryGetLevelData(int worldIndex, int levelIndex, [NotNullWhen(true)] out LevelData? levelData) =>
        (levelData = _worlds.GetValueOrDefault(worldIndex)?.ElementAtOrDefault(levelIndex)) is not null;

    public void GetObjectData(NamedValues values) => values.Add(WorldsKey, _worlds);

    public object Clone()
    {
        var clone = new WorldData();
        foreach ((int worldIndex, List<LevelData> levels) in _worlds)
            clone._worlds.Add(worldIndex, levels.ConvertAll(level => (LevelData)level.Clone()));
        return clone;
    }

    // A level's place in the list is its index, so an entry that can't be read leaves a level not yet played.
    private static (int, List<LevelData>) ReadWorld(string name, SavedValue levels)
    {
        if (!int.TryParse(name, CultureInfo.InvariantCulture, out int index))
            throw new FormatException($"\"{name}\" is not the index of a world.");

        List<LevelData> read = [.. levels.AsList().Select((entry, id) => new LevelData(id))];
        foreach ((int id, SavedValue entry) in levels.AsList().Index().Where(entry => !entry.Item.IsNull))
        {
            try
            {
                read[id] = entry.As<LevelData>();
            }
            catch (FormatException exception)
            {
                entry.ReportDamage($"The saved entry {entry.Path} can't be read and is not yet played: "
                    + exception.Message);
            }
        }

        return (index, read);
    }
}

/// <summary>One level's entry in <see cref="WorldData"/>.</summary>
public sealed class LevelData(int id, int lastCompletedStageIndex = 0) : ISavable<LevelData>, ICloneable
{
    private const string IdKey = "id";
    private const string StageKey = "lastCompletedStageIndex";

    /// <summary>The level's index in its world.</summary>
    public int Id { get; } = id;

    /// <summary>How many stages the latest run of the level completed.</summary>
    public int LastCompletedStageIndex { get; set; } = lastCompletedStageIndex;

    public static LevelData Read(NamedValues values) =>
        new(values[IdKey].AsInt(), values[StageKey].AsInt() is >= 0 and var stage
            ? stage
            : throw new FormatException("No level has a negative number of stages."));

    public void SetLastCompletedStageIndex(int index) => LastCompletedStageIndex = index;

    public void GetObjectData(NamedValues values) => values.Add(IdKey, Id).Add(StageKey, LastCompletedStageIndex);

    public object Clone() => new LevelData(Id, LastCompletedStageIndex);
}
