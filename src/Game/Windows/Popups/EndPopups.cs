/*
 * Ties the end-of-match window to a game state given as a type argument, so that entering the
 * state shows the popup.
 */
using Tamrik.StateMachines;
using Valdrin.Viewports;

namespace BRASK.Windows;

/// <summary>An end popup that opens when the game enters a state.</summary>
public abstract class EndPopup<TState> : EndMatchWindow where TState : State
{
    private TState? _state;

    [Inject]
    public void Construct(GameStateMachine stateMachine)
    {
        _state = stateMachine.GetState<TState>();
        _state.OnEnterEvent += Show;
    }

    /// <summary>
    /// The state would otherwise go on calling a destroyed popup. Null means that injection never
    /// ran.
    /// </summary>
    protected override void OnDestroy() => _state?.OnEnterEvent -= Show;
}

public sealed class DefeatPopup : EndPopup<LevelDefeatState>;

public sealed class VictoryPopup : EndPopup<LocationCompleteState>;
