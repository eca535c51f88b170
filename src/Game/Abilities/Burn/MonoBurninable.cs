using Tamrik.DamageService;

namespace BRASK.Abilities;

/// <summary>Lets a unit burn. A new burn replaces the running one: burns never stack.</summary>
public sealed class MonoBurninable : Component, IStatusAffectable
{
    private Routine? _burnRoutine;

    public event Action<MonoBurninable>? OnDiedEvent;

    public required DamageComponent? DamageComponent { get; init; }
    public required ParticleEmitter BurnPaticle { get; init; }

    /// <summary>Stays true through the death of a burning unit, for those who follow deaths.</summary>
    public bool IsAffected { get; set; }

    /// <summary>Deals the damage now, and again at every multiple of the interval below the duration.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The interval is not positive.</exception>
    public void Burn(float duration, float interval, float damage)
    {
        BurnAbilityConfig.CheckInterval(interval);
        if (DamageComponent is null || !Owner.IsActiveInHierarchy)
            return;

        if (duration <= 0)
        {
            ToDefault();
            return;
        }

        _burnRoutine?.Stop();
        BurnPaticle.Play();
        IsAffected = true;

        // The routine is kept before the first tick, so that a death by that tick can stop it.
        _burnRoutine = StartRoutine(LaterTicks(DamageComponent, duration, interval, damage));
        DamageComponent.Damage(damage);
    }

    public void OnDied()
    {
        if (_burnRoutine is null)
            return;

        _burnRoutine.Stop();
        BurnPaticle.Stop();
        OnDiedEvent?.Invoke(this);
    }

    public void ToDefault()
    {
        _burnRoutine?.Stop();
        BurnPaticle.Stop();
        IsAffected = false;
    }

    private IEnumerator<Wait> LaterTicks(DamageComponent target, float duration, float interval, float damage)
    {
        yield return Wait.Seconds(interval);
        for (int tick = 1; tick * interval < duration; tick++)
        {
            target.Damage(damage);
            yield return Wait.Seconds(interval);
        }

        ToDefault();
    }
}
