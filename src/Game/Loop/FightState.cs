using Tamrik.StateMachines;

namespace BRASK.Loop;

/// <summary>Lets everyone fight, and completes the stage a moment after the last enemy has died.</summary>
public sealed class FightState(
    EntityActiveHandler activeHandler, EnemyHandler handler, MainCameraStateMachine cameraMachine,
    Environment environment) : State
{
    public const float CompletionDelay = 0.5f;

    private readonly EntityActiveHandler _activeHandler = activeHandler;
    private readonly EnemyHandler _handler = handler;
    private readonly MainCameraStateMachine _cameraMachine = cameraMachine;
    private readonly Environment _environment = environment;
    private bool _isComplete;
    private Routine? _completion;

    public override void Enter()
    {
        _cameraMachine.TryEnterState<FightCameraState>();
        _handler.HealthHandler.OnEnemyDieEvent += CheckCompletion;

        // Cleared before the event, since a listener may leave the state at once, which sets it for good.
        _isComplete = false;
        base.Enter();
        _environment.TogglePreview(Environment.State.FIGHT);
        _activeHandler.ToggleEntityActive(true);
        _handler.Attack();

        // With no enemy on the board, no death would ever ask.
        CheckCompletion();
    }

    public override void Exit()
    {
        _handler.HealthHandler.OnEnemyDieEvent -= CheckCompletion;
        _isComplete = true;
        _completion?.Stop();
        base.Exit();
    }

    private void CheckCompletion()
    {
        if (_isComplete || _handler.HealthHandler.HasLiving)
            return;

        _isComplete = true;
        _completion = Scene.Current.StartRoutine(Complete());
    }

    private IEnumerator<Wait> Complete()
    {
        yield return Wait.Seconds(CompletionDelay);
        Machine.TryEnterState<LevelCompleteState>();
    }
}
