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

/// <summary>What takes part in synergies.</summary>
public interface ISinergiable
{
    ElementType Element { get; }

    /// <summary>Takes the number of neighbours that beat it.</summary>
    void Apply(int count);

    void Highlight(Cell.State state);

    /// <summary>Takes that number once it is settled, to show whether it has grown.</summary>
    void Set(int count);
}
