namespace Engine;

public enum CanvasSpace
{
    /// <summary>Over the whole screen and in front of the world; a position on it is a screen position.</summary>
    Screen,

    /// <summary>Wherever its transform puts it, seen through the camera.</summary>
    World,
}

/// <summary>The root of some graphics. The pointer reaches them through a <see cref="GraphicRaycaster"/>.</summary>
public sealed class Canvas(CanvasSpace space = CanvasSpace.Screen) : DrawScope
{
    public CanvasSpace Space => space;

    /// <summary>What turns a screen point into this canvas's world; none in screen space.</summary>
    public Camera? EventCamera => space == CanvasSpace.World ? Owner.Runtime.MainCamera : null;

    /// <summary>The order that the canvas's object has or inherits.</summary>
    public DrawOrder DrawOrder => Owner.InheritedDrawOrder;

    /// <summary>Lists the shown graphics from back to front and sets their depths, skipping inner canvases.</summary>
    public void CollectGraphics(List<Graphic> graphics) => Collect(Owner, graphics);

    internal override DrawState Apply(DrawState state) =>
        space == CanvasSpace.Screen ? state with { View = Matrix3x2.Identity, IsScreen = true } : state;

    private protected override void OnAttach()
    {
        base.OnAttach();
        if (space == CanvasSpace.Screen)
        {
            Owner.Rect.SizeDelta = Screen.Size;
            Transform.Position = (Screen.Size / 2).WithZ();
        }
    }

    private static void Collect(SceneObject node, List<Graphic> graphics)
    {
        if (node.Get<Graphic>() is { IsActiveAndEnabled: true } graphic)
        {
            graphic.Depth = graphics.Count;
            graphics.Add(graphic);
        }

        foreach (SceneObject child in node.ChildList)
        {
            if (child.IsActive && child.Get<Canvas>() is null)
                Collect(child, graphics);
        }
    }
}

/// <summary>Fades or locks everything below it at once.</summary>
public sealed class CanvasGroup : DrawScope
{
    public float Alpha { get; set => field = Maths.Clamp01(value); } = 1;
    public bool IsInteractable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether every group on the object and its ancestors passes a test.</summary>
    internal static bool AllOver(SceneObject start, Func<CanvasGroup, bool> test)
    {
        for (SceneObject? node = start; node is not null; node = node.Parent)
        {
            if (node.Get<CanvasGroup>() is { IsEnabled: true } group && !test(group))
                return false;
        }

        return true;
    }

    internal override DrawState Apply(DrawState state) => state with { Alpha = state.Alpha * Alpha };
}
