using Tamrik.Helpers;

namespace BRASK.Board;

/// <summary>Something that takes cells of the board. Its anchor is the cell under its transform.</summary>
public interface IGriddable : ITransformable
{
    /// <summary>Cell (0, 0) of the mask lies on the anchor; the lists below are in the mask's cells too.</summary>
    GridArray Array { get; }

    IReadOnlyList<Vector2Int> GetOccupiedCells();

    /// <summary>The cells next to the mask, where synergies are looked for.</summary>
    IReadOnlyList<Vector2Int> GetBoundaryPoints();

    void UpdateView(Cell.State state);
}
