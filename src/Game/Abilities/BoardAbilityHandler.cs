using Tamrik.Abilities;

namespace BRASK.Abilities;

/// <summary>Applies an ability that acts on the board, and so needs nothing from a context.</summary>
public abstract class BoardAbilityHandler<TAbility> : IAbilityHandleStrategy where TAbility : IAbility
{
    public Type Reqiered => typeof(TAbility);

    public void Handle(IAbility ability) => ability.Apply(new AbilityContext());
}
