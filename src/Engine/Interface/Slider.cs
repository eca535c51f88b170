namespace Engine;

/// <summary>Shows a value by stretching a rectangle from its parent's left edge.</summary>
public sealed class Slider(RectTransform fill) : Component
{
    public RectTransform Fill => fill;

    /// <summary>The value that fills the slider; its range starts at 0.</summary>
    public float MaxValue { get; init; } = 1;

    /// <summary>The least share that any value above 0 fills, so that a little never looks like none.</summary>
    public float LeastShown { get; init; }

    public float Value
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, MaxValue);
            float shown = field / MaxValue;
            fill.AnchorMax = new Vector2(shown > 0 ? Math.Max(shown, LeastShown) : 0, 1);
        }
    }

    private protected override void OnAttach() => Value = Value;
}
