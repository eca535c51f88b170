/*
 * Runs the ordinary raycast into a private list, then passes on the hits whose own object carries
 * an enabled marker.
 */
namespace BRASK.Tutorials;

/// <summary>Lets the pointer reach only the highlighted graphics of its canvas.</summary>
public sealed class TutorialGraphicRaycaster : GraphicRaycaster
{
    private readonly List<RaycastResult> _raycastResults = [];

    public override void Raycast(PointerEvent pointer, List<RaycastResult> results)
    {
        base.Raycast(pointer, _raycastResults);
        foreach (RaycastResult hit in _raycastResults)
        {
            // Hits are renumbered as they are kept: if the first of two is dropped, the second
            // gets index 0 in an empty list.
            if (hit.Target.Get<TutorialHighlightMarker>() is { IsActiveAndEnabled: true })
                results.Add(hit with { Index = results.Count });
        }

        _raycastResults.Clear();
    }
}
