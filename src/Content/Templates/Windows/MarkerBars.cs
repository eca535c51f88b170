/*
 * Builds the progress bars of a level and of a world from one shared track and one marker
 * template. Both public methods get a slider and an inset container from AddTrack, then attach
 * their own component to the slider's object and hand it the container, the template and the
 * scales.
 */
namespace BRASK.Content;

/// <summary>The progress bars of a level and of a world.</summary>
public static class MarkerBars
{
    private const float Rim = 6;

    // The gold knob at the end of the fill covers the current marker, but not a boss or a lock on it.
    private static readonly DrawOrder KnobOrder = DrawOrders.Hud with { Order = 1 };
    private static readonly DrawOrder IconOrder = DrawOrders.Hud with { Order = 2 };

    private static readonly Template<MarkerUI> Marker = new("Marker", root =>
    {
        // Pinned to the middle of the parent's left edge, so a marker's x offset counts from
        // there.
        root.Rect.AnchorTo(new Vector2(0, 0.5f));
        return root.Add(new MarkerUI
        {
            DefaultIcon = root.AddPicture("ui/marker-idle").Owner,
            UnlockIcon = AddIcon("ui/marker-lock"),
            BossIcon = AddIcon("ui/marker-boss"),
            CompleteIcon = AddIcon("ui/marker-done"),
            CheckmarkIcon = AddIcon("ui/marker-check"),
        });

        SceneObject AddIcon(string art)
        {
            SceneObject icon = root.AddPicture(art).Owner;
            icon.DrawOrder = IconOrder;
            return icon;
        }
    });

    public static LevelProgressBar AddLevelBar(this SceneObject parent, float y)
    {
        // Sizes both the knob and the current marker, so change them together through this
        // constant or the knob stops matching what it covers.
        const float CurrentScale = 1.35f;
        (Slider slider, RectTransform container) = AddTrack(parent, y, length: 620, thickness: 26, CurrentScale);
        return slider.Owner.Add(new LevelProgressBar
        {
            Container = container,
            ProgressSlider = slider,
            MarkerTemplate = Marker,
            CurrentMarkerScale = CurrentScale,
        });
    }

    public static WorldProgressBar AddWorldBar(this SceneObject parent, float y)
    {
        const float CurrentScale = 1.7f;
        (Slider slider, RectTransform container) = AddTrack(parent, y, length: 620, thickness: 32, CurrentScale);
        return slider.Owner.Add(new WorldProgressBar
        {
            Container = container,
            ProgressSlider = slider,
            MarkerTemplate = Marker,
            DefaultMarkerScale = 1.25f,
            CurrentMarkerScale = CurrentScale,
        });
    }

    private static (Slider Slider, RectTransform Container) AddTrack(
        SceneObject parent, float y, float length, float thickness, float knobScale)
    {
        // The rim is added at both ends, 620 + 2 * 6 = 632, so that the markers' container, inset
        // by 6, is still 620 long.
        Slider slider = parent.AddBox("Progress", 0, y, length + 2 * Rim, thickness).AddBar(Palette.Gold, Rim);
        SceneObject knob = slider.Fill.Owner.AddPicture("ui/marker", scale: knobScale).Owner;
        // Hung on the right edge of the fill, the knob travels with the fill's end.
        knob.Rect.AnchorTo(new Vector2(1, 0.5f));
        knob.DrawOrder = KnobOrder;
        return (slider, slider.Owner.AddFill("Markers", Rim).Rect);
    }
}
