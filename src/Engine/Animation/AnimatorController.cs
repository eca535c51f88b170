namespace Engine;

/// <summary>The states of an animator; it starts in the first.</summary>
public sealed record AnimatorController(AnimationState[] States, params AnimationTransition[] Transitions);

/// <param name="Length">Seconds at speed 1.</param>
/// <param name="Pose">Poses the object for a moment of the clip, from 0 to 1.</param>
public sealed record AnimationState(string Name, float Length, Action<float> Pose)
{
    public int Hash { get; } = Animator.Hash(Name);

    public bool IsLoop { get; init; } = true;

    /// <summary>The hash of a float parameter that multiplies the speed.</summary>
    public int? SpeedParameter { get; init; }

    /// <summary>Calls made when the clip passes a moment, from 0 to 1.</summary>
    public (float Moment, Action Call)[] Events { get; init; } = [];
}

/// <param name="From">Null to leave any other state.</param>
public sealed record AnimationTransition(AnimationState? From, AnimationState To, Func<Animator, bool> Condition)
{
    /// <summary>Lets the state play to its end first.</summary>
    public bool WaitsForEnd { get; init; }
}
