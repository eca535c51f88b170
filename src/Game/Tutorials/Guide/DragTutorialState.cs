using Tamrik.StateMachines;
using Valdrin.DragService;

namespace BRASK.Tutorials;

/// <summary>
/// A step that asks for one drag. The hand shows where to press, and while the button is down, where to let go, but
/// makes way for the group that is carried there. However the step is left, the player gets the controls back.
/// </summary>
public abstract class DragTutorialState(BoardGuide guide) : State
{
    private Routine? _hold;
    private Routine? _refusing;

    protected BoardGuide Guide { get; } = guide;

    public override void Exit()
    {
        base.Exit();
        _hold?.Stop();
        _refusing?.Stop();
        Guide.DragHandler.OnStartHoldEvent -= OnStartHoldEvent;
        Guide.DragHandler.OnHoldEndedEvent -= OnHoldEndedEvent;
        Guide.Brighten();
        Guide.ReturnControls();
    }

    /// <summary>
    /// Runs the steps once the card's group has arrived and its ability has acted. The controls are taken from that
    /// moment, so the board can't change while the steps wait.
    /// </summary>
    protected void AfterPick(IEnumerator<Wait> steps)
    {
        var arranging = Guide.Game.GetState<ReplaceEnemyState>();
        arranging.OnEnterEvent += OnPicked;

        void OnPicked()
        {
            arranging.OnEnterEvent -= OnPicked;
            Guide.TakeControls();
            Scene.Current.StartRoutine(steps);
        }
    }

    protected void AskToDrag(EnemyGroup group, AdditionalSlot? slot = null)
    {
        Guide.DragHandler.OnStartHoldEvent += OnStartHoldEvent;
        Guide.DragHandler.OnHoldEndedEvent += OnHoldEndedEvent;
        Guide.Darken();
        Guide.Allow(group, slot, IsWanted);
        ShowStart();
        _refusing?.Stop();
        _refusing = Scene.Current.StartRoutine(RefuseLockedPresses());
    }

    protected void ShowTargetWhileHeld()
    {
        _hold?.Stop();
        _hold = Scene.Current.StartRoutine(FollowHold());
    }

    /// <summary>Whether the step takes the group at this anchor of the board.</summary>
    protected abstract bool IsWanted(Vector2Int anchor);

    protected abstract void ShowStart();

    protected abstract void ShowTarget();

    /// <summary>The drop has been carried out: go on to the next state, or undo it.</summary>
    protected abstract void OnDropped();

    // A press that is too short to become a drag reports no end, so it is the pointer that is watched.
    private IEnumerator<Wait> FollowHold()
    {
        ShowTarget();
        while (PointerInput.Current.IsDown)
        {
            Guide.KeepHandOff(Guide.DragHandler.CurrentDraggable);
            yield return Wait.NextFrame;
        }

        ShowStart();
    }

    // A group that may not move has no collider to be pressed, so here too it is the pointer that is watched.
    private IEnumerator<Wait> RefuseLockedPresses()
    {
        while (true)
        {
            if (PointerInput.Current.WasPressed && Guide.IsLockedAt(PointerInput.Current.Position))
                Guide.Refuse();
            yield return Wait.NextFrame;
        }
    }

    private void OnStartHoldEvent(DraggableComponent? pressed) => ShowTargetWhileHeld();

    private void OnHoldEndedEvent(DraggableComponent? released) => OnDropped();
}
