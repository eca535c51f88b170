namespace Valdrin.DragService;

/// <summary>
/// Turns the pointer into press, hold, drag and release steps for a processor. Disabling the component lets go of
/// whatever it holds, as a release would.
/// </summary>
public sealed class DragHandler : Component
{
    private const float GizmoRadius = 0.1f;

    private DraggableComponent? _lastDraggable;
    private float holdTimer;
    private Vector2 _tapPosition;
    private Vector2 _releasePosition;
    private bool _isReleasing;

    /// <summary>A press hit a collider of the drag layers, which may have no draggable.</summary>
    public event Action<DraggableComponent?>? OnStartHoldEvent;

    public event Action<DraggableComponent?>? OnDragEvent;

    /// <summary>A drag has ended; the processor has already been told.</summary>
    public event Action<DraggableComponent?>? OnHoldEndedEvent;

    public Camera? Camera { get; init; }

    /// <summary>Seconds that a press must outlast to become a drag.</summary>
    public float HoldTime { get; init; } = 0.6f;

    /// <summary>Settable, since a processor may refer to its handler in turn.</summary>
    public DragProcessor? DragProcessor { get; set; }

    public required LayerMask LayerMask { get; init; }

    public IDraggable? CurrentDraggable { get; private set; }
    public bool IsDragging => CurrentDraggable is not null;

    private Vector2 PointerPosition => Camera?.ScreenToWorld(PointerInput.Current.Position) ?? _tapPosition;

    /// <summary>Starts a drag from the last press without waiting for the hold.</summary>
    public void DragImmediate(IDraggable? draggable)
    {
        CurrentDraggable = draggable;
        if (draggable is not null)
            DragProcessor!.OnDragStart(draggable, _tapPosition);
    }

    /// <summary>Forgets the press without telling the processor.</summary>
    public void ResetState() => (holdTimer, CurrentDraggable, _lastDraggable) = (0, null, null);

    protected override void OnUpdate()
    {
        if (Camera is null || DragProcessor is null)
            return;

        PointerInput pointer = PointerInput.Current;
        if (pointer.WasPressed)
            Press();
        else if (pointer.IsDown && CurrentDraggable is not null)
            Drag(CurrentDraggable);
        else if (pointer.IsDown)
            Hold();
        else if (pointer.WasReleased)
            Release();
    }

    protected override void OnDisable()
    {
        // An object that goes inactive may be going down with its scene, where nothing should be dropped any more.
        if (Owner.IsActiveInHierarchy)
            Release();
        else
            ResetState();
    }

    protected override void OnDrawGizmos()
    {
        Gizmos.Disc(_tapPosition.WithZ(), GizmoRadius, Color.Red);
        Gizmos.Disc(_releasePosition.WithZ(), GizmoRadius, Color.Green);
    }

    private void Press()
    {
        _tapPosition = PointerPosition;
        if (PhysicsWorld.Current.OverlapPoint(_tapPosition, LayerMask) is { } collider)
        {
            _lastDraggable = collider.Get<DraggableComponent>();
            holdTimer = 0;
            OnStartHoldEvent?.Invoke(_lastDraggable);
        }

        if (IsActiveAndEnabled)
            DragProcessor!.OnBeginDrag();
    }

    private void Hold()
    {
        holdTimer += Time.Delta;
        if (holdTimer > HoldTime && _lastDraggable is { IsEnable: true, IsDestroyed: false })
            DragImmediate(_lastDraggable);
    }

    private void Drag(IDraggable draggable)
    {
        DragProcessor!.OnDrag(draggable, PointerPosition);
        OnDragEvent?.Invoke(_lastDraggable);
    }

    private void Release()
    {
        // A drop may disable the handler, which lets go once more.
        if (_isReleasing)
            return;

        try
        {
            _isReleasing = true;
            if (CurrentDraggable is not { } draggable)
                return;

            _releasePosition = PointerPosition;
            DragProcessor!.OnDragEnd(draggable);
            OnHoldEndedEvent?.Invoke(draggable as DraggableComponent);
        }
        finally
        {
            _isReleasing = false;
            ResetState();
        }
    }
}
