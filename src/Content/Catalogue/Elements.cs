/*
 * Defines three elements that beat each other in a ring: plant beats water, water beats fire, fire
 * beats plant. All comes last because static fields are set in written order.
 */
using static BRASK.Board.ElementType;

namespace BRASK.Content;

public static class Elements
{
    public static readonly ElementConfig Plant = Element("plant", Palette.Plant, PLANT, beats: WATER);
    public static readonly ElementConfig Water = Element("water", Palette.Water, WATER, beats: FIRE);
    public static readonly ElementConfig Fire = Element("fire", Palette.Fire, FIRE, beats: PLANT);

    public static readonly ElementConfig[] All = [Plant, Water, Fire];

    private static ElementConfig Element(string icon, Color color, ElementType element, ElementType beats) =>
        new() { Icon = Art.Get($"icons/element-{icon}"), Color = color, Element = element, Beats = beats };
}
