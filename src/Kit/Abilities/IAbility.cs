namespace Tamrik.Abilities;

public interface IAbility
{
    void Apply(AbilityContext context);
}

/// <summary>Marks an ability that is handled once, when it is added to a provider.</summary>
public interface IAutoApplicable;

public interface IAbilityFactory
{
    IAbility CreateAbility(IAbilityDependencyResolver resolver);
}

/// <summary>Where a factory finds the services that its ability needs.</summary>
public interface IAbilityDependencyResolver
{
    T Resolve<T>();
}

public interface IDependencyInjectableAbility
{
    void InjectDependencies(IAbilityDependencyResolver resolver);
}

/// <summary>Applies the auto-applicable abilities of exactly one type.</summary>
public interface IAbilityHandleStrategy
{
    Type Reqiered { get; }

    void Handle(IAbility ability);
}
