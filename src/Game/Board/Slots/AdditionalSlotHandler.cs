using System.Diagnostics.CodeAnalysis;

namespace BRASK.Board;

/// <summary>The side slots. Each holds a parked group, or only the data of a card's group that found no room.</summary>
public sealed class AdditionalSlotHandler(AdditionalSlot[] slots, GridHandler handler)
{
    private readonly OrderedSet<AdditionalSlot> _slots = new(slots);
    private readonly Dictionary<AdditionalSlot, EnemyGroup> _storedGroups = [];
    private readonly GridHandler _handler = handler;

    public event Action<EnemyGroup>? OnAddedEvent;
    public event Action<EnemyGroup>? OnRemoveEvent;

    public IReadOnlyList<AdditionalSlot> Slots => _slots;

    public bool TryGetEmptySlot([NotNullWhen(true)] out AdditionalSlot? slot) =>
        (slot = _slots.FirstOrDefault(each => each.IsEmpty)) is not null;

    public bool IsSlotEmpty([NotNullWhen(true)] AdditionalSlot? slot) => slot is { IsEmpty: true };

    public bool IsAllSlotEmpty()
    {
        foreach (AdditionalSlot slot in _slots)
        {
            if (!slot.IsEmpty)
                return false;
        }

        return true;
    }

    public void Add(GroupData data)
    {
        if (TryGetEmptySlot(out AdditionalSlot? slot))
            slot.Set(data);
    }

    /// <summary>Parks a group whose cells have been freed, as they are during a drag.</summary>
    public void Add(EnemyGroup group, AdditionalSlot slot)
    {
        if (!_slots.Contains(slot) || !slot.IsEmpty || _storedGroups.ContainsValue(group))
            return;

        slot.Set(group.Data);
        _storedGroups[slot] = group;
        group.Owner.SetActive(false);
        _handler.Remove(group);
        OnAddedEvent?.Invoke(group);
    }

    /// <summary>Brings the slot's parked group back into play.</summary>
    public void Remove(AdditionalSlot slot)
    {
        if (slot.IsEmpty || !_storedGroups.TryGetValue(slot, out EnemyGroup? group))
            return;

        group.Owner.SetActive(true);
        Discard(slot);
        OnRemoveEvent?.Invoke(group);
    }

    /// <summary>Empties the slot; what it held is gone.</summary>
    public void Discard(AdditionalSlot slot)
    {
        slot.Clear();
        _storedGroups.Remove(slot);
    }

    /// <summary>Takes the parked group out of the slot.</summary>
    public bool TryGet(AdditionalSlot slot, [NotNullWhen(true)] out EnemyGroup? group)
    {
        if (!_storedGroups.TryGetValue(slot, out group))
            return false;

        Remove(slot);
        return true;
    }

    /// <summary>
    /// Empties the slot and hangs its group from a point by the middle of its cells, as a group on the board is carried,
    /// building it if there was only data.
    /// </summary>
    public EnemyGroup? PickUp(AdditionalSlot slot, Vector2 point, Func<GroupData, EnemyGroup> build)
    {
        if (!TryGet(slot, out EnemyGroup? group) && slot.TryGet(out GroupData? data))
            group = build(data);

        if (group is null)
            return null;

        slot.Clear();
        Vector2 anchorToMiddle = group.Middle - group.Transform.Position.XY();
        group.Transform.Position = (point - anchorToMiddle).WithZ();
        return group;
    }

    public void SetActive(bool isActive)
    {
        foreach (AdditionalSlot slot in _slots)
            slot.Owner.SetActive(isActive);
    }
}
