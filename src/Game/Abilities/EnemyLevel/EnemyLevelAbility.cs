/*
 * Lowers the level of the groups of one element. The config names the element, the factory pairs
 * it with the EnemyHandler, and Apply walks the groups present at that moment, so groups that come
 * later keep their level.
 */
using Tamrik.Abilities;

namespace BRASK.Abilities;

public sealed class EnemyLevelAbilityConfig : ActiveAbilityConfig
{
    public ElementType Element { get; init; }

    public override IAbilityFactory CreateFactory() => new EnemyLevelAbilityFactory(this);
}

public sealed class EnemyLevelAbilityFactory(EnemyLevelAbilityConfig config) : IAbilityFactory
{
    public IAbility CreateAbility(IAbilityDependencyResolver resolver) =>
        new EnemyLevelAbility(resolver.Resolve<EnemyHandler>(), config);
}

/// <summary>Takes a level from every group of an element on the board.</summary>
public sealed class EnemyLevelAbility(EnemyHandler enemyHandler, EnemyLevelAbilityConfig config)
    : IAbility, IAutoApplicable, IOneTimeAbility
{
    private readonly EnemyHandler _enemyHandler = enemyHandler;
    private readonly EnemyLevelAbilityConfig _config = config;

    public void Apply(AbilityContext context)
    {
        foreach (EnemyGroup group in _enemyHandler.Groups.Where(group => group.Element == _config.Element))
            group.LevelDown();
        // Called once after the loop, so whoever it notifies finds the matching groups already
        // lowered. It is called even when no group matched.
        _enemyHandler.InvokeGroupChanged();
    }
}

public sealed class EnemyLevelHandler : BoardAbilityHandler<EnemyLevelAbility>;
