using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tamrik.DataService;

/// <summary>A value of the save. Asking for a form that it lacks throws a <see cref="FormatException"/>.</summary>
public readonly struct SavedValue(JsonNode? node)
{
    public bool IsNull => node is null;

    public bool AsBool() => AsPlain<bool>();

    public int AsInt() => AsPlain<int>();

    public double AsDouble() =>
        AsPlain<double>() is var number && double.IsFinite(number) ? number : throw Not<double>();

    public string AsString() => AsPlain<string>();

    public Guid AsGuid() => Guid.Parse(AsString());

    public DateTimeOffset AsDate() =>
        DateTimeOffset.Parse(AsString(), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal);

    public JsonObject AsObject() => node as JsonObject ?? throw Not<JsonObject>();

    public T As<T>() where T : ISavable<T> => T.Read(new NamedValues(AsObject()));

    public IEnumerable<SavedValue> AsList() =>
        (node as JsonArray ?? throw Not<JsonArray>()).Select(item => new SavedValue(item));

    /// <summary>Properties whose value is null are left out.</summary>
    public IEnumerable<(string Name, SavedValue Value)> AsMap() =>
        AsObject().Where(entry => entry.Value is not null).Select(entry => (entry.Key, new SavedValue(entry.Value)));

    /// <summary>What the reader makes of the value, or the fallback if it is null or has the wrong form.</summary>
    public T ReadOr<T>(Func<SavedValue, T> read, T fallback)
    {
        try
        {
            return IsNull ? fallback : read(this);
        }
        catch (FormatException)
        {
            return fallback;
        }
    }

    /// <summary>As a savable object, a copy of the JSON, or a plain value or a list or map of those.</summary>
    public T To<T>()
    {
        if (node is T)
            return (T)(object)node.DeepClone();

        // T can't be constrained to be savable here, so its reader is looked up.
        if (typeof(T).GetMethod("Read", [typeof(NamedValues)]) is { IsStatic: true } reader)
            return reader.CreateDelegate<Func<NamedValues, T>>()(new NamedValues(AsObject()));

        try
        {
            return node.Deserialize<T>() ?? throw Not<T>();
        }
        catch (JsonException)
        {
            throw Not<T>();
        }
    }

    public override string ToString() => node?.ToJsonString() ?? "null";

    private static FormatException Not<T>() => new($"The value is not a {typeof(T).Name}.");

    private T AsPlain<T>() => node is JsonValue plain && plain.TryGetValue(out T? value) ? value : throw Not<T>();
}
