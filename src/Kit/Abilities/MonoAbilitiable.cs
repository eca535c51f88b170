namespace Tamrik.Abilities;

/// <summary>Something that is told whose abilities it is to apply.</summary>
public interface IAbilitiable
{
    void Notify(IAbilityProvider provider);
}

/// <summary>The base of the components that turn an event of the game into an activation.</summary>
public class MonoAbilitiable : Component, IAbilitiable
{
    public IAbilityProvider? Provider { get; set; }

    public virtual void Notify(IAbilityProvider provider) => Provider = provider;

    /// <summary>Applies the provider's abilities that carry the marker, in owned order, to one context.</summary>
    protected void Activate<TMarker>(AbilityContext context)
    {
        foreach (IAbility ability in Provider?.GetAll() ?? [])
        {
            // An ability's damage can end the fight, which puts this trigger away in the middle of the walk.
            if (ability is TMarker && IsActiveAndEnabled)
                ability.Apply(context);
        }
    }
}
