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
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T listener && components[i].IsActiveAndEnabled)
                Log.Guard((listener, pointer, call), static sent => sent.call(sent.listener, sent.pointer));
        }
    }

    /// <summary>The object of the frontmost graphic that stops the pointer at a screen position.</summary>
    public SceneObject? Raycast(Vector2 position)
    {
        SceneObject? front = null;
        (bool IsScreen, byte Layer, sbyte Order) frontRank = default;
        foreach (GraphicRaycaster raycaster in Raycasters)
        {
            raycaster.Raycast(new PointerEvent(position), _hits);
            if (_hits is [var hit, ..])
            {
                var rank = (raycaster.Get<Canvas>()?.Space == CanvasSpace.Screen, hit.DrawOrder.Layer, hit.DrawOrder.Order);
                if (front is null || rank.CompareTo(frontRank) >= 0)
                    (front, frontRank) = (hit.Target, rank);
            }

            _hits.Clear();
        }

        return front;
    }

    internal void Route(PointerInput input)
    {
        if (!IsEnabled || !(input.HasMoved || input.WasPressed || input.WasReleased))
            return;

        var pointer = new PointerEvent(input.Position, ClickTime: Time.Unscaled);
        SceneObject? target = Raycast(input.Position);
        Hover(FindListening<IHoverListener>(target), pointer);

        SceneObject? control = FindListening<IClickListener>(target) ?? FindListening<IPressListener>(target);
        if (input.WasPressed)
        {
            _pressed = control;
            Selected = FindListening<ISelectListener>(control);
            Send<IPressListener>(control, pointer, static (listener, data) => listener.OnPointerDown(data));
        }
        else if (input.WasReleased)
        {
            (SceneObject? pressed, _pressed) = (_pressed, null);
            Send<IPressListener>(pressed, pointer, static (listener, data) => listener.OnPointerUp(data));
            if (pressed == control && input.Phase == TouchPhase.Ended)
                Send<IClickListener>(pressed, pointer, static (listener, data) => listener.OnPointerClick(data));
        }
    }

    private void Hover(SceneObject? hovered, PointerEvent pointer)
    {
        if (hovered == _hovered)
            return;

        (SceneObject? left, _hovered) = (_hovered, hovered);
        Send<IHoverListener>(left, pointer, static (listener, data) => listener.OnPointerExit(data));
        Send<IHoverListener>(hovered, pointer, static (listener, data) => listener.OnPointerEnter(data));
    }

    private static SceneObject? FindListening<T>(SceneObject? node) where T : class
    {
        for (; node is not null; node = node.Parent)
        {
            for (int i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is T && node.Components[i].IsActiveAndEnabled)
                    return node;
            }
        }

        return null;
    }
}
