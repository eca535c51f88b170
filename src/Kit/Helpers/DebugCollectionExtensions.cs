/*
 * Turns a collection into one text, a header and then its lines, and hands it to LogInfo. The
 * PrintAll overloads choose the header and the way a line is marked, and all end in Print, which
 * deals with null and empty. The text is built before LogInfo is called, so a call walks the whole
 * collection even while the chatter is off.
 */
namespace Tamrik.Helpers;

/// <summary>Describes collections to the kit's logger, an element a line.</summary>
public static class DebugCollectionExtensions
{
    public static void PrintAll<T>(this IReadOnlyList<T>? list, object? caller) =>
        Print(caller, "[List]", list?.Select(Numbered));

    public static void PrintAll<T>(this IReadOnlyCollection<T>? collection, object? caller) =>
        Print(caller, "[Collection]", collection?.Select(Numbered));

    public static void PrintAll<T>(this IEnumerable<T>? sequence, object? caller) =>
        Print(caller, "[Enumerable]", sequence?.Select(Numbered), nothing: sequence is null ? "Null" : "Empty");

    public static void PrintAll<T>(this HashSet<T>? set, object? caller) =>
        Print(caller, "[HashSet]", set?.Select(Dashed));

    public static void PrintAll<T>(this LinkedList<T>? list, object? caller) =>
        Print(caller, "[LinkedList]", list?.Select(Dashed));

    public static void PrintAll<T>(this Queue<T>? queue, object? caller) =>
        Print(caller, "[Queue]", queue?.Select(Dashed), " (FIFO) -> ");

    /// <summary>
    /// A stack enumerates from the top, so after the reversal the bottom is printed first and the
    /// top last.
    /// </summary>
    public static void PrintAll<T>(this Stack<T>? stack, object? caller) =>
        Print(caller, "[Stack]", stack?.Reverse().Select(Dashed), " (LIFO) -> ");

    public static void PrintAll<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue>? map, object? caller) =>
        Print(caller, "[Dict]", map?.Select(entry => $"{entry.Key}: {entry.Value}"));

    public static void PrintAll<T>(this T[]?[]? rows, object? caller)
    {
        // A null row gets a line too, so the rows after it keep their index.
        IEnumerable<string>? lines = rows?.Select(row => row is null ? "null" : string.Join(", ", row));
        Print(caller, "[Jagged Array]", lines?.Select(Numbered), " -> \n");
    }

    public static void PrintAll<T>(this T[,]? table, object? caller)
    {
        // Cast walks the table row by row, so chunks as long as a row give the rows back: 2 by 3
        // makes 6 cells and two chunks of 3. Chunk throws on a size of 0, hence the 1 for a table
        // without columns.
        IEnumerable<string>? lines = table?.Cast<T>().Select(cell => $"{cell}\t")
            .Chunk(Math.Max(1, table.GetLength(1))).Select(row => string.Concat(row));
        Print(caller, "[2D Array]", lines, " -> \n");
    }

    private static string Numbered<T>(T element, int index) => $"[{index}]: {element}";

    private static string Dashed<T>(T element) => $"- {element}";

    private static void Print(
        object? caller,
        string kind,
        IEnumerable<string>? lines,
        string arrow = " -> ",
        string nothing = "Empty or null")
    {
        string body = string.Concat(lines?.Select(line => line + "\n") ?? []);
        // Every line brings at least its line break, so an empty body means that there were no
        // lines, not that the elements were blank.
        caller.LogInfo(body.Length == 0 ? $"{kind} -> {nothing}" : kind + arrow + body);
    }
}
