using System.Globalization;
using System.Text.RegularExpressions;

namespace BRASK.Content;

/// <summary>
/// The SVG pictures beside this file, by folder and name. A picture's viewBox gives its size, its point (0, 0) is the
/// pivot, and <c>data-slice="left top right bottom"</c> makes it nine-sliced.
/// </summary>
public static partial class Art
{
    private const string Extension = ".svg";

    private static readonly Dictionary<string, Sprite> Pictures = typeof(Art).Assembly.GetManifestResourceNames()
        .Where(resource => resource.EndsWith(Extension, StringComparison.Ordinal))
        .Select(resource => FromSvg(resource[..^Extension.Length].Replace('\\', '/'), ReadText(resource)))
        .ToDictionary(sprite => sprite.Name);

    public static IEnumerable<Sprite> All => Pictures.Values;

    /// <summary>For example <c>Art.Get("units/sprout")</c>.</summary>
    public static Sprite Get(string name) =>
        Find(name) ?? throw new ArgumentException($"There is no picture named {name}.", nameof(name));

    public static Sprite? Find(string name) => Pictures.GetValueOrDefault(name);

    /// <summary>Also for pictures that are drawn by code.</summary>
    public static Sprite FromSvg(string name, string svg)
    {
        float[] box = Numbers(ViewBox().Match(svg));
        return new Sprite(name, new Vector2(box[2], box[3]), () => svg)
        {
            Pivot = new Vector2(-box[0] / box[2], 1 + box[1] / box[3]),
            Border = Numbers(Slice().Match(svg)) is [var left, var top, var right, var bottom]
                ? new SpriteBorder(left, top, right, bottom)
                : default,
        };
    }

    internal static string ReadText(string resource)
    {
        using var reader = new StreamReader(typeof(Art).Assembly.GetManifestResourceStream(resource)!);
        return reader.ReadToEnd();
    }

    private static float[] Numbers(Match attribute) => Array.ConvertAll(
        attribute.Groups[1].Value.Split(' ', StringSplitOptions.RemoveEmptyEntries),
        number => float.Parse(number, CultureInfo.InvariantCulture));

    [GeneratedRegex("viewBox=\"([^\"]+)\"")]
    private static partial Regex ViewBox();

    [GeneratedRegex("data-slice=\"([^\"]+)\"")]
    private static partial Regex Slice();
}
