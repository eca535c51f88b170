using System.Text.Json;
using System.Text.Json.Nodes;
using Tamrik.DataService;

namespace Tamrik.SaveService;

/// <summary>
/// Parses the text of the save. A key that an object holds twice costs the value of the second level that holds it,
/// which in a session's object is one record, and at the top a value of the file's own.
/// </summary>
internal static class SaveText
{
    /// <exception cref="JsonException">The text is not JSON.</exception>
    /// <exception cref="FormatException">It is not an object.</exception>
    public static JsonObject Parse(string text, Action<string> reportDamage)
    {
        JsonElement root;
        using (var document = JsonDocument.Parse(text))
            root = document.RootElement.Clone();

        List<string[]> repeated = [];
        JsonObject content = new SavedValue(ToNode(root, [], repeated)).AsObject();
        foreach (var units in repeated.GroupBy(path => string.Join('/', UnitOf(content, path))))
        {
            string[] path = units.First();
            Remove(content, UnitOf(content, path));
            string holder = path.Length > 1 ? string.Join('/', path[..^1]) : "the file";
            reportDamage($"The save holds \"{path[^1]}\" twice in {holder}, so {units.Key} is dropped.");
        }

        return content;
    }

    private static JsonNode? ToNode(JsonElement element, List<string> path, List<string[]> repeated)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var properties = new JsonObject();
                foreach (JsonProperty property in element.EnumerateObject())
                {
                    path.Add(property.Name);
                    if (!properties.TryAdd(property.Name, ToNode(property.Value, path, repeated)))
                        repeated.Add([.. path]);
                    path.RemoveAt(path.Count - 1);
                }

                return properties;
            case JsonValueKind.Array:
                var items = new JsonArray();
                foreach (JsonElement item in element.EnumerateArray())
                {
                    path.Add($"{items.Count}");
                    items.Add(ToNode(item, path, repeated));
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

    private static void Remove(JsonObject content, string[] unit)
    {
        // A unit inside another that is dropped as well has gone with it.
        if (unit is [string holder, string key])
            (content[holder] as JsonObject)?.Remove(key);
        else
            content.Remove(unit[0]);
    }
}
