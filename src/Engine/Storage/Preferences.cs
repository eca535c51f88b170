using System.Text.Json;

namespace Engine;

/// <summary>A few named numbers, written whenever one changes. Losing them never stops the game.</summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    private readonly Storage _storage;
    private readonly OrderedDictionary<string, int> _values;

    internal Preferences(Storage storage)
    {
        _storage = storage;
        _values = Read(storage);
    }

    public static Preferences Current => Runtime.Current.Preferences;

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out int value) ? value : defaultValue;

    public void SetInt(string key, int value)
    {
        if (_values.TryGetValue(key, out int stored) && stored == value)
            return;

        _values[key] = value;
        using var bytes = new MemoryStream();
        using (var json = new Utf8JsonWriter(bytes))
        {
            json.WriteStartObject();
            foreach ((string name, int number) in _values)
                json.WriteNumber(name, number);
            json.WriteEndObject();
        }

        try
        {
            _storage.Write(FileName, bytes.ToArray());
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preferences could not be written: {exception.Message}");
        }
    }

    private static OrderedDictionary<string, int> Read(Storage storage)
    {
        OrderedDictionary<string, int> values = [];
        if (!storage.Exists(FileName))
            return values;

        try
        {
            // A text editor may have put a byte-order mark in front, which the parser does not expect.
            ReadOnlyMemory<byte> bytes = storage.Read(FileName);
            if (bytes.Span.StartsWith(ByteOrderMark))
                bytes = bytes[ByteOrderMark.Length..];

            // What is not one of our numbers was put there by hand or by another version, and is passed over.
            using var json = JsonDocument.Parse(bytes);
            foreach (JsonProperty property in json.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out int value))
                    values[property.Name] = value;
            }

            return values;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException
            or InvalidOperationException or FormatException)
        {
            return [];
        }
    }
}
