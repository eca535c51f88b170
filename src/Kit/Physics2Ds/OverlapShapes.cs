/*
 * Gives the shared overlap searches two concrete shapes, a circle and an upright box, both placed
 * by the anchor's position at the moment of the call. A search in the base class calls Query,
 * which passes the shape's current fields to the physics world.
 */
namespace Tamrik.Physics2Ds;

/// <summary>A circle centred on its anchor.</summary>
public sealed class CirculOverlap(Transform transform, LayerMask layerMask, float radius)
    : Overlap2D<float>(transform, layerMask)
{
    private float _radius = radius;

    public override void DrawOverlap(Color color) => Gizmos.WireCircle(Transform.Position, _radius, color);

    public override List<T> GetTargetsBy<T>(float size)
    {
        // Stored before the search, because Query takes the size from this field.
        _radius = size;
        return GetTargets<T>();
    }

    /// <summary>
    /// A count equal to the buffer's length makes the base class ask again with a buffer four times
    /// as long.
    /// </summary>
    protected override int Query(Collider2D[] buffer) =>
        PhysicsWorld.Current.OverlapCircle(Transform.Position.XY(), _radius, LayerMask, buffer);
}

/// <summary>A box's offset from its anchor, and its full width and height.</summary>
public readonly record struct RectangleOverlapTransform(Vector2 Offset, Vector2 Size);

/// <summary>An upright box at an offset from its anchor.</summary>
public sealed class RectangleOverlap(
    RectangleOverlapTransform rectangleOverlapTransform, Transform transform, LayerMask layerMask)
    : Overlap2D<RectangleOverlapTransform>(transform, layerMask)
{
    private Vector2 _offset = rectangleOverlapTransform.Offset;
    private Vector2 _size = rectangleOverlapTransform.Size;

    /// <summary>
    /// Computed at each read, so the box follows its anchor: at (3, 1) with offset (1, 0) its
    /// centre is (4, 1).
    /// </summary>
    private Vector3 _position => Transform.Position + _offset.WithZ();

    public override void DrawOverlap(Color color) => Gizmos.WireBox(_position, _size.WithZ(), color);

    public override List<T> GetTargetsBy<T>(RectangleOverlapTransform size)
    {
        (_offset, _size) = size;
        return GetTargets<T>();
    }

    protected override int Query(Collider2D[] buffer) =>
        PhysicsWorld.Current.OverlapBox(_position.XY(), _size, LayerMask, buffer);
}
