namespace BRASK.Board;

public sealed class ShapeConfig
{
    public required GridDrawing Drawing { get; init; }
    public required Sprite Outline { get; init; }
    public required Sprite InfoBox { get; init; }

    /// <summary>A new mask at every read.</summary>
    public GridArray Array => new(Drawing);
}

/// <summary>The body of a group on the board: its cells, its outline and the collider that a press finds.</summary>
public sealed class Shape : MonoGridObject
{
    private static readonly Vector2Int[] Neighbours = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];
    private static readonly Vector2Int[] SidesClockwise = [new(0, 1), new(1, 0), new(0, -1), new(-1, 0)];

    public required PolygonCollider2D PolygonCollider { get; init; }
    public required ShapeOutline Outline { get; init; }
    public required GridView View { get; init; }
    public Color HighlightColor { get; init; } = Color.Green;
    public Color UpgradeColor { get; init; } = Color.Cyan;

    /// <summary>Walks clockwise round a mask, a point per cell side, and ends on the point it began with.</summary>
    public static List<Vector2> TraceOutline(GridArray array)
    {
        List<Edge> edges =
        [
            .. from cell in array.GetCells()
               from side in SidesClockwise
               where !array.Covers(cell + side)
               let middle = (Vector2)cell + (Vector2)side / 2
               let half = new Vector2(side.Y, -side.X) / 2
               select new Edge(middle - half, middle + half),
        ];

        List<Vector2> path = edges is [var first, ..] ? [first.a] : [];
        while (edges.Count > 0)
        {
            int next = edges.FindIndex(edge => Vector2.Distance(edge.a, path[^1]) < 0.01f);
            if (next < 0)
            {
                Log.Warning("Unclosed edge loop");
                break;
            }

            path.Add(edges[next].b);
            edges.RemoveAt(next);
        }

        return path;
    }

    public void Init(ShapeConfig config, IReadOnlyDictionary<Cell.State, Cell.StateColor> colors)
    {
        SetArray(config.Array);
        PolygonCollider.Path = TraceOutline(Array);
        Outline.Init(config);
        View.Init(Array, GetBoundaryPoints(), colors);
    }

    public IReadOnlyList<Vector2Int> GetBoundaryPoints() =>
    [
        .. GetOccupiedCells()
            .SelectMany(_ => Neighbours, (cell, side) => cell + side)
            .Where(point => !Array.Covers(point))
            .Distinct(),
    ];

    public void UpdateView(Cell.State state) => View.SetState(state);

    public void ToggleHighlight(Cell.State state) => Outline.SetColor(state switch
    {
        Cell.State.SINERGY => HighlightColor,
        Cell.State.UPGRADE => UpgradeColor,
        _ => null,
    });

    protected override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        DrawCells(GetBoundaryPoints(), Color.Yellow);
    }

    private readonly record struct Edge(Vector2 a, Vector2 b);
}

/// <summary>The rim of a shape and the plate inside it, which are tinted together.</summary>
public sealed class ShapeOutline : Component
{
    private Color? _defaultColor;
    private Shape _shape = null!;

    public required SpriteRenderer Renderer { get; init; }
    public required SpriteRenderer InfoBoxes { get; init; }

    /// <summary>The plate once more, untinted, so that the board doesn't show through it.</summary>
    public required SpriteRenderer Backing { get; init; }

    public void Init(ShapeConfig config)
    {
        Renderer.Sprite = config.Outline;
        InfoBoxes.Sprite = Backing.Sprite = config.InfoBox;
        _shape.Cover(Renderer);
        _shape.Cover(InfoBoxes);
        _shape.Cover(Backing);
    }

    /// <summary>Without a colour, goes back to the default.</summary>
    public void SetColor(Color? color)
    {
        _defaultColor ??= Renderer.Color;
        Renderer.Color = InfoBoxes.Color = color ?? _defaultColor.Value;
    }

    public void SetDefaultColor(Color color) => SetColor(_defaultColor = color);

    protected override void OnValidate() => _shape = Owner.FindUpwards<Shape>()!;
}
