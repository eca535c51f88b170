/*
 * Each tick hands the animation handler the walker's share of speed while it moves and zero while
 * it doesn't, keeping both as boxed floats.
 */
using Tamrik.Animations;

namespace Tamrik.Movement;

/// <summary>Keeps "Speed" at the share of its full speed that a unit walks at.</summary>
public sealed class MovementAnimationNode(AnimationHandler handler, IMovementable movementable) : AnimationNode(handler)
{
    public static readonly AnimationProperty Property = new("Speed", AnimationCallType.FLOAT);

    private static readonly object BoxedZero = 0f;

    private readonly IMovementable _movementable =
        movementable ?? throw new ArgumentNullException(nameof(movementable));

    private object _boxedSpeed = BoxedZero;

    public override void Tick()
    {
        // A new box is made only when the speed changes, so a steady walk at 0.5 allocates once.
        if (!_movementable.Speed.Equals((float)_boxedSpeed))
            _boxedSpeed = _movementable.Speed;
        Handler.SwitchAnimation(Property, _movementable.IsMove ? _boxedSpeed : BoxedZero);
    }
}
