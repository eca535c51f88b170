using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tamrik.DataService;

/// <summary>A value of the save. Asking for a form that it lacks throws a <see cref="FormatException"/>.</summary>
/// <param name="reportDamage">Told of a part that is unusable and left out; without one, the log is warned.</param>
public readonly struct SavedValue(JsonNode? node, Action<string>? reportDamage = null)
{
    public bool IsNull => node is null;

    /// <summary>Where the value stands in the save, as its property names and indices joined by slashes.</summary>
    public string Path => PathOf(node);

    public bool AsBool() => AsPlain<bool>();

    public int AsInt() => AsPlain<int>();

    public double AsDouble() =>
        AsPlain<double>() is var number && double.IsFinite(number) ? number : throw Not<double>();

    public string AsString() => AsPlain<string>();

    public Guid AsGuid() => Guid.Parse(AsString());

    public DateTimeOffset AsDate() =>
        DateTimeOffset.Parse(AsString(), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal);

    public JsonObject AsObject() => node as JsonObject ?? throw Not<JsonObject>();

    public T As<T>() where T : ISavable<T> => T.Read(new NamedValues(AsObject(), reportDamage));

    public IEnumerable<SavedValue> AsList()
    {
        Action<string>? report = reportDamage;
        return (node as JsonArray ?? throw Not<JsonArray>()).Select(item => new SavedValue(item, report));
    }

    /// <summary>Properties whose value is null are left out.</summary>
    public IEnumerable<(string Name, SavedValue Value)> AsMap()
    {
        Action<string>? report = reportDamage;
        return AsObject().Where(entry => entry.Value is not null)
            .Select(entry => (entry.Key, new SavedValue(entry.Value, report)));
    }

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

    /// <summary>Like <see cref="ReadOr"/>, but a value that is there and can't be read is reported.</summary>
    public T ReadOrReport<T>(Func<SavedValue, T> read, T fallback)
    {
        try
        {
            return IsNull ? fallback : read(this);
        }
        catch (FormatException exception)
        {
            ReportDamage($"The saved value {Path} can't be read and starts afresh: {exception.Message}");
            return fallback;
        }
    }

    /// <summary>
    /// The entries of a list that can be read, in order. Each one that can't is reported and left out, and a null one,
    /// which holds nothing, is passed over.
    /// </summary>
    public IEnumerable<T> ReadEach<T>(Func<SavedValue, T> read)
    {
        List<T> entries = [];
        foreach (SavedValue entry in AsList().Where(entry => !entry.IsNull))
            entry.TryRead(read, entries.Add);
        return entries;
    }

    /// <summary>The properties of an object that can be read, in order, read as <see cref="ReadEach"/> does.</summary>
    public IEnumerable<(string Name, T Value)> ReadEachNamed<T>(Func<string, SavedValue, T> read)
    {
        List<(string, T)> entries = [];
        foreach ((string name, SavedValue entry) in AsMap())
            entry.TryRead(value => read(name, value), value => entries.Add((name, value)));
        return entries;
    }

    /// <summary>The same value, whose damage is told to another.</summary>
    public SavedValue ReportingTo(Action<string> report) => new(node, report);

    /// <summary>Warns that a part of the save is unusable, and keeps a copy of the file as it was.</summary>
    public void ReportDamage(string problem) => (reportDamage ?? Log.Warning)(problem);

    /// <summary>As a savable object, a copy of the JSON, a list of savable objects, or plain values.</summary>
    public T To<T>()
    {
        if (node is T)
            return (T)(object)node.DeepClone();

        // T can't be constrained to be savable here, so its reader is looked up.
        if (ReaderOf(typeof(T)) is { } reader)
            return (T)Invoke(reader, new NamedValues(AsObject(), reportDamage));
        if (typeof(T).IsGenericType && typeof(T).GetGenericTypeDefinition() == typeof(List<>)
            && ReaderOf(typeof(T).GetGenericArguments()[0]) is { } entryReader)
        {
            var list = (IList)Activator.CreateInstance<T>()!;
            foreach (SavedValue entry in AsList())
                list.Add(entry.IsNull ? null : Invoke(entryReader, new NamedValues(entry.AsObject(), reportDamage)));
            return (T)list;
        }

        try
        {
            return node.Deserialize<T>() ?? throw Not<T>();
        }
        catch (Exception exception) when (exception is JsonException or NotSupportedException
            or InvalidOperationException)
        {
            throw Not<T>();
        }
    }

    public override string ToString() => node?.ToJsonString() ?? "null";

    private static MethodInfo? ReaderOf(Type type) =>
        type.GetMethod("Read", [typeof(NamedValues)]) is { IsStatic: true } reader && reader.ReturnType == type
            ? reader
            : null;

    private static object Invoke(MethodInfo reader, NamedValues values) =>
        reader.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [values], null)!;

    private static string PathOf(JsonNode? node)
    {
        List<string> steps = [];
        for (; node?.Parent is { } parent; node = parent)
            steps.Add(parent is JsonArray ? $"{node.GetElementIndex()}" : node.GetPropertyName());
        steps.Reverse();
        return string.Join('/', steps);
    }

    private static FormatException Not<T>() => new($"The value is not a {typeof(T).Name}.");

    private void TryRead<T>(Func<SavedValue, T> read, Action<T> add)
    {
        try
        {
            add(read(this));
        }
        catch (FormatException exception)
        {
            ReportDamage($"The saved entry {Path} can't be read and is dropped: {exception.Message}");
        }
    }

    private T AsPlain<T>() => node is JsonValue plain && plain.TryGetValue(out T? value) ? value : throw Not<T>();
}
