/*
 * Guides two drags of one group: from its cells into a side slot, then from the slot back to the
 * same cells. The first state finds the group and the slot, and hands them on with the old anchor
 * through Init, which has to come before the second state is entered. Both states switch merging
 * off on entry and on exit restore what they found. A drop is judged by where the group ended up,
 * and a wrong one returns it to where the step began.
 */
namespace BRASK.Tutorials;

/// <summary>A drag between a group's cells and a side slot. Merging, which would use the group up, is off.</summary>
public abstract class SlotTutorialState(
    BoardGuide guide, Environment environment, AdditionalSlotHandler slotHandler, EnemyUpgradeService upgradeService)
    : DragTutorialState(guide)
{
    private readonly Environment _environment = environment;
    private readonly EnemyUpgradeService _upgradeService = upgradeService;
    /// <summary>
    /// Merging as it was on entry. Exit puts this back rather than switching merging on, since it
    /// may have been off already.
    /// </summary>
    private bool _wasMerging;

    protected AdditionalSlotHandler SlotHandler { get; } = slotHandler;
    protected Vector2Int InitialPosition { get; private set; }
    protected EnemyGroup LastEnemy { get; private set; } = null!;
    protected AdditionalSlot Slot { get; private set; } = null!;
    protected Vector2 SlotPoint => Slot.Transform.Position.XY();

    public void Init(Vector2Int initialPosition, EnemyGroup lastEnemy, AdditionalSlot slot) =>
        (InitialPosition, LastEnemy, Slot) = (initialPosition, lastEnemy, slot);

    public override void Enter()
    {
        base.Enter();
        _wasMerging = _upgradeService.IsEnable;
        _upgradeService.SetEnable(false);
    }

    public override void Exit()
    {
        base.Exit();
        _upgradeService.SetEnable(_wasMerging);
        // The slot is still null if the state is left before Init, as when the first choice brings
        // no group.
        Slot?.Highlight(false);
    }

    protected void Begin()
    {
        _environment.EnableSlots(true);
        Slot.Highlight(true);
        Guide.Light(LastEnemy, InitialPosition);
        AskToDrag(LastEnemy, Slot);
    }
}

/// <summary>Has the card's group parked. Without that group or an empty slot, it goes back to waiting.</summary>
public sealed class ReplaceEnemyToSlotState : SlotTutorialState
{
    private const float PauseSeconds = 0.5f;

    /// <summary>
    /// The newest group at the moment the card choice opened; if it is still the newest afterwards,
    /// the choice added none.
    /// </summary>
    private EnemyGroup? _lastBeforeChoice;

    /// <summary>
    /// The subscription is made here and not in Enter, because the state is entered only once the
    /// choice is over, too late to note the group before it.
    /// </summary>
    public ReplaceEnemyToSlotState(
        BoardGuide guide, Environment environment, AdditionalSlotHandler slotHandler, EnemyUpgradeService merging)
        : base(guide, environment, slotHandler, merging) =>
        guide.Game.GetState<SelectCardState>().OnEnterEvent += () => _lastBeforeChoice = guide.EnemyHandler.LastAdded;

    public override void Enter()
    {
        base.Enter();
        AfterPick(OnGroupSelected());
    }

    /// <summary>
    /// The goal is a slot, so no anchor on the board is ever the wanted one.
    /// </summary>
    protected override bool IsWanted(Vector2Int anchor) => false;

    protected override void ShowStart() => Guide.Slide(Guide.GripOf(LastEnemy, InitialPosition), SlotPoint);

    protected override void ShowTarget() => Guide.PointAt(SlotPoint);

    protected override void OnDropped()
    {
        // A slot that is still empty means that the group was let go somewhere else.
        if (Slot.IsEmpty)
        {
            Guide.PutBack(LastEnemy, InitialPosition);
            return;
        }

        // Init comes first because the next state's Enter lights the slot and the group at once.
        Machine.GetState<ReplaceEnemyFromSlotToGridState>().Init(InitialPosition, LastEnemy, Slot);
        Machine.TryEnterState<ReplaceEnemyFromSlotToGridState>();
    }

    private IEnumerator<Wait> OnGroupSelected()
    {
        // A card that only changes existing groups leaves LastAdded as it was, so that case goes
        // back to waiting along with an empty board and full slots.
        if (Guide.EnemyHandler.LastAdded is not { } group
            || group == _lastBeforeChoice
            || !SlotHandler.TryGetEmptySlot(out AdditionalSlot? slot))
        {
            Machine.TryEnterState<WaitTutorialEnableState>();
            yield break;
        }

        Init(Guide.AnchorOf(group), group, slot);

        // The card window starts to close in this frame, and the board to grow.
        yield return Wait.NextFrame;
        yield return Wait.Seconds(PauseSeconds);
        Begin();
    }
}

/// <summary>Has the parked group dragged back onto the cells that it came from.</summary>
public sealed class ReplaceEnemyFromSlotToGridState(
    BoardGuide guide, Environment environment, AdditionalSlotHandler slotHandler, EnemyUpgradeService upgradeService)
    : SlotTutorialState(guide, environment, slotHandler, upgradeService)
{
    /// <summary>
    /// The world point of the anchor that the group left. DropPoint adds the way from the group's
    /// position to its middle: with World at (2, 1) and a middle half a unit to the right, the hand
    /// points at (2.5, 1).
    /// </summary>
    public Vector2 World => Guide.GridHandler.Grid.GridToWorld(InitialPosition).XY();

    // A group comes out of a slot with the middle of its cells under the pointer.
    private Vector2 DropPoint => World + LastEnemy.Middle - LastEnemy.Transform.Position.XY();

    public override void Enter()
    {
        base.Enter();
        Guide.InGameWindow.HideContent();
        SlotHandler.OnRemoveEvent += OnRemoveFromSlot;
        Begin();
    }

    public override void Exit()
    {
        base.Exit();
        SlotHandler.OnRemoveEvent -= OnRemoveFromSlot;
    }

    protected override bool IsWanted(Vector2Int anchor) => anchor == InitialPosition;

    protected override void ShowStart() => Guide.Slide(SlotPoint, DropPoint);

    protected override void ShowTarget() => Guide.PointAt(DropPoint);

    protected override void OnDropped()
    {
        // Only the exact old anchor completes the step. Dropped elsewhere, the group has left the
        // slot empty, so the try is refused before the group returns to the slot.
        if (Guide.GridHandler.GetAnchor(LastEnemy) == InitialPosition)
        {
            Machine.TryEnterState<CompleteTutorialState>();
            return;
        }

        // Let go over its slot, it is back where it started.
        if (Slot.IsEmpty)
            Guide.Refuse();
        Guide.Lift(LastEnemy);
        SlotHandler.Add(LastEnemy, Slot);
    }

    /// <summary>
    /// Once the group is out of the slot, the hand should show the destination instead of the
    /// slide.
    /// </summary>
    private void OnRemoveFromSlot(EnemyGroup group) => ShowTargetWhileHeld();
}
