using System.Text;

namespace BRASK.Board;

/// <summary>A mask of cells. Cell (0, 0) is at the bottom left.</summary>
public sealed class GridArray(bool[,] array) : ICloneable
{
    private readonly bool[,] _array = array;

    public GridArray(int width, int height) : this(new bool[width, height])
    {
    }

    public GridArray(GridDrawing drawing) : this(drawing.Columns, drawing.Rows)
    {
        for (int x = 0; x < Width; x++)
        {
            for (int y = 0; y < Height; y++)
                _array[x, y] = drawing[Height - 1 - y, x];
        }
    }

    public int Width => _array.GetLength(0);
    public int Height => _array.GetLength(1);
    public Vector2Int Size => new(Width, Height);

    public static GridArray Filled(Vector2Int size)
    {
        var filled = new GridArray(size.X, size.Y);
        for (int x = 0; x < size.X; x++)
        {
            for (int y = 0; y < size.Y; y++)
                filled.Set(true, x, y);
        }

        return filled;
    }

    public bool Get(int x, int y) => _array[x, y];

    public bool Get(Vector2Int cell) => Get(cell.X, cell.Y);

    public bool Get(GridPoint point) => Get(point.x, point.y);

    public void Set(bool value, int x, int y) => _array[x, y] = value;

    public void Set(bool value, Vector2Int cell) => Set(value, cell.X, cell.Y);

    public void Set(bool value, GridPoint point) => Set(value, point.x, point.y);

    public void Set(bool value, Vector2Int anchor, IEnumerable<Vector2Int> cells)
    {
        foreach (Vector2Int cell in cells)
            Set(value, anchor + cell);
    }

    public void Set(bool value, GridPoint anchor, IEnumerable<GridPoint> cells)
    {
        foreach (GridPoint cell in cells)
            Set(value, anchor + cell);
    }

    public bool IsOutOfRange(int x, int y) => x < 0 || y < 0 || x >= Width || y >= Height;

    /// <summary>Like <see cref="Get(Vector2Int)"/>, but false outside the mask.</summary>
    public bool Covers(Vector2Int cell) => !IsOutOfRange(cell.X, cell.Y) && Get(cell);

    /// <summary>The true cells, column by column from the left, each from the bottom.</summary>
    public List<Vector2Int> GetCells()
    {
        List<Vector2Int> cells = [];
        for (int x = 0; x < Width; x++)
        {
            for (int y = 0; y < Height; y++)
            {
                if (_array[x, y])
                    cells.Add(new Vector2Int(x, y));
            }
        }

        return cells;
    }

    /// <summary>Every offset that keeps a box of the size inside this one, column by column from the left.</summary>
    public IEnumerable<Vector2Int> GetOffsetsFor(Vector2Int size)
    {
        for (int x = 0; x <= Width - size.X; x++)
        {
            for (int y = 0; y <= Height - size.Y; y++)
                yield return new Vector2Int(x, y);
        }
    }

    /// <summary>A second view of the same cells; see <see cref="Copy"/>.</summary>
    public GridArray Clone() => new(_array);

    public GridArray Copy() => new((bool[,])_array.Clone());

    object ICloneable.Clone() => Clone();

    public override string ToString()
    {
        StringBuilder text = new StringBuilder().AppendLine($"Size ({Width} x {Height}):");
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
                text.Append(_array[x, y] ? '1' : '0');
            text.AppendLine();
        }

        return text.ToString();
    }
}

/// <summary>A mask as a designer draws it: rows from the top, with # for a true cell.</summary>
public sealed class GridDrawing(params string[] rows)
{
    public int Rows => rows.Length;
    public int Columns => rows[0].Length;

    public bool this[int row, int column] => rows[row][column] == '#';
}

public readonly record struct GridPoint(int x, int y)
{
    public static GridPoint operator +(GridPoint a, GridPoint b) => new(a.x + b.x, a.y + b.y);
}
