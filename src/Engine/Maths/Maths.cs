namespace Engine;

public static class Maths
{
    /// <summary>Equal but for the rounding of single precision.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    /// <summary>The nearest integer; a half goes to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>The unit vector at an angle, counted anticlockwise from the right.</summary>
    public static Vector2 Direction(float degrees)
    {
        (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(cos, sin);
    }

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        float distance = Vector3.Distance(from, to);
        return distance <= maxStep || distance == 0 ? to : from + (to - from) / distance * maxStep;
    }

    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 WithZ(this Vector2 vector, float z = 0) => new(vector, z);
}

public readonly record struct Vector2Int(int X, int Y)
{
    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);

    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.X - b.X, a.Y - b.Y);

    public static implicit operator Vector2(Vector2Int cell) => new(cell.X, cell.Y);

    public override string ToString() => $"({X}, {Y})";
}

/// <summary>Straight lines between keys in ascending order of x; it holds its end values outside them.</summary>
public sealed class Curve(params Vector2[] keys)
{
    public float Evaluate(float x)
    {
        if (x <= keys[0].X)
            return keys[0].Y;

        for (int i = 1; i < keys.Length; i++)
        {
            if (x < keys[i].X)
                return float.Lerp(keys[i - 1].Y, keys[i].Y, (x - keys[i - 1].X) / (keys[i].X - keys[i - 1].X));
        }

        return keys[^1].Y;
    }
}
