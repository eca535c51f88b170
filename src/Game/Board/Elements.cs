/*
 * Each config ties an element to its icon, its colour and the one element it beats.
 */
namespace BRASK.Board;

public enum ElementType
{
    PLANT = 0,
    WATER = 1,
    FIRE = 2,
}

public sealed class ElementConfig
{
    public required Sprite Icon { get; init; }
    public Color Color { get; init; } = Color.White;
    public required ElementType Element { get; init; }
    public required ElementType Beats { get; init; }
}
