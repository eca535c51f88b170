/*
 * Works the box out from the object's position at each read, so it follows a move but takes no
 * account of rotation or scale.
 */
namespace Tamrik.Helpers;

/// <summary>Marks out a box around its object.</summary>
public sealed class BoundsComponent : Component
{
    public Vector2 Size { get; init; } = new(5, 5);

    public Bounds Bounds => new(Transform.Position, Size.WithZ());

    protected override void OnDrawGizmos() => Gizmos.WireBox(Bounds.Center, Bounds.Size, Color.Green);
}

public sealed class TGizmos : Component
{
    public static void DrawPoint(Vector3 center, float radius, Color color) => Gizmos.Disc(center, radius, color);
}
