/*
 * Wraps several abilities into one that is itself auto-applicable: the config gives its child
 * configs to the factory, and GetInstance puts the created children into the composite.
 */
using Tamrik.Abilities;

namespace BRASK.Abilities;

public sealed class AutoAppliableCompositeConfig : ActiveAbilityConfig
{
    /// <summary>Auto-applied abilities only: no trigger ever reaches a child.</summary>
    public required IReadOnlyList<BaseAbilityConfig> AbilityConfigs { get; init; }

    /// <summary>
    /// The list goes in uncopied: IEnumerable is covariant, so a list of BaseAbilityConfig serves
    /// as a sequence of AbilityConfig.
    /// </summary>
    public override IAbilityFactory CreateFactory() => new AutoAppliableCompositeAbilityFactory(AbilityConfigs);
}

public sealed class AutoAppliableCompositeAbilityFactory(IEnumerable<AbilityConfig> configs)
    : CompositeAbilityFactory<AutoAppliableCompositeAbility>(configs)
{
    protected override AutoAppliableCompositeAbility GetInstance(IEnumerable<IAbility> children) => new(children);
}

/// <summary>Several auto-applied abilities on one card.</summary>
public sealed class AutoAppliableCompositeAbility(IEnumerable<IAbility> children)
    : CompositeAbility(children), IAutoApplicable;
