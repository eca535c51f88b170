using Tamrik.HealthService;

namespace BRASK.Playtest;

/// <summary>A real fight against a crowd, for watching abilities at work.</summary>
public static class Skirmish
{
    private static readonly SavedGroup[] Crowd =
    [
        new("flame-corner", 0, 2), new("sprout-square", 2, 0), new("droplet-column", 4, 1),
        new("burr-row", 5, 0), new("crab", 5, 2),
    ];

    /// <summary>The first frame of the fight, with the abilities acquired in this order.</summary>
    public static Play Start(BaseAbilityConfig[] abilities, int world = 0) => Play
        .From(new SaveFile { World = world, Stage = 1, Groups = Crowd, Abilities = abilities })
        .EnterLevel()
        .Pick("minnow-hook", AbilityCatalogue.MaxHealth)
        .StartFight();

    public static Enemy[] Enemies(this Play game) => [.. game.GroupsInPlay.SelectMany(group => group.Enemies)];

    /// <summary>Whether any such effect is in the air or on the ground.</summary>
    public static bool Shows<T>(this Driver game) where T : Component =>
        game.FindAll<T>().Any(effect => effect.IsActiveAndEnabled);

    /// <summary>Gives both sides so much health that nobody falls, however the game is balanced.</summary>
    public static Play WithoutDeaths(this Play game, int plenty = 100_000)
    {
        foreach (HealthModel health in game.Enemies().Select(enemy => enemy.Health).Append(game.HeroHealth))
        {
            health.SetMaxHealth(plenty);
            health.Increase(plenty);
        }

        return game;
    }
}
