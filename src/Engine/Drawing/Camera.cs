namespace Engine;

/// <summary>Screen space: 1080 by 1920 with y up, whatever the size of the window.</summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;

    public static readonly Vector2 Size = new(Width, Height);
}

/// <summary>Looks at the plane z = 0. The camera added last is the one that the world is drawn through.</summary>
public sealed class Camera : Component
{
    public static Camera? Main => Runtime.Current.MainCamera;

    public bool IsOrthographic { get; set; } = true;

    /// <summary>Half the height of the view in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>Degrees from the bottom of the view to its top, when not orthographic.</summary>
    public float FieldOfView { get; set; } = 60;

    public Color Background { get; set; } = Color.Black;

    /// <summary>From the world to the screen.</summary>
    public Matrix3x2 View =>
        Matrix3x2.CreateTranslation(-Transform.Position.XY())
        * Matrix3x2.CreateRotation(-float.DegreesToRadians(Transform.Rotation))
        * Matrix3x2.CreateScale(Screen.Height / 2f / HalfHeight)
        * Matrix3x2.CreateTranslation(Screen.Size / 2);

    private float HalfHeight => IsOrthographic
        ? OrthographicSize
        : MathF.Abs(Transform.Position.Z) * MathF.Tan(float.DegreesToRadians(FieldOfView / 2));

    public Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, View);

    public Vector2 ScreenToWorld(Vector2 screen) =>
        Matrix3x2.Invert(View, out Matrix3x2 inverse) ? Vector2.Transform(screen, inverse) : Transform.Position.XY();

    /// <summary>The viewport runs from (0, 0) at the bottom left to (1, 1).</summary>
    public Vector2 ViewportToWorld(Vector2 viewport) => ScreenToWorld(viewport * Screen.Size);

    protected internal override void OnDestroy()
    {
        if (Owner.Runtime.MainCamera == this)
            Owner.Runtime.MainCamera = null;
    }

    private protected override void OnAttach() => Owner.Runtime.MainCamera = this;
}
