namespace BRASK.Board;

/// <summary>An object with a mask, in whose own units a cell is one wide.</summary>
public abstract class MonoGridObject : Component
{
    private GridArray _array = new(0, 0);

    public virtual GridArray Array => _array;

    /// <summary>The middle of the mask's box in the world.</summary>
    public Vector2 Center =>
        Transform.Position.XY() + new Vector2(Array.Width - 1, Array.Height - 1) * 0.5f * Transform.WorldScale.XY();

    public virtual void SetArray(GridArray array) => _array = array.Clone();

    public virtual IReadOnlyList<Vector2Int> GetOccupiedCells() => Array.GetCells();

    /// <summary>Lays a renderer over the mask's box.</summary>
    public void Cover(SpriteRenderer renderer)
    {
        renderer.Transform.Position = Center.WithZ();
        renderer.Size = Array.Size;
    }

    protected override void OnDrawGizmos() => DrawCells(GetOccupiedCells(), Color.Green);

    protected void DrawCells(IEnumerable<Vector2Int> cells, Color color)
    {
        foreach (Vector2Int cell in cells)
            Gizmos.Disc(Transform.Position + ((Vector2)cell).WithZ(), 0.2f, color);
    }
}

/// <summary>A mask and nothing more.</summary>
public sealed class Footprint : MonoGridObject;
