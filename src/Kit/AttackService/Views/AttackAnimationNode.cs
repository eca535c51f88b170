using Tamrik.Animations;

namespace Tamrik.AttackService;

/// <summary>
/// Holds "IsAttack" from a weapon's wind-up to the end of its strike. A loop that is stopped in between leaves the flag
/// on; a template that minds clears it when its view announces that it was disabled.
/// </summary>
public sealed class AttackAnimationNode : AnimationNode
{
    public static readonly AnimationProperty IsAttack = new("IsAttack", AnimationCallType.BOOL);

    /// <summary>Attack cycles a second.</summary>
    public static readonly AnimationProperty AttackSpeed = new("AttackSpeed", AnimationCallType.FLOAT);

    private static readonly object BoxedTrue = true;
    private static readonly object BoxedFalse = false;

    private readonly WeaponView _view;
    private IWeapon? _weapon;

    /// <summary>Follows the view's weapon from the view's next announcement on.</summary>
    public AttackAnimationNode(AnimationHandler handler, WeaponView view)
        : base(handler)
    {
        _view = view;
        view.OnWeaponChangedEvent += OnWeaponChanged;
    }

    public override void Tick()
    {
        if (Maths.Approximately(_view.Multiplier, 1))
            OnAttackEnd();
    }

    public override void OnDestroy() => Unfollow();

    private void OnWeaponChanged(IWeapon? weapon)
    {
        if (weapon == _weapon)
            return;

        Unfollow();
        _weapon = weapon;
        _weapon?.OnAttackStartEvent += OnAttackStart;
        _weapon?.OnAttackEndEvent += OnAttackEnd;
    }

    private void Unfollow()
    {
        _weapon?.OnAttackStartEvent -= OnAttackStart;
        _weapon?.OnAttackEndEvent -= OnAttackEnd;
    }

    private void OnAttackStart()
    {
        Handler.SwitchAnimation(AttackSpeed, 1 / _weapon!.Delay);
        Handler.SwitchAnimation(IsAttack, BoxedTrue);
    }

    private void OnAttackEnd() => Handler.SwitchAnimation(IsAttack, BoxedFalse);
}
