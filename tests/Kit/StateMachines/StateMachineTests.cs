/*
 * Checks the order of enter and exit calls in a state machine and the rules for building one. Two
 * small states are enough: Passing is the initial one and moves on to Resting from within its own
 * Enter, so starting the machine already involves a nested change.
 */
using Tamrik.StateMachines;

namespace Tests.KitTests;

public sealed class StateMachineTests
{
    [Fact]
    public void Changes_of_state_nest_and_an_unknown_state_changes_nothing()
    {
        List<string> story = [];
        State[] states = [new Resting(), new Passing()];
        foreach (State state in states)
        {
            // The loop variable is new in each round, so each handler keeps its own state's name.
            state.OnEnterEvent += () => story.Add($"+{state.GetType().Name}");
            state.OnExitEvent += () => story.Add($"-{state.GetType().Name}");
        }

        var machine = new Machine(states);
        machine.Start();
        // State is only the base class and not a registered state; the call throws and adds
        // nothing to the story.
        Assert.Throws<ArgumentNullException>(machine.TryEnterState<State>);
        // Entering the current state again leaves and re-enters it, whereas the second Stop below
        // does nothing.
        machine.TryEnterState<Resting>();
        machine.Stop();
        machine.Stop();

        Assert.Equal(["+Passing", "-Passing", "+Resting", "-Resting", "+Resting", "-Resting"], story);
    }

    [Fact]
    public void A_machine_needs_an_initial_state_and_one_state_of_each_type()
    {
        Assert.Throws<EntryPointNotFoundException>(() => new Machine(new Resting()));
        Assert.Throws<ArgumentException>(() => new Machine(new Passing(), new Resting(), new Resting()));
    }

    private sealed class Machine(params State[] states) : StateMachine(states);

    private sealed class Resting : State;

    private sealed class Passing : State, IInitialState
    {
        public override void Enter()
        {
            // The base call raises the enter event, so it must come before the change or
            // "+Passing" would be logged too late.
            base.Enter();
            Machine.TryEnterState<Resting>();
        }
    }
}
