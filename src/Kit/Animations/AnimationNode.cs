namespace Tamrik.Animations;

public enum AnimationCallType
{
    BOOL,
    TRIGGER,
    FLOAT,
    INT,
}

/// <summary>A parameter of an animator and how it is set.</summary>
public sealed class AnimationProperty(string name, AnimationCallType animationCallType)
{
    public int Hash { get; } = Animator.Hash(name);
    public AnimationCallType AnimationCallType => animationCallType;
}

/// <summary>Feeds an animator from one piece of the game's state.</summary>
public abstract class AnimationNode(AnimationHandler handler)
{
    protected AnimationHandler Handler => handler;

    public virtual void Tick() { }

    public virtual void OnDestroy() { }
}
