/*
 * Wraps text in tags without escaping what is already in it, so calls can be chained to nest tags.
 */
namespace Tamrik.Helpers.RichText;

/// <summary>The tags that a <see cref="Label"/> understands.</summary>
public static class RichTextExtensions
{
    public static string AsSprite(this string spriteName) => $"<sprite name=\"{spriteName}\">";

    public static string WithColor(this string text, Color color) => $"<color=#{color.ToHex()}>{text}</color>";

    public static string AsBold(this string text) => $"<b>{text}</b>";
}
