using Tamrik.Pool;

namespace BRASK.Windows;

/// <summary>A bar with evenly spaced markers, filled up to the current one.</summary>
public abstract class MarkerBar(int markersInAdvance, float currentMarkerScale) : Component
{
    protected const string OutOfBoundsWarning = "Current stage index is out of bounds.";

    private ObjectPool<MarkerUI>? _markerPool;

    /// <summary>Its width is the bar's length.</summary>
    public required RectTransform Container { get; init; }

    public required Slider ProgressSlider { get; init; }

    /// <summary>Anchored to the container's left end.</summary>
    public required ITemplate<MarkerUI> MarkerTemplate { get; init; }

    public float CurrentMarkerScale { get; init; } = currentMarkerScale;

    protected ObjectPool<MarkerUI> MarkerPool =>
        _markerPool ??= new ObjectPool<MarkerUI>(MarkerTemplate, Container.Transform, markersInAdvance);

    /// <summary>A lone marker stands at the left end.</summary>
    protected void PlaceMarkers(IReadOnlyList<MarkerType> kinds, int current, float defaultScale)
    {
        float gaps = Math.Max(1, kinds.Count - 1);
        ProgressSlider.Value = current / gaps;
        for (int i = 0; i < kinds.Count; i++)
        {
            MarkerType progress =
                i < current ? MarkerType.Completed : i == current ? MarkerType.Current : MarkerType.Default;
            MarkerUI marker = MarkerPool.Get();
            marker.Transform.LocalScale = new Vector3(i == current ? CurrentMarkerScale : defaultScale);
            marker.Init(kinds[i] | progress, new Vector2(Container.Box.Width * i / gaps, 0));
        }
    }
}
