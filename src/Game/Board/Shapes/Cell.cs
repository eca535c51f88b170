/*
 * Turns a cell's state into a colour on an image or a sprite renderer. CellColorConfig builds the
 * table from state to colour, Init hands it to a cell, and SetState looks the state up and passes
 * the entry to SetColor, which each subclass applies to its own component. Until Init has run,
 * SetState does nothing.
 */
namespace BRASK.Board;

/// <summary>The view of one cell, coloured by its state.</summary>
public abstract class Cell : Component
{
    private IReadOnlyDictionary<State, StateColor>? _stateColors;

    public enum State
    {
        NONE = 0,
        CORRECT = 1,
        WRONG = 2,
        SINERGY = 3,
        UPGRADE = 4,
    }

    /// <summary>
    /// Keeps the table itself, not a copy, so many cells can share one.
    /// </summary>
    public void Init(IReadOnlyDictionary<State, StateColor> stateColors) => _stateColors = stateColors;

    /// <summary>A state without a colour changes nothing.</summary>
    public void SetState(State state)
    {
        if (_stateColors is not null && _stateColors.TryGetValue(state, out StateColor stateColor))
            SetColor(stateColor);
    }

    protected abstract void SetColor(StateColor stateColor);

    public readonly record struct StateColor(State state, Color color);
}

public sealed class ImageCell : Cell
{
    public required Image Image { get; init; }

    protected override void SetColor(StateColor stateColor) => Image.Color = stateColor.color;
}

public sealed class SpriteCell : Cell
{
    public required SpriteRenderer Renderer { get; init; }

    protected override void SetColor(StateColor stateColor) => Renderer.Color = stateColor.color;
}

public sealed class CellColorConfig
{
    public required Cell.StateColor[] Colors { get; init; }

    /// <summary>
    /// Builds a new table at each call, and throws if two rows share a state.
    /// </summary>
    public IReadOnlyDictionary<Cell.State, Cell.StateColor> GetColor() => Colors.ToDictionary(row => row.state);
}
