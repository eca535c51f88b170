using System.Collections;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Tamrik.DataService;

/// <summary>Something that is saved as an ordered list of named values.</summary>
public interface ISavable
{
    void GetObjectData(NamedValues values);
}

/// <summary>Something that can also be rebuilt from the values that it wrote.</summary>
public interface ISavable<TSelf> : ISavable where TSelf : ISavable<TSelf>
{
    /// <exception cref="FormatException">A value is missing or has the wrong form.</exception>
    static abstract TSelf Read(NamedValues values);
}

/// <summary>The properties of one JSON object of the save, in the order they were added.</summary>
/// <param name="reportDamage">Told of a value that is unusable and left out; without one, the log is warned.</param>
public sealed class NamedValues(JsonObject json, Action<string>? reportDamage = null)
{
    private const string DateFormat = "yyyy-MM-dd'T'HH:mm:ss.FFFFFFFK";

    /// <summary>A missing value reads as a null one.</summary>
    public SavedValue this[string name] => new(json[name], reportDamage);

    /// <summary>Where a record that was read tells of damage that it finds later.</summary>
    public Action<string> ReportDamage => reportDamage ?? Log.Warning;

    internal JsonObject Json => json;

    /// <summary>A new node for a plain value, a savable object, or a map or list of these.</summary>
    public static JsonNode? ToJson(object? value) => value switch
    {
        null => null,
        JsonNode node => node.DeepClone(),
        string text => text,
        bool flag => flag,
        int number => number,
        long number => number,
        // JSON has no word for the others, and one of them would make the whole file unwritable.
        float number => float.IsFinite(number) ? JsonValue.Create(number) : null,
        double number => double.IsFinite(number) ? JsonValue.Create(number) : null,
        Enum member => Convert.ToInt32(member),
        Guid id => id.ToString(),
        DateTime or DateTimeOffset => ((IFormattable)value).ToString(DateFormat, CultureInfo.InvariantCulture),
        ISavable savable => Write(savable),
        IDictionary map => new JsonObject(map.Keys.Cast<object>().Select(key =>
            KeyValuePair.Create(Convert.ToString(key, CultureInfo.InvariantCulture)!, ToJson(map[key])))),
        IEnumerable items => new JsonArray([.. items.Cast<object?>().Select(ToJson)]),
        _ => throw new NotSupportedException($"A {value.GetType().Name} can't be saved."),
    };

    public bool Contains(string name) => json.ContainsKey(name);

    public NamedValues Add(string name, object? value)
    {
        json.Add(name, ToJson(value));
        return this;
    }

    private static JsonObject Write(ISavable savable)
    {
        var written = new JsonObject();
        savable.GetObjectData(new NamedValues(written));
        return written;
    }
}
