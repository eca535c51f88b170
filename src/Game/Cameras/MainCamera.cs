namespace BRASK.Cameras;

/// <summary>Moves, turns and zooms the level's camera, on scaled time.</summary>
public sealed class MainCamera : Component
{
    private const float SizePerDegree = 0.25f;

    private Camera? _camera;

    /// <summary>The one on the same object, unless another is given.</summary>
    public Camera Camera
    {
        get => _camera ??= Get<Camera>()!;
        init => _camera = value;
    }

    /// <summary>
    /// The parent of the camera's object. Moves go to the mount and shakes to the camera on it, so that the two add
    /// up and a shake ends wherever the move has got to.
    /// </summary>
    public required Transform Mount { get; init; }

    /// <summary>From a target to where the camera stands.</summary>
    public Vector3 Offset { get; init; }

    /// <summary>The angles about x and y that every turn keeps.</summary>
    public Vector3 DefaultRotation { get; init; }

    public float MoveDuraion { get; init; }
    public float ZoomDuration { get; init; }
    public float MinZoom { get; init; } = 5;
    public float MaxZoom { get; init; } = 100;

    public IEnumerator<Wait> SetPosition(Vector3 position)
    {
        yield return Wait.For(SetPosition(position, MoveDuraion));
    }

    public IEnumerator<Wait> Focus(Rect bounds, bool isOverride, float overrideDuraion)
    {
        float moveDuration = isOverride ? overrideDuraion : MoveDuraion;
        yield return Wait.For(new TweenSequence()
            .Then(SetPosition(bounds.Center.WithZ(), moveDuration))
            .With(Rotate(0, moveDuration))
            .With(SetFieldOfView(bounds, isOverride ? overrideDuraion : ZoomDuration)));
    }

    public IEnumerator<Wait> Focus(Vector2 position, float angle)
    {
        Camera.OrthographicSize = MaxZoom;
        yield return Wait.For(new TweenSequence()
            .Then(SetPosition(position.WithZ(), MoveDuraion))
            .With(Rotate(angle, MoveDuraion))
            .Then(SetFOV(MinZoom, ZoomDuration)));
    }

    /// <summary>Zooms until the bounds, seen from the offset, fit.</summary>
    public Tween SetFieldOfView(Rect bounds, float duration)
    {
        float extent = MathF.Max(bounds.Size.X, bounds.Size.Y) / 2;
        return SetFOV(float.RadiansToDegrees(2 * MathF.Atan2(extent, Offset.Length())), duration);
    }

    private Tween SetPosition(Vector3 position, float duration) => Mount.TweenPosition(position + Offset, duration);

    private Tween Rotate(float zAngle, float duration) =>
        Mount.TweenAngles(DefaultRotation with { Z = zAngle }, duration);

    private Tween SetFOV(float fov, float duration) => Camera.IsOrthographic
        ? Camera.TweenValue(
            () => Camera.OrthographicSize, size => Camera.OrthographicSize = size,
            Math.Clamp(fov * SizePerDegree, MinZoom, MaxZoom), duration)
        : Camera.TweenValue(() => Camera.FieldOfView, degrees => Camera.FieldOfView = degrees, fov, duration);
}
