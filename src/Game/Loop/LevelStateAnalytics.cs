using Tamrik.Analytics;

namespace BRASK.Loop;

/// <summary>Reports the start and the end of every stage.</summary>
public sealed class LevelStateAnalytics : IAnalyticsLevelStartHandler, IAnalyticsLevelEndHandler
{
    private readonly LevelService _service;

    // Remembered from the start, since a defeat resets the progress before it is announced.
    private int _stage;

    public LevelStateAnalytics(GameStateMachine stateMachine, LevelService service)
    {
        _service = service;
        stateMachine.GetState<LevelEnterState>().OnEnterEvent += OnStart;
        stateMachine.GetState<LevelCompleteState>().OnEnterEvent += () => OnEnd(EndLevelReason.COMPLETE);
        stateMachine.GetState<LevelDefeatState>().OnEnterEvent += () => OnEnd(EndLevelReason.FAILURE);
    }

    public event Action<int>? AnalyticsLevelStartEvent;
    public event Action<int, EndLevelReason>? AnalyticsLevelEndEvent;

    private void OnStart()
    {
        _stage = _service.Stage;
        AnalyticsLevelStartEvent?.Invoke(_stage);
    }

    private void OnEnd(EndLevelReason reason) => AnalyticsLevelEndEvent?.Invoke(_stage, reason);
}
