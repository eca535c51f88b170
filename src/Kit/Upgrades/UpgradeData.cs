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

    public static UpgradeData Read(NamedValues values)
    {
        var data = new UpgradeData();
        foreach ((string name, SavedValue level) in values[LevelsKey].AsMap())
            data.Set(name, Math.Clamp(level.AsInt(), 0, HighestSavedLevel));
        return data;
    }

    public int GetOrCreate(string name)
    {
        _levels.TryAdd(name, 0);
        return _levels[name];
    }

    public void Set(string name, int level) => _levels[name] = level;

    public void GetObjectData(NamedValues values) => values.Add(LevelsKey, _levels);
}
