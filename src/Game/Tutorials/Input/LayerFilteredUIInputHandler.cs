/*
 * On every update, casts the pointer through the cached raycasters, takes the first hit on an
 * allowed layer as the target, and turns changes of target and touch phase into enter, exit, down,
 * up and click calls. The hovered and the pressed object are kept between frames, so that exit and
 * up go to the object that had the enter and the down. Hover is settled before a press or release
 * of the same frame.
 */
namespace BRASK.Tutorials;

/// <summary>
/// Sends the pointer to the first graphic on an allowed layer, whatever covers it. A scene that uses it switches the
/// <see cref="PointerRouter"/> off, or every click would arrive twice.
/// </summary>
public sealed class LayerFilteredUIInputHandler : Component
{
    private readonly List<GraphicRaycaster> raycasters = [];
    private readonly List<RaycastResult> _results = [];
    private PointerRouter eventSystem = null!;
    private SceneObject? currentHovered;
    private SceneObject? currentPressed;

    public required LayerMask AllowLayer { get; init; }

    /// <summary>Runs on waking; a raycaster that is switched on later is not asked.</summary>
    public void RefreshRaycasters()
    {
        raycasters.Clear();
        raycasters.AddRange(Owner.Scene.Root.FindAll<GraphicRaycaster>().Where(each => each.IsActiveAndEnabled));
    }

    public bool IsInAllowedLayer(SceneObject node) => AllowLayer.Contains(node.Layer);

    protected override void OnWake()
    {
        eventSystem = PointerRouter.Current;
        RefreshRaycasters();
    }

    protected override void OnUpdate()
    {
        PointerInput input = PointerInput.Current;
        var pointer = new PointerEvent(input.Position, ClickTime: Time.Unscaled);
        SceneObject? target = FindTarget(pointer);
        Hover(target, pointer);
        if (input.Phase == TouchPhase.Began && target is not null)
            Press(target, pointer);
        else if (input.Phase == TouchPhase.Ended && currentPressed is not null)
            Release(target, pointer);
    }

    private SceneObject? FindTarget(PointerEvent pointer)
    {
        // The order of the list decides: an allowed hit from an earlier raycaster ends the search
        // before a later one is asked.
        foreach (GraphicRaycaster raycaster in raycasters)
        {
            _results.Clear();
            raycaster.Raycast(pointer, _results);
            foreach (RaycastResult hit in _results)
            {
                if (IsInAllowedLayer(hit.Target))
                    return hit.Target;
            }
        }

        return null;
    }

    private void Hover(SceneObject? target, PointerEvent pointer)
    {
        // A pointer resting on one object sends a single enter, not one on each frame.
        if (target == currentHovered)
            return;
        (SceneObject? left, currentHovered) = (currentHovered, target);
        PointerRouter.Send<IHoverListener>(left, pointer, static (listener, data) => listener.OnPointerExit(data));
        PointerRouter.Send<IHoverListener>(target, pointer, static (listener, data) => listener.OnPointerEnter(data));
    }

    private void Press(SceneObject target, PointerEvent pointer)
    {
        currentPressed = target;
        PointerRouter.Send<IPressListener>(target, pointer, static (listener, data) => listener.OnPointerDown(data));
    }

    /// <summary>
    /// The up goes to the pressed object wherever the pointer ends. Pressed on A and let go over B
    /// or over nothing, A gets its up but no click, and the selection stays as it was.
    /// </summary>
    private void Release(SceneObject? target, PointerEvent pointer)
    {
        (SceneObject? pressed, currentPressed) = (currentPressed, null);
        PointerRouter.Send<IPressListener>(pressed, pointer, static (listener, data) => listener.OnPointerUp(data));
        if (target != pressed)
            return;
        PointerRouter.Send<IClickListener>(pressed, pointer, static (listener, data) => listener.OnPointerClick(data));
        eventSystem.Selected = pressed;
    }
}
