namespace Engine;

/// <summary>
/// One letter as white sprites, which labels tint. All three have their pivot on the base line at the letter's left.
/// </summary>
/// <param name="Advance">From this letter's left to the next one's, in art pixels.</param>
/// <param name="Outline">The wide stroke that lies under <paramref name="Bold"/> in outlined text.</param>
public sealed record Glyph(float Advance, Sprite? Regular, Sprite? Bold, Sprite? Outline);

/// <summary>Lettering whose capitals are <see cref="CapitalHeight"/> art pixels high.</summary>
/// <param name="Glyphs">Must hold a question mark, which stands in for missing letters.</param>
/// <param name="Spacing">The part of every advance that is empty room after the letter.</param>
/// <param name="FindIcon">Gives the picture that a sprite tag names.</param>
public sealed record Font(IReadOnlyDictionary<char, Glyph> Glyphs, float Spacing, Func<string, Sprite?> FindIcon)
{
    public const float CapitalHeight = 100;
    public const float LineHeight = 175;

    public Glyph this[char letter] => Glyphs.GetValueOrDefault(letter) ?? Glyphs['?'];
}
