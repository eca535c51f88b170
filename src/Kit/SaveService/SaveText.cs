using System.Text.Json;
using System.Text.Json.Nodes;
using Tamrik.DataService;

namespace Tamrik.SaveService;

/// <summary>
/// Parses the text of the save. Of a key that an object holds twice, the last counts. A value nested deeper than the
/// game ever writes costs the value of the second level that holds it, which in a session's object is one record,
/// and at the top a value of the file's own.
/// </summary>
internal static class SaveText
{
    // What the game writes is far shallower. Deeper, every later walk over the tree would risk the stack.
    private const int MaxDepth = 64;

    private static readonly JsonDocumentOptions AnyDepth = new() { MaxDepth = int.MaxValue };

    /// <exception cref="JsonException">The text is not JSON.</exception>
    /// <exception cref="FormatException">It is not an object.</exception>
    public static JsonObject Parse(string text, Action<string> reportDamage)
    {
        JsonElement root;
        using (var document = JsonDocument.Parse(text, AnyDepth))
            root = document.RootElement.Clone();

        var found = new Findings();
        JsonObject content = new SavedValue(ToNode(root, [], found)).AsObject();
        var tooDeep = found.TooDeep.GroupBy(path => Joined(UnitOf(content, path))).ToList();
        HashSet<string> dropped = [.. tooDeep.Select(unit => unit.Key)];
        foreach (var repeated in found.Repeated.GroupBy(Joined))
        {
            if (dropped.Contains(Joined(UnitOf(content, repeated.First()))))
                continue;

            reportDamage($"The save holds {repeated.Key} {repeated.Count() + 1} times; the last counts.");
        }

        foreach (var unit in tooDeep)
        {
            Remove(content, UnitOf(content, unit.First()));
            reportDamage($"The save nests values deeper than {MaxDepth} levels in {unit.Key}, which is dropped.");
        }

        return content;
    }

    private static JsonNode? ToNode(JsonElement element, List<string> path, Findings found)
    {
        // The file itself is the first level.
        bool isContainer = element.ValueKind is JsonValueKind.Object or JsonValueKind.Array;
        if (isContainer && path.Count + 1 > MaxDepth)
        {
            found.TooDeep.Add([.. path]);
            return null;
        }

        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var properties = new JsonObject();
                foreach (JsonProperty property in element.EnumerateObject())
                {
                    path.Add(property.Name);
                    JsonNode? value = ToNode(property.Value, path, found);
                    if (!properties.TryAdd(property.Name, value))
                    {
                        properties[property.Name] = value;
                        found.Repeated.Add([.. path]);
                    }

                    path.RemoveAt(path.Count - 1);
                }

                return properties;
            case JsonValueKind.Array:
                var items = new JsonArray();
                foreach (JsonElement item in element.EnumerateArray())
                {
                    path.Add($"{items.Count}");
                    items.Add(ToNode(item, path, found));
                    path.RemoveAt(path.Count - 1);
                }

                return items;
            case JsonValueKind.Null:
                return null;
            default:
                return JsonValue.Create(element);
        }
    }

    // An entry of a list at the second level would shift the others, so there the whole list goes.
    private static string[] UnitOf(JsonObject content, string[] path) =>
        path.Length >= 2 && content[path[0]] is JsonObject ? path[..2] : path[..1];

    private static string Joined(string[] path) => string.Join('/', path);

    private static void Remove(JsonObject content, string[] unit)
    {
        if (unit is [string holder, string key])
            content[holder]!.AsObject().Remove(key);
        else
            content.Remove(unit[0]);
    }

    /// <summary>Where the text holds a key twice, and where it nests too deep, as the keys and indices on the way.</summary>
    private sealed class Findings
    {
        public List<string[]> Repeated { get; } = [];
        public List<string[]> TooDeep { get; } = [];
    }
}
