/*
 * Runs iterators as routines that pause at each yielded wait. The scheduler starts a routine,
 * which runs to its first wait at once, and then offers it a turn on each frame or fixed-step
 * pass. On its turn the routine checks its wait and, if that is over, advances until the next one.
 * Nested steps replace the current iterator, while their callers wait on a stack.
 */
namespace Engine;

/// <summary>Steps that wait across frames. Started on a <see cref="Component"/> or a <see cref="Scene"/>.</summary>
public sealed class Routine : IRunning
{
    private readonly Scene _scene;
    private readonly Component? _owner;
    /// <summary>
    /// Stopping an owner's routines only raises its epoch; a routine whose copy no longer matches
    /// counts as ended.
    /// </summary>
    private readonly int _epoch;
    private IEnumerator<Wait>? _steps;
    private Stack<IEnumerator<Wait>>? _callers;
    private Wait _wait;
    private double _deadline;
    private int _waitingSince;

    internal Routine(IEnumerator<Wait> steps, Scene scene, Component? owner)
    {
        // On an inactive owner the routine is born ended, so beginning it does nothing.
        _steps = owner is { Owner.IsActiveInHierarchy: false } ? null : steps;
        _scene = scene;
        _owner = owner;
        _epoch = owner?.RoutineEpoch ?? 0;
    }

    public bool IsRunning => _steps is not null && (_owner is null ? _scene.IsLoaded : _owner.RoutineEpoch == _epoch);

    public void Stop() => _steps = null;

    internal void Begin(Clock clock) => Run(clock, isWaiting: false);

    internal void Resume(Clock clock, bool isFixedStep)
    {
        // The comparison is strict: a wait yielded in frame 7 is first looked at in frame 8, even
        // if its duration is zero.
        bool isItsTurn = _wait.Kind == WaitKind.FixedStep
            ? isFixedStep && clock.Step > _waitingSince
            : !isFixedStep && clock.Frame > _waitingSince;
        if (isItsTurn && IsRunning)
            Run(clock, isWaiting: true);
    }

    private void Run(Clock clock, bool isWaiting)
    {
        // Conditions are tested in here too, so one that throws ends this routine alone and the
        // scheduler's loop goes on.
        try
        {
            if (isWaiting && !IsWaitOver(clock))
                return;

            while (IsRunning && Advance(clock))
            {
            }
        }
        catch (Exception exception)
        {
            Stop();
            Log.Error(exception);
        }
    }

    private bool IsWaitOver(Clock clock) => _wait.Kind switch
    {
        WaitKind.Seconds => clock.Now + Clock.Slack >= _deadline,
        WaitKind.RealSeconds => Time.Real + Clock.Slack >= _deadline,
        WaitKind.Condition => ((Func<bool>)_wait.Subject!)(),
        WaitKind.Running => !((IRunning)_wait.Subject!).IsRunning,
        _ => true,
    };

    /// <summary>Takes one step and tells whether the next one follows at once.</summary>
    private bool Advance(Clock clock)
    {
        IEnumerator<Wait> steps = _steps!;
        bool hasYielded = steps.MoveNext();
        // The step may have stopped its own routine. Without this check, popping a caller below
        // would set the steps again and revive it.
        if (!IsRunning)
            return false;

        if (!hasYielded)
        {
            _steps = _callers is { Count: > 0 } ? _callers.Pop() : null;
            return true;
        }

        _wait = steps.Current;
        if (_wait.Kind == WaitKind.Steps)
        {
            (_callers ??= []).Push(steps);
            _steps = (IEnumerator<Wait>)_wait.Subject!;
            return true;
        }

        _waitingSince = _wait.Kind == WaitKind.FixedStep ? clock.Step : clock.Frame;
        _deadline = (_wait.Kind == WaitKind.RealSeconds ? Time.Real : clock.Now) + _wait.Duration;
        return _wait.Kind == WaitKind.Running && IsWaitOver(clock);
    }
}

internal sealed class RoutineScheduler
{
    private readonly List<Routine> _routines = [];

    public Routine Start(IEnumerator<Wait> steps, Scene scene, Component? owner)
    {
        var routine = new Routine(steps, scene, owner);
        _routines.Add(routine);
        routine.Begin(scene.Runtime.Clock);
        return routine;
    }

    public void Resume(Clock clock, bool isFixedStep)
    {
        // Steps may start routines, which appends to this list and would break a foreach. The
        // newcomers are reached in the same pass, but their waits date from the current frame or
        // step, so they stay put.
        for (int i = 0; i < _routines.Count; i++)
            _routines[i].Resume(clock, isFixedStep);

        if (!isFixedStep)
            _routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
