namespace Engine;

/// <summary>An object's rectangle on a canvas, anchored to its parent's. See <see cref="SceneObject.Rect"/>.</summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _sizeDelta;
    private Vector2 _anchorPoint;

    internal RectTransform()
    {
    }

    /// <summary>In the object's own space, around its pivot.</summary>
    public Rect Box { get; private set; }

    /// <summary>In fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    /// <summary>In fractions of this rectangle.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>The size beyond the span of the anchors; with the anchors together, simply the size.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition
    {
        get => Transform.LocalPosition.XY() - _anchorPoint;
        set => Transform.LocalPosition = (_anchorPoint + value).WithZ(Transform.LocalPosition.Z);
    }

    /// <summary>Where the rectangle is on the screen, on either kind of canvas.</summary>
    public Rect ScreenBox => Box.Transformed(ToScreen);

    internal Matrix3x2 ToScreen => Owner.FindUpwards<Canvas>() is { Space: CanvasSpace.Screen }
        ? Transform.Matrix
        : Transform.Matrix * (Owner.Runtime.MainCamera?.View ?? Matrix3x2.Identity);

    /// <summary>Puts both anchors on one point of the parent.</summary>
    public RectTransform AnchorTo(Vector2 anchor)
    {
        (_anchorMin, _anchorMax) = (anchor, anchor);
        LayOut();
        return this;
    }

    /// <summary>Fills the parent but for a margin.</summary>
    public RectTransform Stretch(float margin = 0)
    {
        (_anchorMin, _anchorMax, _sizeDelta) = (Vector2.Zero, Vector2.One, new Vector2(-2 * margin));
        LayOut();
        return this;
    }

    /// <summary>The camera is null for a rectangle in screen space. Fails while it is scaled to nothing.</summary>
    public bool TryScreenToLocal(Vector2 screenPoint, Camera? camera, out Vector2 local)
    {
        bool hasArea = Matrix3x2.Invert(Transform.Matrix, out Matrix3x2 inverse);
        local = hasArea ? Vector2.Transform(camera?.ScreenToWorld(screenPoint) ?? screenPoint, inverse) : default;
        return hasArea;
    }

    /// <inheritdoc cref="TryScreenToLocal"/>
    public bool Contains(Vector2 screenPoint, Camera? camera) =>
        TryScreenToLocal(screenPoint, camera, out Vector2 local) && Box.Contains(local);

    // An object that only now gets a rectangle stays where it is.
    private protected override void OnAttach() => _anchorPoint = Owner.Parent?.RectOrNull?.Box.Center ?? Vector2.Zero;

    private void Change(ref Vector2 field, Vector2 value)
    {
        field = value;
        LayOut();
    }

    private void LayOut()
    {
        Vector2 anchored = AnchoredPosition;
        Rect span = (Owner.Parent?.RectOrNull?.Box ?? default).Part(new Rect(_anchorMin, _anchorMax - _anchorMin));
        Vector2 size = span.Size + _sizeDelta;
        _anchorPoint = span.Min + span.Size * _pivot;
        AnchoredPosition = anchored;
        Box = new Rect(-_pivot * size, size);
        foreach (SceneObject child in Owner.ChildList)
            child.RectOrNull?.LayOut();
    }
}

public static class RectBuilding
{
    /// <summary>A child with a rectangle of this size, whose middle lies at (x, y) from the parent's.</summary>
    public static SceneObject AddBox(this SceneObject parent, string name, float x, float y, float width, float height)
    {
        RectTransform rect = parent.AddChild(name).Rect;
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, y);
        return rect.Owner;
    }

    /// <summary>A child whose rectangle fills the parent's but for a margin.</summary>
    public static SceneObject AddFill(this SceneObject parent, string name, float margin = 0) =>
        parent.AddBox(name, 0, 0, 0, 0).Rect.Stretch(margin).Owner;
}
