namespace BRASK.Content;

public static class Elements
{
    public static readonly ElementConfig Plant = Element("plant", Palette.Plant, ElementType.PLANT, beats: ElementType.WATER);
    public static readonly ElementConfig Water = Element("water", Palette.Water, ElementType.WATER, beats: ElementType.FIRE);
    public static readonly ElementConfig Fire = Element("fire", Palette.Fire, ElementType.FIRE, beats: ElementType.PLANT);

    public static readonly ElementConfig[] All = [Plant, Water, Fire];

    private static ElementConfig Element(string icon, Color color, ElementType element, ElementType beats) =>
        new() { Icon = Art.Get($"icons/element-{icon}"), Color = color, Element = element, Beats = beats };
}
