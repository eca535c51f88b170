/*
 * Connects whatever announces level starts and ends to an analytics provider's callbacks. A
 * provider constructs one event object per announcement, and construction itself subscribes the
 * callback, with no separate start step.
 */
namespace Tamrik.Analytics;

public enum EndLevelReason
{
    /// <summary>
    /// As the zero member, this is also what an unassigned EndLevelReason holds.
    /// </summary>
    UNDEFINED,
    COMPLETE,
    FAILURE,
}

public interface IAnalyticsLevelStartHandler
{
    event Action<int>? AnalyticsLevelStartEvent;
}

public interface IAnalyticsLevelEndHandler
{
    event Action<int, EndLevelReason>? AnalyticsLevelEndEvent;
}

/// <summary>A provider's subscription. It listens from when it is made for as long as its handler lives.</summary>
public interface IEvent;

public sealed class LevelStartEvent : IEvent
{
    private readonly IAnalyticsLevelStartHandler _startHandler;
    private readonly Action<int> _callback;

    public LevelStartEvent(IAnalyticsLevelStartHandler startHandler, Action<int> callback)
    {
        (_startHandler, _callback) = (startHandler, callback);
        // Each construction adds another subscription, so two objects with the same handler and
        // callback would report one level start twice.
        _startHandler.AnalyticsLevelStartEvent += _callback;
    }

    public delegate void Tracker(int level);
}

public sealed class LevelEndEvent : IEvent
{
    private readonly IAnalyticsLevelEndHandler _endHandler;
    private readonly Action<int, EndLevelReason> _callback;

    public LevelEndEvent(IAnalyticsLevelEndHandler endHandler, Action<int, EndLevelReason> callback)
    {
        (_endHandler, _callback) = (endHandler, callback);
        _endHandler.AnalyticsLevelEndEvent += _callback;
    }
}
