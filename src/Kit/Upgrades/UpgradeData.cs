using Tamrik.DataService;

namespace Tamrik.Upgrades;

/// <summary>The saved level of every upgrade, by its identifier.</summary>
public sealed class UpgradeData : IData, ISavable<UpgradeData>
{
    /// <summary>A level may lie beyond its config's last, but not far: values are summed level by level.</summary>
    public const int HighestSavedLevel = 1000;

    private const string LevelsKey = "levels";

    private readonly OrderedDictionary<string, int> _levels = [];

    public string Key => "upgrades";

    /// <summary>A level that can't be real costs only its own entry, which then starts at 0.</summary>
    public static UpgradeData Read(NamedValues values)
    {
        var data = new UpgradeData();
        foreach ((string name, int level) in values[LevelsKey].ReadEachNamed((_, level) => Checked(level.AsInt())))
            data.Set(name, level);
        return data;
    }

    public int GetOrCreate(string name)
    {
        _levels.TryAdd(name, 0);
        return _levels[name];
    }

    public void Set(string name, int level) => _levels[name] = level;

    public void GetObjectData(NamedValues values) => values.Add(LevelsKey, _levels);

    private static int Checked(int level) => level is >= 0 and <= HighestSavedLevel
        ? level
        : throw new FormatException($"No upgrade has a level of {level}.");
}
