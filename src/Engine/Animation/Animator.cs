namespace Engine;

/// <summary>Plays the states of a controller, driven by parameters. Disabling it puts it back to its start.</summary>
public sealed class Animator(AnimatorController controller) : Component, IAnimated
{
    private readonly Dictionary<int, float> _parameters = [];

    public AnimatorController Controller
    {
        get;
        set
        {
            field = value;
            Enter(value.States[0]);
        }
    } = controller;

    public AnimationState State { get; private set; } = controller.States[0];

    /// <summary>How many times the state has played, with the fraction of the current pass.</summary>
    public float Progress { get; private set; }

    /// <summary>Transitions are cuts: this is the one taken in the last frame, if any.</summary>
    public AnimationTransition? Transition { get; private set; }

    /// <summary>The same in every run, unlike a string's own hash code.</summary>
    public static int Hash(string name)
    {
        int hash = 17;
        foreach (char letter in name)
            hash = unchecked(hash * 31 + letter);
        return hash;
    }

    public float GetFloat(int hash) => _parameters.GetValueOrDefault(hash);

    public int GetInt(int hash) => (int)GetFloat(hash);

    public bool GetBool(int hash) => GetFloat(hash) != 0;

    public void SetFloat(int hash, float value) => _parameters[hash] = value;

    public void SetInt(int hash, int value) => SetFloat(hash, value);

    public void SetBool(int hash, bool value) => SetFloat(hash, value ? 1 : 0);

    public void SetTrigger(int hash) => SetBool(hash, true);

    /// <summary>For a transition's condition: true once for each time the trigger was set.</summary>
    public bool TakeTrigger(int hash) => _parameters.Remove(hash, out float value) && value != 0;

    void IAnimated.Advance(float seconds)
    {
        Transition = FindTransition();
        if (Transition is not null)
            Enter(Transition.To);

        float before = Progress;
        Progress += seconds / State.Length * (State.SpeedParameter is { } speed ? GetFloat(speed) : 1);
        State.Pose(State.IsLoop ? Progress % 1 : Math.Min(Progress, 1));
        foreach ((float moment, Action call) in State.Events)
        {
            float due = State.IsLoop ? MathF.Ceiling(before - moment) + moment : moment;
            if (before <= due && due < Progress)
                call();
        }
    }

    protected override void OnEnable() => Owner.Runtime.Animating.Add(this);

    protected override void OnDisable()
    {
        Owner.Runtime.Animating.Remove(this);
        _parameters.Clear();
        Enter(Controller.States[0]);
        State.Pose(0);
    }

    private AnimationTransition? FindTransition()
    {
        foreach (AnimationTransition transition in Controller.Transitions)
        {
            bool applies = transition.From is null
                ? !ReferenceEquals(transition.To, State)
                : ReferenceEquals(transition.From, State);
            if (applies && (!transition.WaitsForEnd || Progress >= 1) && transition.Condition(this))
                return transition;
        }

        return null;
    }

    private void Enter(AnimationState state) => (State, Progress) = (state, 0);
}
