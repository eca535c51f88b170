using Tamrik.Analytics;

namespace BRASK.Loop;

/// <summary>Reports the start and the end of every stage.</summary>
public sealed class LevelStateAnalytics : IAnalyticsLevelStartHandler, IAnalyticsLevelEndHandler
{
    private readonly LevelService _service;

    // Remembered from the start, since a defeat resets the progress before it is announced.
    private int _startedStage;

    public LevelStateAnalytics(GameStateMachine stateMachine, LevelService service)
    {
        _service = service;
        stateMachine.GetState<LevelEnterState>().OnEnterEvent += OnStart;
        stateMachine.GetState<LevelCompleteState>().OnEnterEvent += OnComplete;
        stateMachine.GetState<LevelDefeatState>().OnEnterEvent += OnDefeat;
    }

    public event Action<int>? AnalyticsLevelStartEvent;
    public event Action<int, EndLevelReason>? AnalyticsLevelEndEvent;

    private void OnStart()
    {
        _startedStage = _service.Stage;
        AnalyticsLevelStartEvent?.Invoke(_startedStage);
    }

    private void OnComplete() => AnalyticsLevelEndEvent?.Invoke(_service.Stage, EndLevelReason.COMPLETE);

    private void OnDefeat() => AnalyticsLevelEndEvent?.Invoke(_startedStage, EndLevelReason.FAILURE);
}
