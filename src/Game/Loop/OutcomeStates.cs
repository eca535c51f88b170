using Tamrik.SaveService;
using Tamrik.StateMachines;

namespace BRASK.Loop;

/// <summary>Advances and saves the progress, then goes on to the next stage or to the end of the location.</summary>
public sealed class LevelCompleteState(
    LevelService levelService, EntityActiveHandler activeHandler, ISaveService service, RewardProvider provider) : State
{
    private readonly LevelService _levelService = levelService;
    private readonly EntityActiveHandler _activeHandler = activeHandler;
    private readonly ISaveService _service = service;
    private readonly RewardProvider _provider = provider;

    public override void Enter()
    {
        base.Enter();
        _levelService.CompleteStage();
        _service.Save();

        if (_levelService.Stage < _levelService.MaxStage)
        {
            Machine.TryEnterState<LevelEnterState>();
            _activeHandler.ToggleEntityActive(false);
            Log.Info("Enter to Enter new level state");
        }
        else
        {
            _activeHandler.CeaseFire();
            _provider.Gift();
            Machine.TryEnterState<LocationCompleteState>();
            Log.Info("Enter to world complete state");
        }
    }
}

/// <summary>The hero has died. The reset reaches the save file when the reward is collected.</summary>
public sealed class LevelDefeatState(EntityActiveHandler activeHandler, RewardProvider provider, LevelService service)
    : State
{
    private readonly EntityActiveHandler _activeHandler = activeHandler;
    private readonly RewardProvider _provider = provider;
    private readonly LevelService _service = service;

    public override void Enter()
    {
        _provider.Gift();
        _service.Clear();
        base.Enter();
        _activeHandler.CeaseFire();
    }
}

/// <summary>The last stage has been won.</summary>
public sealed class LocationCompleteState(LevelService service) : State
{
    private readonly LevelService _service = service;

    public override void Enter()
    {
        _service.Clear();
        base.Enter();
    }
}
