/*
 * Follows one pointer press from frame to frame. The press notes the slot under it, holding long
 * enough takes that slot's group out and hands it to the drag handler, and the release parks the
 * group if it ends over an empty slot. The release then clears the group and slot, so nothing
 * carries over to the next press.
 */
namespace Valdrin.DragService;

/// <summary>Takes a group out of a side slot that is held, for a scene that doesn't use a single press.</summary>
public sealed class AdditionalSlotDragService : Component
{
    private AdditionalSlot? _lastSlot;
    private EnemyGroup? _group;
    private float holdTimer;
    private Vector2 _tapPosition;
    private Vector2 _releasePosition;
    private AdditionalSlotHandler? _slotHandler;
    private EnemySpawner _spawner = null!;
    private EnemyProducer _producer = null!;

    public Camera? Camera { get; init; }
    public float HoldTime { get; init; } = 0.6f;
    public required LayerMask LayerMask { get; init; }
    public required DragHandler DragHandler { get; init; }

    [Inject]
    public void Construct(AdditionalSlotHandler slotHandler, EnemySpawner spawner, EnemyProducer producer) =>
        (_slotHandler, _spawner, _producer) = (slotHandler, spawner, producer);

    protected override void OnUpdate()
    {
        if (Camera is null || _slotHandler is null)
            return;

        PointerInput pointer = PointerInput.Current;
        Vector2 point = Camera.ScreenToWorld(pointer.Position);
        if (pointer.WasPressed)
        {
            _tapPosition = point;
            holdTimer = 0;
            _lastSlot = AdditionalSlot.UnderPointer(Camera, LayerMask);
        }
        else if (pointer.IsDown)
        {
            Hold(_slotHandler, point);
        }
        else if (pointer.WasReleased)
        {
            // Releasing anywhere else parks nothing here; this class just lets go of the group.
            if (_group is not null && AdditionalSlot.UnderPointer(Camera, LayerMask) is { IsEmpty: true } slot)
                _slotHandler.Add(_group, slot);

            _releasePosition = point;
            holdTimer = 0;
            _group = null;
            _lastSlot = null;
        }
    }

    protected override void OnDrawGizmos()
    {
        Gizmos.Disc(_tapPosition.WithZ(), 0.1f, Color.Red);
        Gizmos.Disc(_releasePosition.WithZ(), 0.1f, Color.Green);
    }

    private void Hold(AdditionalSlotHandler slots, Vector2 point)
    {
        if (_group is not null)
        {
            // What is being dragged is read again on each frame, so the release parks the group
            // then in hand. With nothing dragged, the last one is kept.
            if (DragHandler.CurrentDraggable is { } dragged)
                _group = dragged.transform.Owner.Get<EnemyGroup>();
            return;
        }

        // The frame of the press adds nothing, and a timer of exactly HoldTime still waits.
        holdTimer += Time.Delta;
        if (holdTimer <= HoldTime || _lastSlot is null)
            return;

        // The callback runs only for a slot that has data but no parked group.
        _group = slots.PickUp(_lastSlot, point, data => _producer.Register(_spawner.CreateNew(data)));
        if (_group is not null)
            DragHandler.DragImmediate(_group.Get<DraggableComponent>());
    }
}
