using Tamrik.StateMachines;
using Valdrin.DragService;

namespace BRASK.Loop;

// Windows, analytics and tutorials hang on the states' events, so where a state calls its base is deliberate.

public sealed class InitialState : State, IInitialState
{
    public override void Enter()
    {
        base.Enter();
        Machine.TryEnterState<LevelEnterState>();
    }
}

/// <summary>Puts the groups back on the board, heals everyone and announces the stage.</summary>
public sealed class LevelEnterState(
    EntityActiveHandler activeHandler, EnemyHandler enemyHandler, PlayerHandler playerHandler, Environment environment,
    LevelService levelService) : State
{
    private readonly EntityActiveHandler _activeHandler = activeHandler;
    private readonly EnemyHandler _enemyHandler = enemyHandler;
    private readonly PlayerHandler _playerHandler = playerHandler;
    private readonly Environment _environment = environment;
    private readonly LevelService _levelService = levelService;

    public override void Enter()
    {
        base.Enter();
        _environment.TogglePreview(Environment.State.PREVIEW);
        _activeHandler.ToggleEntityActive(false);
        _enemyHandler.HealthHandler.RecoverAll();
        _enemyHandler.RespawnAll();
        _playerHandler.RecoverAfterLevelComplete();
        _levelService.Start();
        Machine.TryEnterState<SelectCardState>();
    }
}

/// <summary>The card window answers this state's enter event, and moves the machine on.</summary>
public sealed class SelectCardState(DragHandler dragHandler, MainCameraStateMachine cameraMachine) : State
{
    private readonly DragHandler _dragHandler = dragHandler;
    private readonly MainCameraStateMachine _cameraMachine = cameraMachine;

    public override void Enter()
    {
        base.Enter();
        _cameraMachine.TryEnterState<GridCameraState>();
        _dragHandler.IsEnabled = false;
    }
}

/// <summary>The player arranges the groups.</summary>
public sealed class ReplaceEnemyState(DragHandler dragHandler, Environment environment) : State
{
    private readonly DragHandler _dragHandler = dragHandler;
    private readonly Environment _environment = environment;

    public override void Enter()
    {
        _environment.TogglePreview(Environment.State.REPLACE);
        _dragHandler.IsEnabled = true;
        base.Enter();
    }

    public override void Exit()
    {
        base.Exit();
        _dragHandler.IsEnabled = false;
    }
}
