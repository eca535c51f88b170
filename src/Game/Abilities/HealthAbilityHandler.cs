using Tamrik.Abilities;
using Tamrik.HealthService;

namespace BRASK.Abilities;

/// <summary>Applies the auto-applied abilities of one type to the hero's health.</summary>
public abstract class HealthAbilityHandler<TAbility>(HealthModel health) : IAbilityHandleStrategy
    where TAbility : IAbility
{
    private readonly HealthModel _health = health;

    public Type Reqiered => typeof(TAbility);

    public void Handle(IAbility ability)
    {
        var context = new AbilityContext();
        context.Set(HealthContextKey.Instance, _health);
        ability.Apply(context);
    }
}
