namespace Valdrin.DragService;

/// <summary>Decides what dragging does. Positions are the pointer's, in the world.</summary>
public abstract class DragProcessor : Component
{
    public abstract void OnDragStart(IDraggable draggable, Vector2 position);

    public abstract void OnDrag(IDraggable draggable, Vector2 position);

    public abstract void OnDragEnd(IDraggable draggable);

    /// <summary>At every press, whatever it hit.</summary>
    public virtual void OnBeginDrag() { }
}

/// <summary>Moves the object along with the pointer, at the distance it was picked up at.</summary>
public class FreeDragProcessor : DragProcessor
{
    public IDraggable? CurrentDraggable { get; protected set; }
    public Vector2 Offset { get; protected set; }

    public override void OnDragStart(IDraggable draggable, Vector2 position)
    {
        CurrentDraggable = draggable;
        Offset = draggable.transform.Position.XY() - position;
    }

    public override void OnDrag(IDraggable draggable, Vector2 position)
    {
        if (draggable == CurrentDraggable)
            draggable.transform.Position = (position + Offset).WithZ();
    }

    public override void OnDragEnd(IDraggable draggable)
    {
        if (draggable == CurrentDraggable)
            CurrentDraggable = null;
    }
}

/// <summary>Only logs the steps of a drag.</summary>
public sealed class DebugDragProcessor : DragProcessor
{
    private IDraggable? _currentDraggable;

    public override void OnDragStart(IDraggable draggable, Vector2 position)
    {
        _currentDraggable = draggable;
        Log.Info($"Start drag {draggable}");
    }

    public override void OnDrag(IDraggable draggable, Vector2 position)
    {
        if (draggable == _currentDraggable)
            Log.Info($"Drag {draggable}");
    }

    public override void OnDragEnd(IDraggable draggable)
    {
        if (draggable != _currentDraggable)
            return;

        Log.Info($"End drag {draggable}");
        _currentDraggable = null;
    }
}
