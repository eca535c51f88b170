namespace Tamrik.StateMachines;

/// <summary>
/// Holds one state of each type. A change of state runs at once, so one asked for during another nests inside it.
/// </summary>
public abstract class StateMachine : ITickable
{
    private readonly Dictionary<Type, State> _states = [];
    private readonly State _initial;
    private State? _state;

    protected StateMachine(params State[] states)
    {
        _initial = Array.Find(states, state => state is IInitialState)
            ?? throw new EntryPointNotFoundException("State machine doen't has initial state");

        foreach (State state in states)
        {
            if (!_states.TryAdd(state.GetType(), state))
                throw new ArgumentException();
            state.Init(this);
        }
    }

    /// <summary>Null before the start and after a stop.</summary>
    public State? Current => _state;

    public void Start() => EnterStateImmediate(_initial);

    public void EnterStateImmediate(State state)
    {
        _state?.Exit();
        _state = state;
        state.Enter();
    }

    public void Stop()
    {
        _state?.Exit();
        _state = null;
    }

    public virtual void Tick() => _state?.Tick();

    public T GetState<T>() where T : State => _states.TryGetValue(typeof(T), out State? state)
        ? (T)state
        : throw new NullReferenceException($"State {typeof(T).Name} doesn't exist");

    public void TryEnterState<T>() where T : State
    {
        if (!_states.TryGetValue(typeof(T), out State? state))
            throw new ArgumentNullException($"State {typeof(T).Name} doen't exist for machine {GetType().Name}");

        EnterStateImmediate(state);
    }
}
