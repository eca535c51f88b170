namespace Tamrik.Helpers;

/// <summary>Turns between points. Like every angle here, they are counted anticlockwise from the right.</summary>
public static class EngineTMath
{
    /// <summary>Degrees about z, as <see cref="Transform.Rotation"/> takes them.</summary>
    public static float GetRotationTo(Vector2 from, Vector2 to) => from.GetAngleTo(to);

    /// <summary>Degrees from 0 to 360, rounded up; 0 when there is nothing to point at.</summary>
    public static int GetAngleBetween(Transform from, Transform? to) =>
        to is null or { Owner.IsDestroyed: true }
            ? 0
            : (int)MathF.Ceiling((to.Position - from.Position).XY().GetAngle());
}

public static class TransformExtensions
{
    /// <inheritdoc cref="EngineTMath.GetAngleBetween"/>
    public static int GetAngleBetween(this Transform from, Transform? to) => EngineTMath.GetAngleBetween(from, to);
}

public static class UFloatExtensions
{
    private const float RadiansPerDegree = 0.017453292f;

    public static Vector2 RadianToVector2(this float radian) => new(MathF.Cos(radian), MathF.Sin(radian));

    public static Vector2 DegreeToVector2(this float degree) => (degree * RadiansPerDegree).RadianToVector2();

    public static Vector2 GetVectorFromAngle(this float angle) => angle.DegreeToVector2();
}

public static class Vector2Extensions
{
    private const float DegreesPerRadian = 57.29578f;

    /// <summary>Degrees from -180 to 180.</summary>
    public static float GetAngleTo(this Vector2 from, Vector2 to) =>
        MathF.Atan2(to.Y - from.Y, to.X - from.X) * DegreesPerRadian;

    /// <summary>Degrees from 0 to 360.</summary>
    public static float GetAngle(this Vector2 dir)
    {
        float angle = Vector2.Zero.GetAngleTo(dir);
        return angle < 0 ? angle + 360 : angle;
    }

    /// <inheritdoc cref="GetAngle"/>
    public static float GetAngleFromVector(this Vector2 dir) => dir.GetAngle();
}
