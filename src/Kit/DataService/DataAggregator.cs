using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;

namespace Tamrik.DataService;

/// <summary>A session's records. Each is built from the loaded JSON when its type is first asked for.</summary>
/// <param name="reportDamage">Told of a record that can't be read; without one, the log is warned.</param>
public sealed class DataAggregator(JsonObject? jData = null, Action<string>? reportDamage = null)
    : IReadonlyAggregator, ISavable, ICloneable
{
    private readonly OrderedDictionary<Type, IData> _data = [];
    private readonly JsonObject _jData = jData ?? [];

    public T GetOrCreate<T>(T defaultValue) where T : class, IData, ISavable<T> =>
        TryGetData(out T? held) ? held : AddData(ReadLoaded<T>(defaultValue?.Key) ?? defaultValue);

    public bool TryGetData<T>([NotNullWhen(true)] out T? dataModel) where T : class, IData =>
        (dataModel = (T?)_data.GetValueOrDefault(typeof(T))) is not null;

    public bool ContainsData<T>() where T : class, IData => _data.ContainsKey(typeof(T));

    public IEnumerable<IData> GetAll() => _data.Values;

    /// <summary>The held records, and after them the loaded ones that nothing has asked for yet, unchanged.</summary>
    public void GetObjectData(NamedValues values)
    {
        foreach (IData record in GetAll())
            values.Add(record.Key, record);

        foreach ((string key, JsonNode? loaded) in _jData)
        {
            if (!values.Contains(key))
                values.Add(key, loaded);
        }
    }

    /// <summary>Copies only the held records that are cloneable.</summary>
    public object Clone()
    {
        var clone = new DataAggregator();
        foreach (ICloneable record in GetAll().OfType<ICloneable>())
            clone.AddData((IData)record.Clone());
        return clone;
    }

    private T? ReadLoaded<T>(string? key) where T : class, ISavable<T>
    {
        if (key is null || !_jData.TryGetPropertyValue(key, out JsonNode? loaded))
            return null;

        Action<string> report = reportDamage ?? Log.Warning;
        try
        {
            return new SavedValue(loaded, report).As<T>();
        }
        catch (FormatException exception)
        {
            report($"The saved record \"{key}\" can't be read and starts afresh: {exception.Message}");
            return null;
        }
    }

    private T AddData<T>(T? dataModel) where T : class, IData
    {
        ArgumentNullException.ThrowIfNull(dataModel);
        return _data.TryAdd(dataModel.GetType(), dataModel)
            ? dataModel
            : throw new InvalidOperationException($"Data of type {dataModel.GetType().Name} is already added.");
    }
}
