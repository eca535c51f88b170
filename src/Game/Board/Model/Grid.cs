/*
 * Converts between cells and world points, so that GridHandler can find the cell under a piece or
 * move a piece onto a cell. Both directions rest on Step and GetOffset, which keeps them inverse
 * to each other.
 */
namespace BRASK;

/// <summary>The geometry of the board, centred on its transform.</summary>
public sealed class Grid : Component
{
    public int Width { get; init; } = 8;
    public int Height { get; init; } = 6;
    public float CellSize { get; init; } = 1;
    public Vector2 CellPadding { get; init; } = new(0.1f);

    public Vector2 ScaledCellSize => CellSize * Transform.WorldScale.XY();
    public Vector2 ScaledCellPadding => CellPadding * Transform.WorldScale.XY();

    private Vector2 Step => ScaledCellSize + ScaledCellPadding;

    /// <summary>From the middle of cell (0, 0) to the middle of the board.</summary>
    public Vector2 GetOffset() => Step * new Vector2(Width - 1, Height - 1) * 0.5f;

    /// <summary>
    /// With the defaults at world scale 1, Step is 1.1 and the offset (3.85, 2.75), so cell (0, 0)
    /// lies at (-3.85, -2.75) from the transform.
    /// </summary>
    public Vector3 GridToWorld(Vector2Int cell) => (Step * (Vector2)cell - GetOffset()).WithZ() + Transform.Position;

    public Vector2Int WorldToGrid(Vector3 point)
    {
        // Rounding picks the nearest cell, even from the gap between two. Nothing is clamped, so a
        // point off the board gives a cell out of range.
        Vector2 cell = ((point - Transform.Position).XY() + GetOffset()) / Step;
        return new Vector2Int(Maths.RoundToInt(cell.X), Maths.RoundToInt(cell.Y));
    }

    protected override void OnDrawGizmos()
    {
        foreach (Vector2Int cell in GridArray.Filled(new Vector2Int(Width, Height)).GetCells())
        {
            Gizmos.Disc(GridToWorld(cell), 0.1f, Color.White);
            Gizmos.WireBox(GridToWorld(cell), ScaledCellSize.WithZ(), Color.White);
        }
    }
}
