using Tamrik.StateMachines;

namespace BRASK.Tutorials;

/// <summary>Runs beside the level loop, and steers it only through its events and public operations.</summary>
public sealed class TutorialStateMachine(State[] states) : StateMachine(states);

/// <summary>The end of every tutorial. The record reaches the save file with the session's next save.</summary>
public sealed class CompleteTutorialState(TutorialData data) : State
{
    private readonly TutorialData _data = data;

    public override void Enter()
    {
        base.Enter();
        _data.IsComplete = true;
        Machine.Stop();
    }
}
