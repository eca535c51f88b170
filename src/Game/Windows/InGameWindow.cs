/*
 * Shows or hides the fight button as the game changes state, and passes its click on to the state
 * machine. Init subscribes to the states and starts the progress bar, so injection must come
 * first.
 */
using Tamrik.Viewports;
using Valdrin.DragService;

namespace BRASK.Windows;

/// <summary>What stands over a level: the progress bar, and the fight button while groups are being arranged.</summary>
public sealed class InGameWindow : Window, IPermanentWindow
{
    private GameStateMachine _stateMachine = null!;
    private AdditionalSlotHandler _slotHandler = null!;
    private DragHandler _dragHandler = null!;

    public required LevelProgressBar ProgressBar { get; init; }
    public required ButtonBehaviour FightButton { get; init; }

    [Inject]
    public void Construct(GameStateMachine stateMachine, AdditionalSlotHandler slotHandler, DragHandler dragHandler)
    {
        _stateMachine = stateMachine;
        _slotHandler = slotHandler;
        _dragHandler = dragHandler;
    }

    public override void Init()
    {
        _stateMachine.GetState<SelectCardState>().OnEnterEvent += HideContent;
        _stateMachine.GetState<ReplaceEnemyState>().OnEnterEvent += ShowContent;
        _stateMachine.GetState<FightState>().OnEnterEvent += HideContent;
        ProgressBar.Init();
        FightButton.Init(OnClickFight);
    }

    /// <summary>
    /// Touches the button alone; the progress bar stays in view during the fight.
    /// </summary>
    public void HideContent() => FightButton.SetActive(false);

    public void ShowContent() => FightButton.SetActive(true);

    /// <summary>
    /// Checked anew each frame, so the button follows the slots and the drag without events: it can
    /// be pressed only with every additional slot empty and nothing being dragged.
    /// </summary>
    protected override void OnLateUpdate() =>
        FightButton.SetInteractive(_slotHandler.IsAllSlotEmpty() && !_dragHandler.IsDragging);

    private void OnClickFight() => _stateMachine.TryEnterFight();
}
