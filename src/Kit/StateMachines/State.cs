namespace Tamrik.StateMachines;

/// <summary>Marks the state that a machine starts in.</summary>
public interface IInitialState;

/// <summary>A state raises its events where its overrides call the base operations, and only if they do.</summary>
public abstract class State
{
    public event Action? OnEnterEvent;
    public event Action? OnExitEvent;

    /// <summary>Set when a machine registers the state, so not yet in a constructor.</summary>
    public StateMachine Machine { get; private set; } = null!;

    public void Init(StateMachine machine) => Machine = machine;

    public virtual void Enter() => OnEnterEvent?.Invoke();

    public virtual void Tick() { }

    public virtual void Exit() => OnExitEvent?.Invoke();
}
