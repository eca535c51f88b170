/*
 * Removes one randomly chosen enemy group from the board when the ability is acquired. It is
 * marked as a one-time ability, so the hero's ability provider doesn't handle it again while
 * restoring saved abilities, and loading doesn't cost the board another group.
 */
using Tamrik.Abilities;
using Tamrik.Helpers;

namespace BRASK.Abilities;

public sealed class RemoveEnemyConfig : PassiveAbilityConfig
{
    public override IAbilityFactory CreateFactory() => new RemoveEnemyFactory();
}

public sealed class RemoveEnemyFactory : IAbilityFactory
{
    public IAbility CreateAbility(IAbilityDependencyResolver resolver) =>
        new RemoveEnemyAbility(resolver.Resolve<EnemyHandler>(), resolver.Resolve<GridHandler>());
}

/// <summary>Takes a random group off the board, but neither a boss nor the group that has just arrived.</summary>
public sealed class RemoveEnemyAbility(EnemyHandler enemyHandler, GridHandler gridHandler)
    : IAbility, IAutoApplicable, IOneTimeAbility
{
    private readonly EnemyHandler _enemyHandler = enemyHandler;
    private readonly GridHandler _gridHandler = gridHandler;

    public void Apply(AbilityContext context)
    {
        // With a boss, an older group A and the newest group B on the board, only A is left to
        // choose from.
        EnemyGroup[] candidates =
            [.. _enemyHandler.Groups.Where(group => group.Data is not BossData && group != _enemyHandler.LastAdded)];
        // With nobody eligible the ability ends without effect, and the random choice is never
        // given an empty array.
        if (candidates.Length == 0)
            return;

        EnemyGroup group = Randomizer.SelectRandomElement(candidates);
        group.Departure.Play(group);
        _enemyHandler.Banish(group, _gridHandler);
    }
}

public sealed class RemoveEnemyHandler : BoardAbilityHandler<RemoveEnemyAbility>;
