using Tamrik.StateMachines;

namespace BRASK.Loop;

/// <summary>The loop of a level: enter, choose a card, arrange, fight, complete, and round again.</summary>
public sealed class GameStateMachine : StateMachine
{
    private readonly AdditionalSlotHandler _slotHandler;

    public GameStateMachine(PlayerHandler handler, AdditionalSlotHandler slotHandler, State[] states) : base(states)
    {
        _slotHandler = slotHandler;
        handler.OnPlayerDieEvent += TryEnterState<LevelDefeatState>;
    }

    /// <summary>Does nothing while a side slot holds a group.</summary>
    public void TryEnterFight()
    {
        if (_slotHandler.IsAllSlotEmpty())
            TryEnterState<FightState>();
    }
}

/// <summary>Despite its name a plain component: it does nothing and takes no part in the machine.</summary>
public sealed class ReviveState : Component;
