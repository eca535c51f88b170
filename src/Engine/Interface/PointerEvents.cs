namespace Engine;

public enum PointerButton
{
    Left,
    Right,
    Middle,
}

/// <param name="Position">In screen space.</param>
/// <param name="ClickTime">In unscaled seconds.</param>
public readonly record struct PointerEvent(
    Vector2 Position, PointerButton Button = PointerButton.Left, double ClickTime = 0, int ClickCount = 1);

public interface IHoverListener
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

public interface IPressListener
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer);
}

public interface IClickListener
{
    void OnPointerClick(PointerEvent pointer);
}

public interface ISelectListener
{
    void OnSelect();

    void OnDeselect();
}

/// <summary>A graphic under the pointer.</summary>
public readonly record struct RaycastResult(
    SceneObject Target, GraphicRaycaster Module, int Index, int Depth, DrawOrder DrawOrder, Vector2 ScreenPosition)
{
    /// <summary>Graphics are flat and face the viewer, so every hit has these three in common.</summary>
    public float Distance => 0;

    public Vector3 WorldPosition => Vector3.Zero;

    public Vector3 WorldNormal => -Vector3.UnitZ;
}

/// <summary>Lets the pointer reach the graphics of the canvas on its object.</summary>
public class GraphicRaycaster : Component
{
    private readonly List<Graphic> _graphics = [];

    /// <summary>Appends the graphics under the pointer, the one in front first.</summary>
    public virtual void Raycast(PointerEvent pointer, List<RaycastResult> results)
    {
        if (!TryGet(out Canvas? canvas))
            return;

        canvas.CollectGraphics(_graphics);
        for (int i = _graphics.Count - 1; i >= 0; i--)
        {
            Graphic graphic = _graphics[i];
            if (graphic.IsRaycastTarget
                && graphic.Rect.Contains(pointer.Position, canvas.EventCamera)
                && graphic.Raycast(pointer.Position, canvas.EventCamera))
            {
                results.Add(new RaycastResult(
                    graphic.Owner, this, results.Count, graphic.Depth, canvas.DrawOrder, pointer.Position));
            }
        }

        _graphics.Clear();
    }

    protected override void OnEnable() => Owner.Runtime.Router.Raycasters.Add(this);

    protected override void OnDisable() => Owner.Runtime.Router.Raycasters.Remove(this);
}
