using Tamrik.Abilities;

namespace BRASK.Abilities;

public abstract class BaseAbilityConfig : AbilityConfig
{
    /// <summary>The rarity of the card that offers the ability.</summary>
    public RarityEnum Rarity { get; init; }
}

/// <summary>The config of an ability that may depend on luck, and on others being owned.</summary>
public abstract class ActiveAbilityConfig : BaseAbilityConfig, IDependentAbility
{
    /// <summary>From 0 to 1. Only explosions, meteors and waves roll it.</summary>
    public float Chance { get; init; } = 1;

    /// <summary>All of these are owned before this one is offered, and so act before it on a hit.</summary>
    public IReadOnlyList<BaseAbilityConfig> RequiredAbility { get; init; } = [];

    public IEnumerable<BaseAbilityConfig> GetDependencies() => RequiredAbility;

    public bool RollChance() => Rng.Value < Chance;
}

/// <summary>The config of an ability that is never held back by requirements.</summary>
public abstract class PassiveAbilityConfig : BaseAbilityConfig;

public interface IDependentAbility
{
    IEnumerable<BaseAbilityConfig> GetDependencies();
}

/// <summary>Marks the configs that are preferred while the hero owns nothing.</summary>
public interface IActiveAbility;
