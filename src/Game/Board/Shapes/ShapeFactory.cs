namespace BRASK;

/// <summary>Puts bare shapes, whose templates carry their masks, on the first free cells of the board.</summary>
public sealed class ShapeFactory(IEnumerable<ITemplate<Shape>> templates, GridHandler handler, Grid grid)
{
    private readonly OrderedSet<ITemplate<Shape>> _shapeTemplates = new(templates);
    private readonly GridHandler _handler = handler;
    private readonly Grid _grid = grid;
    private readonly Transform _shapeParent = new SceneObject("Shapes").Transform;

    /// <summary>The first template that fits anywhere, if any does.</summary>
    public Shape? CreateShape()
    {
        foreach (ITemplate<Shape> template in _shapeTemplates)
        {
            // A template's mask can only be read off an instance.
            Shape shape = template.Instantiate(_shapeParent);
            foreach (Vector2Int offset in _handler.Mask.GetOffsetsFor(new Vector2Int(1, 1)))
            {
                if (CanPlace(shape, offset.X, offset.Y))
                {
                    shape.Transform.Position = _grid.GridToWorld(offset);
                    return shape;
                }
            }

            shape.Owner.Destroy();
        }

        return null;
    }

    public bool CanPlace(Shape shape, int startX, int startY) =>
        _handler.IsFree(shape.Array, new Vector2Int(startX, startY));
}
