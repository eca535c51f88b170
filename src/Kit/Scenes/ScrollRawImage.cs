namespace Tamrik.Scenes;

/// <summary>Slides a repeating texture, for a moving background.</summary>
public sealed class ScrollRawImage : Component
{
    private Vector2 uvOffset;

    public required RawImage Image { get; init; }

    /// <summary>In repeats of the texture a second.</summary>
    public float ScrollSpeedX { get; init; } = 0.05f;

    /// <inheritdoc cref="ScrollSpeedX"/>
    public float ScrollSpeedY { get; init; } = 0.05f;

    protected override void OnUpdate()
    {
        uvOffset += new Vector2(ScrollSpeedX, ScrollSpeedY) * Time.Delta;
        Image.UvRect = Image.UvRect with { Min = uvOffset };
    }
}
