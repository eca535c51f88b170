using Tamrik.Abilities;

namespace BRASK.Abilities;

public sealed class DecreaseEnemyDamageAbilityConfig : ActiveAbilityConfig
{
    public ElementType Element { get; init; }

    /// <summary>Added to the groups' damage as a share of it, so negative for a decrease.</summary>
    public float Percent { get; init; }

    public override IAbilityFactory CreateFactory() => new DecreaseEnemyDamageAbilityFactory(this);
}

public sealed class DecreaseEnemyDamageAbilityFactory(DecreaseEnemyDamageAbilityConfig config) : IAbilityFactory
{
    public IAbility CreateAbility(IAbilityDependencyResolver resolver) =>
        new DecreaseEnemyDamageAbility(resolver.Resolve<EnemyHandler>(), config);
}

/// <summary>Blunts an element, later groups of it included, if a group of it stands on the board.</summary>
public sealed class DecreaseEnemyDamageAbility(EnemyHandler enemyHandler, DecreaseEnemyDamageAbilityConfig config)
    : IAbility, IAutoApplicable
{
    private readonly EnemyHandler _enemyHandler = enemyHandler;
    private readonly DecreaseEnemyDamageAbilityConfig _config = config;

    public void Apply(AbilityContext context)
    {
        foreach (EnemyGroup group in _enemyHandler.Groups.Where(group => group.Element == _config.Element))
        {
            group.Data.DamageProperty?.PercentProvider.Add(_config);
            group.Data.Refresh();
        }
    }
}

public sealed class EnemyDamageAbilityHandler : BoardAbilityHandler<DecreaseEnemyDamageAbility>;
