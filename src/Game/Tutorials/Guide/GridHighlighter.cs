/*
 * Keeps one overlay image for each board cell under a single canvas, all made in the constructor
 * and from then on only switched on or off.
 */
namespace BRASK.Tutorials;

/// <summary>Lights cells of the board through the tutorial overlay.</summary>
public sealed class GridHighlighter
{
    private readonly OrderedDictionary<Vector2Int, ImageCell> _cells = [];
    private readonly Canvas _container;

    public GridHighlighter(Grid grid, ITemplate<Canvas> containerTemplate, ITemplate<ImageCell> cellTemplate)
    {
        _container = containerTemplate.Instantiate(grid.Transform);
        foreach (Vector2Int coords in GridArray.Filled(new Vector2Int(grid.Width, grid.Height)).GetCells())
        {
            ImageCell cell = _cells[coords] = cellTemplate.Instantiate(_container.Transform);
            // Cell (3, 2) sits at local (3, 2), so one board cell spans one unit of the container.
            cell.Transform.LocalPosition = ((Vector2)coords).WithZ();
        }

        DisableAll();
    }

    /// <summary>
    /// The array's cells are offsets from the anchor: anchor (2, 1) with cell (1, 0) toggles (3,
    /// 1).
    /// </summary>
    public void Highlight(Vector2Int anchor, GridArray array, bool isEnable)
    {
        foreach (Vector2Int cell in array.GetCells())
            ToggleCell(anchor + cell, isEnable);
    }

    public void DisableAll()
    {
        foreach (Vector2Int coords in _cells.Keys)
            ToggleCell(coords, false);
    }

    /// <summary>A cell off the board is ignored.</summary>
    public void ToggleCell(Vector2Int coords, bool isEnable) =>
        _cells.GetValueOrDefault(coords)?.Owner.SetActive(isEnable);
}
