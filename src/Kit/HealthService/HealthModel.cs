namespace Tamrik.HealthService;

/// <summary>The read side of a health.</summary>
public interface IAliveble
{
    bool IsAlive { get; }

    /// <summary>The health over the maximum, after every change of either.</summary>
    event Action<float>? OnHeathPercentageChangedEvent;

    /// <summary>The whole-number part of the health, after every change of it.</summary>
    event Action<float>? OnHeathAmountChangedEvent;

    event Action? OnDiedEvent;
}

/// <summary>The health of one unit, in points that are never rounded.</summary>
public class HealthModel : IAliveble
{
    private float _maxHealth;
    private float _health;
    private float _recoverPercent;

    public HealthModel(float maxHealth, float initialPercentage)
    {
        DefaultMaxHealth = _maxHealth = maxHealth;
        SetHealth(MathF.Truncate(maxHealth * initialPercentage));
    }

    public event Action<float>? OnHeathPercentageChangedEvent;
    public event Action<float>? OnHeathAmountChangedEvent;

    /// <summary>After every <see cref="Recover"/>, also one that added nothing.</summary>
    public event Action? OnHealthRecoverEvent;

    /// <summary>The health has run out; a handler that restores some prevents the death.</summary>
    public event Action? OnBeforeDieEvent;

    public event Action? OnDiedEvent;

    public float DefaultMaxHealth { get; }
    public bool IsAlive => _health > 0;
    public float MaxHealth => _maxHealth;
    public float Amount => _health;
    public float HealthPercent => _health / _maxHealth;

    public void Increase(float amount) => SetHealth(Math.Min(_maxHealth, _health + amount));

    public void Decrease(float amount) => SetHealth(Math.Max(0, _health - amount));

    /// <summary>Heals by this fraction of the maximum and by the bonus fraction.</summary>
    public void Recover(float percent)
    {
        Increase(_maxHealth * (_recoverPercent + percent));
        OnHealthRecoverEvent?.Invoke();
    }

    /// <summary>Keeps the ratio by a recovery, so the bonus fraction comes on top.</summary>
    public virtual void IncreaseMax(float amount)
    {
        if (amount <= 0)
            return;

        float oldPercent = HealthPercent;
        _maxHealth += amount;
        if (HealthPercent < oldPercent)
            Recover(oldPercent - HealthPercent);
        OnHeathPercentageChangedEvent?.Invoke(HealthPercent);
    }

    /// <summary>Leaves the health as it is, even above the new maximum.</summary>
    public virtual void DecreaseMax(float amount)
    {
        if (amount <= 0)
            return;

        _maxHealth -= amount;
        OnHeathPercentageChangedEvent?.Invoke(HealthPercent);
    }

    public void IncreaseRecoverPercent(float percent)
    {
        if (percent > 0)
            _recoverPercent += percent;
    }

    /// <summary>Raises no event, and ignores 0.</summary>
    public void SetMaxHealth(int value)
    {
        if (value != 0)
            _maxHealth = value;
    }

    /// <summary>The one step that every change of health goes through.</summary>
    public void SetHealth(float amount)
    {
        if (amount == _health)
            return;

        _health = Math.Min(amount, _maxHealth);
        OnHeathPercentageChangedEvent?.Invoke(HealthPercent);
        OnHeathAmountChangedEvent?.Invoke(MathF.Truncate(_health));
        if (!IsAlive)
            OnBeforeDieEvent?.Invoke();
        if (!IsAlive)
            OnDiedEvent?.Invoke();
    }
}
