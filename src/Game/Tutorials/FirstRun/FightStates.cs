/*
 * Steers the fights of the first run by listening to the game's state machine and moving the
 * tutorial's own machine along. ClickFightTutorial leads to TutorialFightState, which stops the
 * game and completes the stage itself before going on to SelectWaterCardState. StartFightTutorial
 * follows the drag step and leads to BossTutorialState, and WaitLocationCompleteState ends in
 * CompleteTutorialState. Game states are fetched during construction, so the game's machine must
 * already hold them.
 */
using Tamrik.StateMachines;
using Tamrik.Viewports;
using Valdrin.DragService;

namespace BRASK.Tutorials;

/// <summary>
/// The first stage: a word on what the cards give while they are offered, and then nothing to arrange, so the only
/// thing to do is to start the fight.
/// </summary>
public sealed class ClickFightTutorial : State
{
    private readonly ReplaceEnemyState _enemyState;
    private readonly FightState _fightState;
    private readonly FightTutorialWindow _fightTutorialWindow;
    private readonly DragHandler _dragHandler;
    private readonly TutorialBubbleWindow _cardsBubble;

    public ClickFightTutorial(
        GameStateMachine stateMachine,
        FightTutorialWindow fightWindow,
        DragHandler dragHandler,
        TutorialBubbleWindow cardsBubble)
    {
        _enemyState = stateMachine.GetState<ReplaceEnemyState>();
        _fightState = stateMachine.GetState<FightState>();
        _fightTutorialWindow = fightWindow;
        _dragHandler = dragHandler;
        _cardsBubble = cardsBubble;
        fightWindow.HideImmediate();
        cardsBubble.HideImmediate();
    }

    public override void Enter()
    {
        base.Enter();
        _cardsBubble.Show();
        _enemyState.OnEnterEvent += OnEnterReplace;
        _fightState.OnEnterEvent += OnEnterFight;
    }

    public override void Exit()
    {
        base.Exit();
        _enemyState.OnEnterEvent -= OnEnterReplace;
        _fightState.OnEnterEvent -= OnEnterFight;
    }

    private void OnEnterReplace()
    {
        _cardsBubble.HideImmediate();
        _fightTutorialWindow.Init();
        _fightTutorialWindow.Show();
        // Exit leaves dragging off; BoardGuide.Allow turns it on when ReplaceEnemyTutorial asks
        // for its drag.
        _dragHandler.IsEnabled = false;
    }

    private void OnEnterFight()
    {
        _fightTutorialWindow.HideImmediate();
        Machine.TryEnterState<TutorialFightState>();
    }
}

/// <summary>Completes the first stage in the loop's place, so as to follow it with the second preset cards.</summary>
public sealed class TutorialFightState(GameStateMachine stateMachine, IViewportHandler viewport, EnemyHandler handler)
    : State
{
    private readonly GameStateMachine _stateMachine = stateMachine;
    private readonly IViewportHandler _viewport = viewport;
    private readonly EnemyHandler _handler = handler;
    /// <summary>
    /// Set once the last enemy is dead, so that another death report during the delay can't start a
    /// second Complete. Enter clears it.
    /// </summary>
    private bool _isCompleting;

    public override void Enter()
    {
        base.Enter();
        _isCompleting = false;
        _viewport.GetWindow<InGameWindow>()!.ShowImmediate();
        _stateMachine.Stop();
        _handler.HealthHandler.OnEnemyDieEvent += CheckCompletion;
    }

    public override void Exit()
    {
        _handler.HealthHandler.OnEnemyDieEvent -= CheckCompletion;
        base.Exit();
    }

    private void CheckCompletion()
    {
        // Count must already leave out the enemy whose death is reported: with two enemies, the
        // first death sees 1 and returns, the second sees 0 and completes.
        if (_isCompleting || _handler.HealthHandler.Count != 0)
            return;
        _isCompleting = true;
        Scene.Current.StartRoutine(Complete());
    }

    private IEnumerator<Wait> Complete()
    {
        yield return Wait.Seconds(FightState.CompletionDelay);
        // The hero may be defeated during the delay; then the defeat stands and neither machine is
        // moved.
        if (_stateMachine.Current is LevelDefeatState)
            yield break;
        // The stage is completed first, because SelectWaterCardState asks the game for
        // SelectCardState as soon as it is entered.
        _stateMachine.TryEnterState<LevelCompleteState>();
        Machine.TryEnterState<SelectWaterCardState>();
    }
}

/// <summary>Offers the tutorial's fight button once more, after the first drag.</summary>
public sealed class StartFightTutorial(
    FightTutorialWindow fightWindow, IViewportHandler viewport, GameStateMachine stateMachine) : State
{
    private readonly FightTutorialWindow _fightTutorialWindow = fightWindow;
    private readonly InGameWindow _inGameWindow = viewport.GetWindow<InGameWindow>()!;
    private readonly FightState _fightState = stateMachine.GetState<FightState>();

    public override void Enter()
    {
        base.Enter();
        // Leaving the drag step has shown this content through ReturnControls, so it is hidden
        // again. The tutorial's window gets no Init here, as ClickFightTutorial has already called
        // it on the same window.
        _inGameWindow.HideContent();
        _fightTutorialWindow.Show();
        _fightState.OnEnterEvent += OnEnterFight;
    }

    private void OnEnterFight()
    {
        _fightTutorialWindow.HideImmediate();
        _fightState.OnEnterEvent -= OnEnterFight;
        Machine.TryEnterState<BossTutorialState>();
    }
}

/// <summary>Leaves the rest of the level to the player.</summary>
public sealed class WaitLocationCompleteState(GameStateMachine stateMachine) : State
{
    private readonly LocationCompleteState _completeState = stateMachine.GetState<LocationCompleteState>();

    public override void Enter()
    {
        base.Enter();
        _completeState.OnEnterEvent += Machine.TryEnterState<CompleteTutorialState>;
    }

    public override void Exit()
    {
        base.Exit();
        // This finds the handler because two delegates made from the same method on the same
        // object are equal, so Machine must still be the object it was in Enter.
        _completeState.OnEnterEvent -= Machine.TryEnterState<CompleteTutorialState>;
    }
}
