using System.Diagnostics.CodeAnalysis;
using Tamrik.Helpers;

namespace BRASK;

/// <summary>The board: where each griddable is committed, where it is previewed, and which cells are taken.</summary>
public sealed class GridHandler(Grid grid) : IGizmosDrawable
{
    private readonly OrderedDictionary<IGriddable, Vector2Int> _mainAnchors = [];
    private readonly GridArray _gridMask = new(grid.Width, grid.Height);
    private OrderedDictionary<IGriddable, Vector2Int> _replaceAnchors = [];

    public event Action<IGriddable>? OnReplaceEvent;
    public event Action<IGriddable>? OnPreviewEvent;
    public event Action<IGriddable>? OnRemovedEvent;
    public event Action<IGriddable>? OnSubmitEvent;
    public event Action? OnMapChangedEvent;

    public Grid Grid { get; } = grid;

    /// <summary>
    /// Whether a place is one that the player is asked for just now; any other previews as wrong, though it would fit.
    /// A drop is not refused by it: whoever asks undoes a drop that it won't take.
    /// </summary>
    public Func<IGriddable, Vector2Int, bool>? IsPlaceWanted { get; set; }

    /// <summary>True where a committed griddable stands. For reading only.</summary>
    public GridArray Mask => _gridMask.Clone();

    public bool IsCellAvailable(int x, int y) => !_gridMask.IsOutOfRange(x, y) && !_gridMask.Get(x, y);

    public float GetFullness() => (float)_gridMask.GetCells().Count / (Grid.Width * Grid.Height);

    public Vector2Int? GetAnchor(IGriddable? griddable) => Find(_mainAnchors, griddable);

    public Vector2Int? GetReplaceAnchor(IGriddable? griddable) => Find(_replaceAnchors, griddable);

    public Vector3? TryGetPreviousPosition(IGriddable griddable) =>
        GetAnchor(griddable) is { } anchor ? Grid.GridToWorld(anchor) : null;

    /// <summary>Previews the griddable on the cell under it.</summary>
    public void Replace(IGriddable griddable)
    {
        Vector2Int anchor = CellUnder(griddable);
        bool isValid = ValidateShape(griddable) && (IsPlaceWanted?.Invoke(griddable, anchor) ?? true);
        _replaceAnchors[griddable] = anchor;
        griddable.UpdateView(isValid ? Cell.State.CORRECT : Cell.State.WRONG);
        OnPreviewEvent?.Invoke(griddable);
        OnReplaceEvent?.Invoke(griddable);
    }

    /// <summary>Commits it to the cell under it. To move a griddable, call <see cref="ClearPrevious"/> first.</summary>
    public void SubmitReplace(IGriddable griddable)
    {
        Vector2Int anchor = CellUnder(griddable);
        _mainAnchors[griddable] = anchor;
        _gridMask.Set(true, anchor, griddable.GetOccupiedCells());
        _replaceAnchors = new OrderedDictionary<IGriddable, Vector2Int>(_mainAnchors);
        OnSubmitEvent?.Invoke(griddable);
        OnMapChangedEvent?.Invoke();
    }

    /// <summary>Moves the griddable onto a cell and commits it there.</summary>
    public void Place(IGriddable griddable, Vector2Int anchor)
    {
        griddable.transform.Position = Grid.GridToWorld(anchor);
        SubmitReplace(griddable);
    }

    /// <summary>Frees a committed griddable's cells; it keeps its anchor.</summary>
    public void ClearPrevious(IGriddable griddable)
    {
        if (GetAnchor(griddable) is { } anchor)
            _gridMask.Set(false, anchor, griddable.GetOccupiedCells());
    }

    /// <summary>Forgets the griddable's anchors. Free its cells with <see cref="ClearPrevious"/> first.</summary>
    public void Remove(IGriddable griddable)
    {
        // The preview goes first, or a listener would still find the griddable next to its neighbours.
        _replaceAnchors.Remove(griddable);
        if (_mainAnchors.Remove(griddable))
            OnRemovedEvent?.Invoke(griddable);
    }

    /// <summary>Frees the griddable's cells, forgets it and hides it.</summary>
    public void TakeOff(IGriddable griddable)
    {
        ClearPrevious(griddable);
        Remove(griddable);
        griddable.transform.Owner.SetActive(false);
    }

    /// <summary>Whether the griddable, where it is now, covers only free cells and its own.</summary>
    public bool ValidateShape(IGriddable griddable)
    {
        Vector2Int anchor = CellUnder(griddable);
        IReadOnlyList<Vector2Int> cells = griddable.GetOccupiedCells();
        for (int i = 0; i < cells.Count; i++)
        {
            Vector2Int cell = anchor + cells[i];
            if (!IsCellAvailable(cell.X, cell.Y) && !IsCommittedTo(cell, griddable))
                return false;
        }

        return true;
    }

    /// <summary>The first free place, column by column from the left, with the whole box on the board.</summary>
    public Vector2Int? FindPlace(GridArray shape) => _gridMask.GetOffsetsFor(shape.Size)
        .Where(offset => IsFree(shape, offset))
        .Cast<Vector2Int?>()
        .FirstOrDefault();

    public bool IsFree(GridArray shape, Vector2Int offset) => CanPlace(shape, offset.X, offset.Y, IsCellAvailable);

    public static bool CanPlace(GridArray shape, int offsetX, int offsetY, Func<int, int, bool> test) =>
        shape.GetCells().TrueForAll(cell => test(offsetX + cell.X, offsetY + cell.Y));

    /// <summary>The griddable that covers a cell, with a dragged one counted where it is previewed.</summary>
    public bool TryGetGriddableBy(Vector2Int cell, [NotNullWhen(true)] out IGriddable? griddable) =>
        TryGetGriddableBy(_replaceAnchors, cell, out griddable);

    public static bool TryGetGriddableBy(
        OrderedDictionary<IGriddable, Vector2Int> anchors, Vector2Int cell,
        [NotNullWhen(true)] out IGriddable? griddable)
    {
        foreach ((IGriddable candidate, Vector2Int anchor) in anchors)
        {
            if (candidate.Array.Covers(cell - anchor))
            {
                griddable = candidate;
                return true;
            }
        }

        griddable = null;
        return false;
    }

    /// <summary>Finds the first other committed griddable under this one that passes the test, if any.</summary>
    public bool IsOverlap(
        IGriddable griddable, Func<IGriddable, IGriddable, bool>? test, [NotNullWhen(true)] out IGriddable? overlapped)
    {
        Vector2Int anchor = CellUnder(griddable);
        foreach (Vector2Int cell in griddable.GetOccupiedCells())
        {
            if (TryGetGriddableBy(_mainAnchors, anchor + cell, out overlapped)
                && overlapped != griddable
                && (test?.Invoke(griddable, overlapped) ?? true))
                return true;
        }

        overlapped = null;
        return false;
    }

    public void OnDrawGismos()
    {
        foreach (Vector2Int cell in _gridMask.GetCells())
            Gizmos.Disc(Grid.GridToWorld(cell), 0.15f, Color.Red);
    }

    private static Vector2Int? Find(OrderedDictionary<IGriddable, Vector2Int> anchors, IGriddable? griddable) =>
        griddable is not null && anchors.TryGetValue(griddable, out Vector2Int anchor) ? anchor : null;

    private bool IsCommittedTo(Vector2Int cell, IGriddable griddable) =>
        TryGetGriddableBy(_mainAnchors, cell, out IGriddable? owner) && owner == griddable;

    private Vector2Int CellUnder(IGriddable griddable) => Grid.WorldToGrid(griddable.transform.Position);
}
