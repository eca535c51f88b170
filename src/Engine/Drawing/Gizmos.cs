/*
 * Builds every shape from straight strokes, each a stretched blank sprite added to the current
 * runtime's draw list. Stroke places its quad through the view in the list's state, which the
 * renderer sets to the world's before it runs the gizmo callbacks.
 */
namespace Engine;

/// <summary>Debug shapes in world space, for <see cref="Component.OnDrawGizmos"/>.</summary>
public static class Gizmos
{
    private const float LineWidth = 0.02f;
    private const int CircleSides = 24;

    public static void Line(Vector3 from, Vector3 to, Color color) => Stroke(from.XY(), to.XY(), LineWidth, color);

    public static void WireBox(Vector3 center, Vector3 size, Color color)
    {
        Vector2[] corners = PolygonCollider2D.Box(size.XY(), center.XY());
        for (int i = 0; i < corners.Length; i++)
            Stroke(corners[i], corners[(i + 1) % corners.Length], LineWidth, color);
    }

    public static void WireCircle(Vector3 center, float radius, Color color) =>
        Ring(center.XY(), radius, LineWidth, color);

    /// <summary>
    /// A ring at half the radius and as wide as the radius fills the disc: for radius 2, strokes
    /// centred at 1 reach from 0 to 2.
    /// </summary>
    public static void Disc(Vector3 center, float radius, Color color) => Ring(center.XY(), radius / 2, radius, color);

    private static void Ring(Vector2 center, float radius, float width, Color color)
    {
        for (int i = 0; i < CircleSides; i++)
            Stroke(Corner(i), Corner(i + 1), width, color);

        Vector2 Corner(int i) => center + Maths.Direction(360f * i / CircleSides) * radius;
    }

    private static void Stroke(Vector2 from, Vector2 to, float width, Color color)
    {
        // Normalizing a zero length would give NaN for the direction.
        if (from == to)
            return;

        DrawList list = Runtime.Current.DrawList;
        var along = Vector2.Normalize(to - from);
        // Maps x along the line and y across it, with the origin at its start, and then goes from
        // the world to the screen.
        list.Matrix = new Matrix3x2(along.X, along.Y, -along.Y, along.X, from.X, from.Y) * list.State.View;
        list.Add(Sprite.Blank, new Rect(new(0, -width / 2), new(Vector2.Distance(from, to), width)), color);
    }
}
