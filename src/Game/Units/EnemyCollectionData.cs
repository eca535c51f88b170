using Tamrik.DataService;

namespace BRASK.Units;

/// <summary>The saved groups on the board.</summary>
public sealed class EnemyCollectionData : ISavable<EnemyCollectionData>
{
    private const string _key = "enemies";

    /// <summary>By the identifier of their config, then by their own. No inner map is empty.</summary>
    public OrderedDictionary<string, OrderedDictionary<string, EnemyData>> Datas { get; } = [];

    private Action<string> _reportDamage = Log.Warning;

    /// <summary>A group that can't be read costs only itself.</summary>
    public static EnemyCollectionData Read(NamedValues values)
    {
        var data = new EnemyCollectionData { _reportDamage = values.ReportDamage };
        foreach ((string configKey, var groups) in values[_key].ReadEachNamed((_, groups) => groups.ReadEachNamed(
            (_, group) => group.As<EnemyData>())))
        {
            foreach ((string groupKey, EnemyData group) in groups)
            {
                data.Datas.TryAdd(configKey, []);
                data.Datas[configKey][groupKey] = group;
            }
        }

        return data;
    }

    public void GetObjectData(NamedValues values) => values.Add(_key, Datas);

    /// <summary>Records a group, or its new cell and level.</summary>
    public void Add(GroupData groupData, Vector2Int coords)
    {
        Datas.TryAdd(groupData.Config.Guid, []);
        Datas[groupData.Config.Guid][groupData.Guid.ToString()] = new EnemyData(groupData, coords);
    }

    /// <summary>Leaves out a saved group that can't be put back, and tells why.</summary>
    public void Drop(string configKey, string groupKey, string problem)
    {
        Remove(configKey, groupKey);
        _reportDamage(problem);
    }

    public bool Remove(GroupData groupData) => Remove(groupData.Config.Guid, groupData.Guid.ToString());

    public bool Remove(string configKey, string groupKey)
    {
        if (!Datas.TryGetValue(configKey, out OrderedDictionary<string, EnemyData>? groups) || !groups.Remove(groupKey))
            return false;

        if (groups.Count == 0)
            Datas.Remove(configKey);
        return true;
    }
}

/// <summary>One saved group: its anchor cell and its level.</summary>
public sealed class EnemyData(Vector2Int coords, int level) : ISavable<EnemyData>
{
    public readonly Vector2Int coords = coords;
    public readonly int level = level;

    public EnemyData(GroupData groupData, Vector2Int coords) : this(coords, groupData.Level)
    {
    }

    public static EnemyData Read(NamedValues values) =>
        new(new Vector2Int(values["x"].AsInt(), values["y"].AsInt()), values["level"].AsInt());

    public void GetObjectData(NamedValues values) => values.Add("x", coords.X).Add("y", coords.Y).Add("level", level);
}
