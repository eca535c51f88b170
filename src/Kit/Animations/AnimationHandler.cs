/*
 * Drives one animator from a list of nodes that is ticked every update. Init must run before
 * AddNode, since it creates the list. Nodes push their state back through SwitchAnimation, which
 * picks the animator call from the property's type, and they are told when the component is
 * destroyed so that they can let go of their sources.
 */
using Tamrik.Helpers;

namespace Tamrik.Animations;

/// <summary>Ticks a unit's animation nodes and sets its animator's parameters for them.</summary>
public class AnimationHandler : Component
{
    /// <summary>
    /// Null until Init, which AddNode reports as an error and the loops below treat as empty.
    /// </summary>
    private OrderedSet<AnimationNode>? _nodes;

    public delegate void AnimationValueChanging(int hash, object value);

    public required Animator Animator { get; init; }

    /// <summary>Drops any earlier nodes. A derived handler calls this first and then adds its own.</summary>
    public virtual void Init() => _nodes = [];

    /// <exception cref="OperationCanceledException"><see cref="Init"/> has not been called.</exception>
    public void AddNode(AnimationNode node)
    {
        if (_nodes is null)
            throw new OperationCanceledException($"Animation Handler of {Owner.Name} is not initialized");
        // A set, so adding the same node twice still ticks it once a frame.
        _nodes.Add(node);
    }

    /// <exception cref="InvalidOperationException">The value is not exactly of the property's type.</exception>
    public void SwitchAnimation(AnimationProperty property, object value)
    {
        switch (property.AnimationCallType)
        {
            case AnimationCallType.BOOL:
                Bool(property.Hash, value);
                break;
            case AnimationCallType.TRIGGER:
                // A trigger carries no value, so whatever the caller passed is ignored here.
                Trigger(property.Hash);
                break;
            case AnimationCallType.FLOAT:
                Float(property.Hash, value);
                break;
            case AnimationCallType.INT:
                Int(property.Hash, value);
                break;
            default:
                throw new NotImplementedException();
        }
    }

    public void Bool(int animationHash, object value) => Animator.SetBool(animationHash, value.Unboxing<bool>());

    public void Trigger(int animationHash) => Animator.SetTrigger(animationHash);

    public void Int(int animationHash, object value) => Animator.SetInt(animationHash, value.Unboxing<int>());

    /// <summary>
    /// The box must hold a float: a boxed int 1 throws instead of being converted, so callers write
    /// 1f.
    /// </summary>
    public void Float(int animationHash, object value) => Animator.SetFloat(animationHash, value.Unboxing<float>());

    public float GetCurrentAnimationLength() => Animator.State.Length;

    public AnimationState GetCurrentState() => Animator.State;

    public int GetHash() => Animator.State.Hash;

    public bool IsInTransition() => Animator.Transition is not null;

    public void SetController(AnimatorController controller) => Animator.Controller = controller;

    protected override void OnUpdate()
    {
        // Comparing with a null Count is false, so nothing runs before Init. Count is read again
        // at each step, so a node may add another while it ticks.
        for (int i = 0; i < _nodes?.Count; i++)
            _nodes[i].Tick();
    }

    protected override void OnDestroy()
    {
        // Gives nodes the chance to drop subscriptions, as AttackAnimationNode does with its
        // weapon's events.
        for (int i = 0; i < _nodes?.Count; i++)
            _nodes[i].OnDestroy();
    }
}
