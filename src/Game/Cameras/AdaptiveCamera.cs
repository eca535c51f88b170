namespace BRASK.Cameras;

/// <summary>Keeps the size of the orthographic camera on its object matched to the screen's aspect ratio.</summary>
public sealed class AdaptiveCamera : Component
{
    private const float Aspect = (float)Screen.Width / Screen.Height;

    private Camera? cam;

    public float BaseWorldHeight { get; init; } = 10;

    /// <summary>A factor on the height, by the screen's width over its height.</summary>
    public Curve AspectScaleCurve { get; init; } = new(new Vector2(1, 1), new Vector2(2, 1));

    protected override void OnEnable()
    {
        cam = Get<Camera>();
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        if (cam is { IsOrthographic: true })
            cam.OrthographicSize = AspectScaleCurve.Evaluate(Aspect) * BaseWorldHeight / 2;
    }
}
