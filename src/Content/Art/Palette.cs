/*
 * Names the colours that the art shares, each built once from a hex number, so that a new value
 * here reaches its users, such as ShapeArt, which writes Ink into its SVG as text.
 */
namespace BRASK.Content;

public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x2A1B3D);
    public static readonly Color Paper = Color.Hex(0xFFF4DC);
    public static readonly Color Gold = Color.Hex(0xFFD447);
    public static readonly Color Danger = Color.Hex(0xFF5470);

    public static readonly Color Plant = Color.Hex(0x7ED957);
    public static readonly Color Water = Color.Hex(0x5CC8FF);
    public static readonly Color Fire = Color.Hex(0xFF8A3D);

    public static readonly Color Common = Color.Hex(0x9AA7BD);
    public static readonly Color Rare = Color.Hex(0x4DA3FF);
    public static readonly Color Epic = Color.Hex(0xB76BFF);
    public static readonly Color Legendary = Color.Hex(0xFFB020);
}
