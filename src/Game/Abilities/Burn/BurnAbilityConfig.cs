/*
 * Holds the numbers of a burn and hands them, through its factory, to a BurnAbility.
 */
using Tamrik.Abilities;

namespace BRASK.Abilities;

public sealed class BurnAbilityConfig : ActiveAbilityConfig
{
    /// <summary>Before the hero's damage upgrade.</summary>
    public float TickDamage { get; init; }

    /// <summary>Seconds between two ticks.</summary>
    /// <exception cref="ArgumentOutOfRangeException">It is not positive.</exception>
    public required float TickInterval
    {
        get;
        init => field = CheckInterval(value);
    }

    public float Duration { get; init; }

    public override IAbilityFactory CreateFactory() => new BurnAbilityFactory(this);

    /// <summary>
    /// Not only zero and negative intervals throw: NaN does too, since NaN &gt; 0 is false.
    /// MonoBurninable and MonoFirePool repeat the check, because the interval reaches them as a
    /// bare float.
    /// </summary>
    internal static float CheckInterval(float interval) => interval > 0
        ? interval
        : throw new ArgumentOutOfRangeException(
            nameof(interval), interval, "A burn's tick interval must be positive, or the burn would never end.");
}

public sealed class BurnAbilityFactory(BurnAbilityConfig config) : IAbilityFactory
{
    public IAbility CreateAbility(IAbilityDependencyResolver resolver) => new BurnAbility(config);
}
