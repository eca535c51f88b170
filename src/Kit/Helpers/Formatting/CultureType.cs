/*
 * Maps an enum of cultures to .NET culture codes and formats whole numbers by them. An enum value
 * is the index into Codes, so a new culture has to go into both lists at the same place, before
 * Invariant, which has no code.
 */
using System.Globalization;

namespace Tamrik.Helpers.Formatting;

public enum CultureType
{
    EnglishUS, EnglishUK, EnglishCanada, EnglishAustralia, EnglishIndia,
    German, French, Spanish, Italian, Dutch, Portuguese, PortugueseBrazil,
    Russian, Ukrainian, Polish, Turkish, Swedish, Norwegian, Danish, Finnish,
    Czech, Hungarian, Greek, Romanian, Bulgarian,
    ChineseSimplified, ChineseTraditional, Japanese, Korean, Thai, Vietnamese, Hindi,
    Arabic, Hebrew, Persian, Afrikaans,
    SpanishMexico, SpanishArgentina, SpanishColombia, SpanishChile,
    Malay, Filipino, Indonesian,
    Invariant,
}

public static class CultureExtensions
{
    // Line for line as in the enum.
    private static readonly string[] Codes =
    [
        "en-US", "en-GB", "en-CA", "en-AU", "en-IN",
        "de-DE", "fr-FR", "es-ES", "it-IT", "nl-NL", "pt-PT", "pt-BR",
        "ru-RU", "uk-UA", "pl-PL", "tr-TR", "sv-SE", "no-NO", "da-DK", "fi-FI",
        "cs-CZ", "hu-HU", "el-GR", "ro-RO", "bg-BG",
        "zh-CN", "zh-TW", "ja-JP", "ko-KR", "th-TH", "vi-VN", "hi-IN",
        "ar-SA", "he-IL", "fa-IR", "af-ZA",
        "es-MX", "es-AR", "es-CO", "es-CL",
        "ms-MY", "fil-PH", "id-ID",
    ];

    /// <summary>
    /// The cast makes a negative value huge, so one comparison sends it, Invariant (43, with 43
    /// codes) and undefined values to the invariant culture.
    /// </summary>
    public static CultureInfo GetCultureInfo(this CultureType culture) =>
        (uint)culture < Codes.Length ? new CultureInfo(Codes[(int)culture]) : CultureInfo.InvariantCulture;
}

public static class NumberCultureExtensions
{
    /// <summary>
    /// Digits are grouped with the culture's own separator, so 1234567 gives 1,234,567 in
    /// EnglishUS; the 0 in the format keeps zero from printing as nothing.
    /// </summary>
    public static string ToFormattedString(this int value, CultureType culture) =>
        value.ToString("#,0", culture.GetCultureInfo());
}
