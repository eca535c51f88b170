/*
 * An immutable colour that converts to and from packed 24-bit RGB and blends channel by channel.
 * Alpha takes part in the arithmetic but is lost in the packed and text forms.
 */
namespace Engine;

/// <summary>Channels from 0 to 1; alpha is not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Cyan = new(0, 1, 1);
    public static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(int rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    /// <summary>
    /// Nothing clamps t, so a value outside 0 to 1 runs past the two colours.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(float.Lerp(a.R, b.R, t), float.Lerp(a.G, b.G, t), float.Lerp(a.B, b.B, t), float.Lerp(a.A, b.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>As 0xRRGGBB.</summary>
    public int ToRgb() => ToByte(R) << 16 | ToByte(G) << 8 | ToByte(B);

    /// <summary>Six upper-case digits, RRGGBB.</summary>
    public string ToHex() => $"{ToRgb():X6}";

    /// <summary>
    /// Clamping comes first, so that a channel above 1 can't spill into its neighbour's bits in
    /// ToRgb: 1.5 gives 255, and 0.5 gives 127.5, which rounds to 128.
    /// </summary>
    private static int ToByte(float channel) => Maths.RoundToInt(Maths.Clamp01(channel) * 255);
}
