using Tamrik.DataService;

namespace BRASK.Units;

/// <summary>The saved groups on the board.</summary>
public sealed class EnemyCollectionData : ISavable<EnemyCollectionData>
{
    private const string _key = "enemies";

    /// <summary>By the identifier of their config, then by their own. No inner map is empty.</summary>
    public OrderedDictionary<string, OrderedDictionary<string, EnemyData>> Datas { get; } = [];

    /// <summary>Leaves out a group whose identifier is not one, or is that of an earlier group.</summary>
    public static EnemyCollectionData Read(NamedValues values)
    {
        var data = new EnemyCollectionData();
        HashSet<Guid> seen = [];
        foreach ((string configKey, SavedValue groups) in values[_key].AsMap())
        {
            foreach ((string groupKey, SavedValue group) in groups.AsMap())
            {
                if (!Guid.TryParse(groupKey, out Guid id) || !seen.Add(id))
                    continue;

                data.Datas.TryAdd(configKey, []);
                data.Datas[configKey].Add(id.ToString(), group.As<EnemyData>());
            }
        }

        return data;
    }

    public void GetObjectData(NamedValues values) => values.Add(_key, Datas);
}

/// <summary>One saved group: its anchor cell and its level.</summary>
public sealed class EnemyData(Vector2Int coords, int level) : ISavable<EnemyData>
{
    public readonly Vector2Int coords = coords;
    public readonly int level = level;

    public static EnemyData Read(NamedValues values) =>
        new(new Vector2Int(values["x"].AsInt(), values["y"].AsInt()), values["level"].AsInt());

    public void GetObjectData(NamedValues values) => values.Add("x", coords.X).Add("y", coords.Y).Add("level", level);
}
