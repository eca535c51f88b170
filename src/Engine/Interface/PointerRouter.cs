/*
 * Decides which object the pointer is dealing with and tells its listeners. Once a frame's input
 * is passed to Route, it finds the frontmost graphic through the registered raycasters, walks up
 * from there to the nearest listening objects, and sends hover, press and click events in that
 * order. The hovered, pressed and selected objects are remembered between calls, since exit,
 * release and deselect go to the earlier object rather than to the one now under the pointer.
 */
namespace Engine;

/// <summary>Turns the pointer into hover, press, click and selection events for the graphic in front.</summary>
public sealed class PointerRouter
{
    private readonly List<RaycastResult> _hits = [];
    private SceneObject? _hovered;
    private SceneObject? _pressed;

    internal PointerRouter()
    {
    }

    public static PointerRouter Current => Runtime.Current.Router;

    /// <summary>Switched off where a scene dispatches the pointer itself.</summary>
    public bool IsEnabled { get; set; } = true;

    public SceneObject? Selected
    {
        get;
        set
        {
            // Selecting the same object again sends nothing. Otherwise the field changes before
            // the calls, so a listener that reads Selected sees the new value.
            if (field == value)
                return;

            (SceneObject? old, field) = (field, value);
            Send<ISelectListener>(old, default, static (listener, _) => listener.OnDeselect());
            Send<ISelectListener>(value, default, static (listener, _) => listener.OnSelect());
        }
    }

    internal List<GraphicRaycaster> Raycasters { get; } = [];

    /// <summary>Calls the listeners on the nearest object that has any, from the given one upwards.</summary>
    public static void Send<T>(SceneObject? start, PointerEvent pointer, Action<T, PointerEvent> call) where T : class
    {
        IReadOnlyList<Component> components = FindListening<T>(start)?.Components ?? [];
        // Going by index and reading Count each time tolerates a listener that adds or removes
        // components during the calls.
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T listener && components[i].IsActiveAndEnabled)
                Log.Guard((listener, pointer, call), static sent => sent.call(sent.listener, sent.pointer));
        }
    }

    /// <summary>The object of the frontmost graphic that stops the pointer at a screen position.</summary>
    public SceneObject? Raycast(Vector2 position)
    {
        // The hits of all canvases share one list. Each raycaster sorts just its own, so the front
        // one is picked by comparing them below.
        foreach (GraphicRaycaster raycaster in Raycasters)
            raycaster.Raycast(new PointerEvent(position), _hits);

        SceneObject? front = null;
        foreach (RaycastResult hit in _hits)
        {
            if (front is null || IsDrawnOver(hit.Target, front))
                front = hit.Target;
        }

        _hits.Clear();
        return front;
    }

    internal void Route(PointerInput input)
    {
        // Either would keep a scene alive that has been left.
        if (_hovered is { IsDestroyed: true })
            _hovered = null;
        if (Selected is { IsDestroyed: true })
            Selected = null;

        // A press that began before the router was switched off still ends, though without a click.
        if (!IsEnabled && input.WasReleased)
            EndPress(new PointerEvent(input.Position));
        // Raycasting is left out on frames without a move, press or release, so hover changes only
        // on frames that have one.
        if (!IsEnabled || !(input.HasMoved || input.WasPressed || input.WasReleased))
            return;

        var pointer = new PointerEvent(input.Position, ClickTime: Time.Unscaled);
        SceneObject? target = Raycast(input.Position);
        Hover(FindListening<IHoverListener>(target), pointer);

        // A click listener anywhere up the chain is preferred to a press listener, even a nearer
        // one: a part that listens just for presses inside a clickable object is passed over in
        // favour of that object.
        SceneObject? control = FindListening<IClickListener>(target) ?? FindListening<IPressListener>(target);
        if (input.WasPressed)
        {
            _pressed = control;
            // A press on something that cannot be selected, or on nothing, clears the selection.
            Selected = FindListening<ISelectListener>(control);
            Send<IPressListener>(control, pointer, static (listener, data) => listener.OnPointerDown(data));
        }
        else if (input.WasReleased)
        {
            SceneObject? pressed = EndPress(pointer);
            // Releasing over another control, or a cancelled touch, ends the press without a
            // click. If both are null, Send finds nobody to call.
            if (pressed == control && input.Phase == TouchPhase.Ended)
                Send<IClickListener>(pressed, pointer, static (listener, data) => listener.OnPointerClick(data));
        }
    }

    private SceneObject? EndPress(PointerEvent pointer)
    {
        (SceneObject? pressed, _pressed) = (_pressed, null);
        // The release goes to the object that was pressed, wherever the pointer is now; _pressed
        // is already cleared when its listeners run.
        Send<IPressListener>(pressed, pointer, static (listener, data) => listener.OnPointerUp(data));
        return pressed;
    }

    private void Hover(SceneObject? hovered, PointerEvent pointer)
    {
        // These are the nearest hover listeners, not the graphics hit, so moving between two
        // children of one listener sends nothing.
        if (hovered == _hovered)
            return;

        (SceneObject? left, _hovered) = (_hovered, hovered);
        Send<IHoverListener>(left, pointer, static (listener, data) => listener.OnPointerExit(data));
        Send<IHoverListener>(hovered, pointer, static (listener, data) => listener.OnPointerEnter(data));
    }

    private static bool IsDrawnOver(SceneObject node, SceneObject other)
    {
        int order = RankOf(node).CompareTo(RankOf(other));
        return order == 0 ? node.ComesAfter(other) : order > 0;
    }

    /// <summary>
    /// Tuples compare from left to right: any screen canvas beats the world, then the layer
    /// decides, then the order. Layer 2 with order -1 therefore lies over layer 1 with order 5.
    /// </summary>
    private static (bool IsScreen, byte Layer, sbyte Order) RankOf(SceneObject node)
    {
        DrawOrder order = node.InheritedDrawOrder;
        return (node.FindUpwards<Canvas>()?.Space == CanvasSpace.Screen, order.Layer, order.Order);
    }

    private static SceneObject? FindListening<T>(SceneObject? node) where T : class
    {
        for (; node is not null; node = node.Parent)
        {
            for (int i = 0; i < node.Components.Count; i++)
            {
                // Inactive components do not count, so the search goes on to the parent if an
                // object has no other listener.
                if (node.Components[i] is T && node.Components[i].IsActiveAndEnabled)
                    return node;
            }
        }

        return null;
    }
}
