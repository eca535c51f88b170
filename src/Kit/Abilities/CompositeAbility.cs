namespace Tamrik.Abilities;

/// <summary>Several abilities that are applied, in order, as one.</summary>
public class CompositeAbility(IEnumerable<IAbility> abilities) : IAbility
{
    public IEnumerable<IAbility> Abilities { get; } = abilities;

    public virtual void Apply(AbilityContext context)
    {
        foreach (IAbility ability in Abilities)
            ability.Apply(context);
    }
}

/// <summary>Gives a composite children of its own, never the container's abilities of the same configs.</summary>
public abstract class CompositeAbilityFactory<TComposite>(IEnumerable<AbilityConfig> configs) : IAbilityFactory
    where TComposite : CompositeAbility
{
    private readonly IEnumerable<AbilityConfig> _configs = configs;

    public virtual IAbility CreateAbility(IAbilityDependencyResolver resolver) =>
        GetInstance([.. _configs.Select(config => config.CreateFactory().CreateAbility(resolver))]);

    protected abstract TComposite GetInstance(IEnumerable<IAbility> children);
}
