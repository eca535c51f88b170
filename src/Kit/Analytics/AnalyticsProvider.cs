namespace Tamrik.Analytics;

/// <summary>One back end of the analytics. It subscribes to the events that it wants when it is initialised.</summary>
public abstract class AnalyticsProvider : Component
{
    private Dictionary<Type, IEvent> _events = [];

    public void Init()
    {
        _events = [];
        OnInit();
    }

    public void Add(IEvent @event)
    {
        if (!_events.TryAdd(@event.GetType(), @event))
            Log.Warning($"Find duplicate analytics event {@event.GetType().FullName}");
    }

    /// <summary>This doesn't unsubscribe the event.</summary>
    public void Remove(IEvent @event) => _events.Remove(@event.GetType());

    protected abstract void OnInit();
}

/// <summary>A back end that reports the start and the end of every level.</summary>
public abstract class LevelAnalyticsProvider : AnalyticsProvider
{
    private IAnalyticsLevelStartHandler _startHandler = null!;
    private IAnalyticsLevelEndHandler _endHandler = null!;

    [Inject]
    public void Construct(IAnalyticsLevelStartHandler startHandler, IAnalyticsLevelEndHandler endHandler) =>
        (_startHandler, _endHandler) = (startHandler, endHandler);

    /// <summary>A negative number stands for a level that has none.</summary>
    public abstract void LevelStart(int levelNumber);

    /// <inheritdoc cref="LevelStart"/>
    public abstract void LevelEnd(int levelNumber, EndLevelReason reason);

    protected override void OnInit()
    {
        Add(new LevelStartEvent(_startHandler, LevelStart));
        Add(new LevelEndEvent(_endHandler, LevelEnd));
    }
}
