/*
 * Keeps a closed outline in local space and serves queries and physics from it. Circle and box
 * tests use a world-space copy, recomputed only when the transform's matrix differs from the one
 * it was made with. Physics gets the local outline instead, scaled and cut into convex shapes. A
 * new path makes the copy stale and drops the fixtures.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using Vector2 = System.Numerics.Vector2;

namespace Engine;

/// <summary>One closed outline in its object's space, which may be concave.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _path = [];
    private Vector2[] _worldPath = [];
    private Matrix3x2 _worldPathMatrix;

    public IReadOnlyList<Vector2> Path
    {
        get => _path;
        set
        {
            _path = [.. value];
            _worldPath = new Vector2[_path.Length];
            _worldPathMatrix = default;
            DropFixtures();
        }
    }

    private Vector2[] WorldPath
    {
        get
        {
            if (_worldPathMatrix != Transform.Matrix)
            {
                _worldPathMatrix = Transform.Matrix;
                for (int i = 0; i < _path.Length; i++)
                    _worldPath[i] = Vector2.Transform(_path[i], _worldPathMatrix);
            }

            return _worldPath;
        }
    }

    /// <summary>The path of a rectangle.</summary>
    public static Vector2[] Box(Vector2 size, Vector2 center = default)
    {
        var box = Rect.Around(center, size);
        return [box.Min, new(box.Max.X, box.Min.Y), box.Max, new(box.Min.X, box.Max.Y)];
    }

    internal override bool Overlaps(Vector2 center, float radius)
    {
        Vector2[] path = WorldPath;
        bool isInside = false;
        for (int i = 0, previous = path.Length - 1; i < path.Length; previous = i++)
        {
            Vector2 from = path[previous];
            Vector2 edge = path[i] - from;
            // Repeated points give an edge of no length, and dividing by it would yield NaN.
            if (edge == Vector2.Zero)
                continue;

            float along = Maths.Clamp01(Vector2.Dot(center - from, edge) / edge.LengthSquared());
            if (Vector2.DistanceSquared(center, from + edge * along) <= radius * radius)
                return true;

            // A ray towards +X flips the result at each edge it meets. In a square from (0, 0) to
            // (2, 2), centre (1, 1) meets only the right side, so it is inside. Level edges fail
            // the first test, so edge.Y is not zero in the division.
            if (from.Y > center.Y != path[i].Y > center.Y && center.X < from.X + edge.X * (center.Y - from.Y) / edge.Y)
                isInside = !isInside;
        }

        return isInside;
    }

    internal override bool Overlaps(Rect box)
    {
        Vector2[] path = WorldPath;
        for (int i = 0, previous = path.Length - 1; i < path.Length; previous = i++)
        {
            if (Crosses(path[previous], path[i], box))
                return true;
        }

        // No edge meets the box, so it lies wholly inside or wholly outside the outline, and its
        // centre decides for all of it.
        return Overlaps(box.Center, 0);
    }

    private protected override IEnumerable<Shape> MakeShapes(Vector2 scale)
    {
        var outline = new Vertices(_path.Distinct().Select(point => (point * scale).ToNative()));
        if (outline.Count < 3)
            return [];

        // A polygon shape has to be convex, so a concave outline must be split.
        List<Vertices> pieces = outline.Count <= 4 && outline.IsConvex()
            ? [outline]
            : Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Earclip);
        return pieces.Select(piece => new PolygonShape(piece, 1));
    }

    /// <summary>A segment misses a box only if an axis of the box, or its own normal, separates the two.</summary>
    private static bool Crosses(Vector2 a, Vector2 b, Rect box)
    {
        Vector2 shared = Rect.Between(a, b).Intersect(box).Size;
        // For a box from (0, 0) to (2, 2), the segment (0, 5) to (5, 0) passes the bounds test,
        // but 15 > 10 along its normal (5, 5) shows a miss.
        var normal = new Vector2(a.Y - b.Y, b.X - a.X);
        return shared.X >= 0 && shared.Y >= 0
            && MathF.Abs(Vector2.Dot(box.Center - a, normal)) <= Vector2.Dot(box.Size / 2, Vector2.Abs(normal));
    }
}
