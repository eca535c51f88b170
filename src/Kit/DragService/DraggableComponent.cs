using Tamrik.Helpers;

namespace Valdrin.DragService;

public interface IDraggable : ITransformable
{
    /// <summary>Whether it may be dragged.</summary>
    bool IsEnable { get; }

    void SetEnable(bool isEnable);
}

/// <summary>Lets the drag handler pick its object up. While it is off, a press doesn't even find it.</summary>
public sealed class DraggableComponent : Component, IDraggable
{
    public required Collider2D Collider2D { get; init; }

    public bool IsEnable { get; private set; } = true;
    public Transform transform => Transform;

    public void SetEnable(bool isEnable) => IsEnable = Collider2D.IsEnabled = isEnable;
}
