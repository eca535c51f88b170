using Tamrik.HealthService;

namespace BRASK.Playtest;

/// <summary>A board full of one-cell enemies, in groups of two, against a hero who owns every ability.</summary>
public static class HeaviestFight
{
    public const int FullBoard = 48;

    // Outlasts any measurement, and still loses every point of damage in single precision.
    private const float EndlessHealth = 1e6f;

    private static readonly EnemyGroupConfig[] Posts = [.. Groups.Offered.Where(group => group.Shape == Shapes.Post)];

    public static Play Endless(int enemies = FullBoard) => Begin(Play.From(new SaveFile()).EnterLevel(), enemies);

    /// <summary>From a level's first card choice into that fight, in which nobody dies.</summary>
    public static Play Begin(Play game, int enemies = FullBoard)
    {
        Arrange(game, enemies);
        foreach (HealthModel health in EnemiesOf(game).Select(enemy => enemy.Health).Append(game.HeroHealth))
            health.IncreaseMax(EndlessHealth);
        return game.StartFight();
    }

    /// <summary>From the first card choice to the fight button. The boss's placeholder gives up its cells.</summary>
    public static Play Arrange(Play game, int enemies = FullBoard)
    {
        game.Resolve<ChestHandler>().RemoveExist();
        game.Pick(Post(0).Guid, AbilityCatalogue.Explosion);

        // Before the board is filled, or one of them would banish a group.
        var abilities = game.Resolve<PlayerAbilityProvider>();
        foreach (BaseAbilityConfig ability in AbilityCatalogue.All.Except([AbilityCatalogue.Explosion]))
            abilities.Add(ability);

        var producer = game.Resolve<EnemyProducer>();
        for (int i = 1; i < enemies / 2; i++)
            producer.Create(producer.GetNewData(Post(i), level: 0));
        if (EnemiesOf(game).Length != enemies)
            throw new PlaytestException($"The board took {EnemiesOf(game).Length} of {enemies} enemies.");

        game.Wait(1);
        return game;
    }

    /// <summary>Up to the popup. The hero may rise again, so one blow won't do.</summary>
    public static Play Lose(Play game)
    {
        while (game.HeroHealth.IsAlive)
            game.HeroHealth.SetHealth(0);
        return game.FinishFight();
    }

    /// <summary>The groups of two, one above the other, taken in turn.</summary>
    public static EnemyGroupConfig Post(int index) => Posts[index % Posts.Length];

    public static Enemy[] EnemiesOf(Play game) => [.. game.GroupsInPlay.SelectMany(group => group.Enemies)];
}
