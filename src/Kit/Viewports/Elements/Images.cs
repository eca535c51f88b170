namespace Tamrik.Viewports;

public sealed class FilledImage : Component
{
    /// <summary>Unless given, the one on this object.</summary>
    public Image Image { get => field ??= Get<Image>()!; init; }

    /// <param name="percent">From 0 to 1.</param>
    public void SetFill(float percent) => Image.FillAmount = percent;
}

/// <summary>Draws nothing, but passes a button's tint and its own material on to several images.</summary>
public sealed class MultipleImage : Graphic
{
    public IReadOnlyList<Image> Images { get; init; } = [];

    public override void CrossFadeColor(Color target, float seconds, bool ignoreTimeScale, bool useAlpha)
    {
        foreach (Image image in Images)
            image.CrossFadeColor(target, seconds, ignoreTimeScale, useAlpha);
        base.CrossFadeColor(target, seconds, ignoreTimeScale, useAlpha);
    }

    public override void SetMaterialDirty()
    {
        base.SetMaterialDirty();
        foreach (Image image in Images.OfType<Image>())
        {
            image.Material = Material;
            image.SetMaterialDirty();
        }
    }

    protected override void Draw(DrawList list) { }
}
