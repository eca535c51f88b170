/*
 * Extends grid dragging with slots beside the board and with merging. A press on a slot builds its
 * group and starts dragging it at once. During the drag, an empty slot under the pointer takes
 * precedence over the grid. On release merging is tried first, then parking in a slot, and only
 * then the grid drop of the base class.
 */
using Valdrin.DragService;

namespace BRASK.Board;

/// <summary>Adds the rules of enemy groups to dragging: merging, parking, and picking out of a slot.</summary>
public sealed class DragAndSlotProcessor : GridDragProcessor
{
    private AdditionalSlotHandler _slotHandler = null!;
    private EnemySpawner _spawner = null!;
    private EnemyUpgradeService _upgradeService = null!;
    private EnemyHandler _enemyHandler = null!;
    /// <summary>
    /// The slot whose outline is drawn now, or null.
    /// </summary>
    private AdditionalSlot? _lastSlot;

    public required Camera Camera { get; init; }
    public required DragHandler DragHandler { get; init; }

    /// <summary>The layers of the slots' colliders.</summary>
    public required LayerMask LayerMask { get; init; }

    private AdditionalSlot? SlotUnderPointer => AdditionalSlot.UnderPointer(Camera, LayerMask);

    [Inject]
    public void Construct(
        AdditionalSlotHandler slotHandler, EnemySpawner spawner, EnemyHandler enemyHandler,
        EnemyUpgradeService upgradeService)
    {
        _slotHandler = slotHandler;
        _spawner = spawner;
        _enemyHandler = enemyHandler;
        _upgradeService = upgradeService;
    }

    public override void OnBeginDrag()
    {
        Vector2 point = Camera.ScreenToWorld(PointerInput.Current.Position);
        // Build is passed as a callback, so the slot handler decides whether a group is created.
        // Without a group no drag starts here.
        if (SlotUnderPointer is { } slot && _slotHandler.PickUp(slot, point, Build) is { } group)
            DragHandler.DragImmediate(group.Get<DraggableComponent>());
    }

    public override void OnDragStart(IDraggable draggable, Vector2 position)
    {
        base.OnDragStart(draggable, position);
        if (GriddableOf(draggable) is { } griddable)
            _upgradeService.HighlightAvailableToMerge(griddable, true);
    }

    public override void OnDrag(IDraggable draggable, Vector2 position)
    {
        // The base moves the griddable first, so the checks below work with its new place and
        // their view is the last one set.
        base.OnDrag(draggable, position);
        if (GriddableOf(draggable) is not { } griddable)
            return;

        if (SlotUnderPointer is { IsEmpty: true } slot)
        {
            griddable.UpdateView(Cell.State.CORRECT);
            Select(slot);
        }
        else
        {
            Select(null);
            _upgradeService.OnReplace(griddable);
        }
    }

    public override void OnDragEnd(IDraggable draggable)
    {
        if (CurrentDraggable is null)
            return;

        Select(null);
        // A griddable that isn't an enemy group goes straight to the grid drop, as does a group
        // that was neither merged nor parked.
        if (GriddableOf(CurrentDraggable) is not EnemyGroup group || !TryMergeOrPark(group))
            base.OnDragEnd(draggable);
    }

    // Only a group that came out of a slot has no cell, so there is an empty slot for it.
    protected override void OnFailureReturn(IDraggable draggable)
    {
        if (GriddableOf(draggable) is EnemyGroup group && _slotHandler.TryGetEmptySlot(out AdditionalSlot? slot))
            _slotHandler.Add(group, slot);
    }

    private bool TryMergeOrPark(EnemyGroup group)
    {
        _upgradeService.HighlightAvailableToMerge(group, false);
        // A possible merge whose timer hasn't completed isn't refused outright: the group can
        // still be parked or dropped on the grid.
        if (_upgradeService.CanMerge(group) && _upgradeService.IsTimerComplete())
        {
            _upgradeService.Merge(group);
            _upgradeService.Select(null);
            return true;
        }

        _upgradeService.Select(null);
        if (SlotUnderPointer is not { IsEmpty: true } slot)
            return false;

        _slotHandler.Add(group, slot);
        return true;
    }

    private EnemyGroup Build(GroupData data)
    {
        EnemyGroup group = _spawner.CreateNew(data);
        // Registered at once, so the enemy handler knows the group before the drag begins.
        _enemyHandler.Register(group);
        return group;
    }

    private void Select(AdditionalSlot? slot)
    {
        // The old outline goes off before the new one comes on, so selecting the same slot again
        // leaves it outlined.
        _lastSlot?.DrawOutline(false);
        _lastSlot = slot;
        slot?.DrawOutline(true);
    }
}
