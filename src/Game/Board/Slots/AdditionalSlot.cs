/*
 * Holds the data of one waiting group and switches the slot's pictures to match. Set is the one
 * place where the data changes, so the icon, backpack and drawn shape stay in step with it. The
 * slot knows only data: the parked group itself is kept by AdditionalSlotHandler, which has to
 * empty its own entry along with the slot.
 */
using System.Diagnostics.CodeAnalysis;

namespace BRASK.Board;

/// <summary>A side slot: shows a backpack, or the enemy and the shape of the group that waits in it.</summary>
public sealed class AdditionalSlot : Component
{
    private GroupData? _groupData;

    public required ShapeView ShapeView { get; init; }
    public required Image Icon { get; init; }
    public required Image Backpack { get; init; }
    public required TutorialHighlightMarker TutorialObject { get; init; }
    public required SceneObject Outline { get; init; }

    public bool IsEmpty => _groupData is null;

    public void Set(GroupData? data)
    {
        _groupData = data;
        Icon.Owner.SetActive(data is not null);
        Backpack.Owner.SetActive(data is null);
        if (data is null)
        {
            // The shape is drawn by its own view, so it is hidden here besides the icon.
            ShapeView.HideAll();
            return;
        }

        Icon.Sprite = data.Config.Enemy.Icon;
        ShapeView.Init(data.Config.Shape.Array);
    }

    public void Clear() => Set(null);

    /// <summary>
    /// Hands the data out and leaves it in the slot.
    /// </summary>
    public bool TryGet([NotNullWhen(true)] out GroupData? data) => (data = _groupData) is not null;

    public void Highlight(bool isEnable) => TutorialObject.IsEnabled = isEnable;

    public void DrawOutline(bool isEnable) => Outline.SetActive(isEnable);

    /// <summary>The slot under the pointer, if any.</summary>
    public static AdditionalSlot? UnderPointer(Camera camera, LayerMask layers) => PhysicsWorld.Current
        .OverlapPoint(camera.ScreenToWorld(PointerInput.Current.Position), layers)?.Get<AdditionalSlot>();
}
