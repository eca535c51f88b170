using Tamrik.Helpers;

namespace Tamrik.AttackService;

public interface IWeapon : IGizmosDrawable
{
    bool HasTarget { get; }

    /// <summary>Seconds of one attack cycle.</summary>
    float Delay { get; }

    float Damage { get; }

    /// <summary>The wind-up begins.</summary>
    event Action? OnAttackStartEvent;

    /// <summary>A projectile is about to leave.</summary>
    event Action? OnAttackEvent;

    /// <summary>The strike is over. A loop that is stopped before then never raises it.</summary>
    event Action? OnAttackEndEvent;

    /// <summary>The attack loop, which the weapon's view runs.</summary>
    IEnumerator<Wait> WaitAttackAction();
}

/// <summary>Waits for a target, winds up, strikes and recovers for as long as its view is enabled.</summary>
public abstract class Weapon : IWeapon
{
    private readonly float _defaultDelay;

    /// <summary>Takes over the view and enables it, before the constructor of a derived weapon runs.</summary>
    protected Weapon(WeaponData data, WeaponView view)
    {
        Data = data;
        View = view;
        _defaultDelay = data.GetProperty<IDelayProperty>().Delay;
        view.Init(this);
    }

    public event Action? OnAttackStartEvent;
    public event Action? OnAttackEvent;
    public event Action? OnAttackEndEvent;
    public event Action<bool>? OnTargetChangedEvent;

    public WeaponData Data { get; }
    public WeaponView View { get; }
    public bool IsEnable => View.IsEnable;

    public virtual float Damage => Data.GetProperty<IDamageProperty>().Damage;
    public virtual float Delay => _defaultDelay * (View.Multiplier + 1);
    public abstract bool HasTarget { get; }

    public IEnumerator<Wait> WaitAttackAction()
    {
        float windUp = View.AttackAnimationSync * Delay;
        float recovery = (1 - View.AttackAnimationSync) * Delay;

        while (IsEnable)
        {
            while (!HasAnyTarget())
                yield return Wait.NextFrame;

            InvokeStartAttack();
            yield return Wait.Seconds(windUp);
            yield return Wait.For(Attack());
            InvokeEndAttack();
            yield return Wait.Seconds(recovery);
        }
    }

    public abstract bool HasAnyTarget();

    public virtual void OnDrawGismos() { }

    /// <summary>Chooses its target only now, so a target lost in the wind-up doesn't cancel the cycle.</summary>
    protected abstract IEnumerator<Wait> Attack();

    protected void InvokeStartAttack() => OnAttackStartEvent?.Invoke();

    protected void InvokeAttack() => OnAttackEvent?.Invoke();

    protected void InvokeEndAttack() => OnAttackEndEvent?.Invoke();

    protected void Invoke(bool value) => OnTargetChangedEvent?.Invoke(value);
}
