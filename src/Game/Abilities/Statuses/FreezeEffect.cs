using Tamrik.Feedbacks;

namespace BRASK.Abilities;

/// <summary>Colours a unit's sprites while any of its producers holds a percent.</summary>
public sealed class FreezeEffect : FreezePercentProvider
{
    public required IReadOnlyList<SpriteRenderer> Renderers { get; init; }
    public string MaterialParameter { get; init; } = Material.EmissionParameter;
    public string Tint { get; init; } = Material.TintParameter;
    public Color DefaultColor { get; init; } = Color.Black;
    public Color OnFreezeColor { get; init; } = Color.White;
    public Color TintColor { get; init; } = Color.White;

    protected override void OnProvide(float percent)
    {
        foreach (SpriteRenderer renderer in Renderers)
        {
            // A blink under way would go on writing its own colour.
            if (renderer.TryGet(out ColorBlinkFeedback? blink))
                Tween.KillAll(blink);
            renderer.Material.SetColor(MaterialParameter, percent > 0 ? OnFreezeColor : DefaultColor);
            renderer.Material.SetColor(Tint, percent > 0 ? TintColor : Color.White);
        }
    }

    protected override void OnDisable() => OnProvide(0);
}
