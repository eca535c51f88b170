/*
 * Takes each world through an ordinary stage and then its boss stage, starting each from a
 * prepared save. The index of a look serves as the number of its world, so both lists must keep
 * the same order. Pictures within a stage follow one running game, from the cards through the
 * arranging to the fight. The drags are shown in the first world only, and leave the board as they
 * found it.
 */
namespace BRASK.Playtest;

/// <summary>A stage in every world, from the card choice to the fight, and every world's boss.</summary>
public sealed class LevelShots : IShotScript
{
    private static readonly SavedGroup[] Arranged =
    [
        new("flame-corner", 0, 2, Level: 1), new("sprout-square", 1, 0), new("droplet-column", 3, 1, Level: 2),
        new("flame-post", 4, 1, Level: 1), new("crab", 5, 2, Level: 3),
    ];

    public void Run(Album album)
    {
        foreach ((int world, string look) in Worlds.Looks.Index())
        {
            Stage(album, look, world);
            Boss(album, look, world);
        }
    }

    private static SaveFile SaveIn(int world) => new() { World = world, UpgradeLevel = 2 + 3 * world };

    private static void Stage(Album album, string look, int world)
    {
        var save = SaveIn(world) with { Level = 2, Stage = 3, Groups = Arranged };
        using Play game = Play.From(save).EnterLevel();
        album.Take(game.Wait(1.5f), $"{look}-cards");
        game.Pick("spark-column", AbilityCatalogue.Explosion);
        album.Take(game.Wait(1.5f), $"{look}-arranging");
        if (world == 0)
            Drags(album, game);
        album.Take(game.StartFight().Wait(2.5f), $"{look}-fight");
    }

    private static void Drags(Album album, Play game)
    {
        // This is the flame-post of the arrangement above, so moving it there means changing this
        // cell too.
        EnemyGroup flames = game.GroupAt(4, 1);
        Vector2Int home = game.AnchorOf(flames);
        (string, Vector2Int)[] drags = [("fitting", new(0, 0)), ("not-fitting", new(3, 0)), ("merging", new(1, 2))];
        foreach ((string name, Vector2Int anchor) in drags)
        {
            album.Take(game.Carry(flames, anchor), $"drag-{name}");
            // Carries the group back home before letting go, so that no drag takes effect, not
            // even the merging one, and the next starts from the same board.
            game.MoveTo(game.GripOf(flames, home)).Wait(0.2f).Release().Wait(0.6f);
        }

        album.Take(game.Park(flames).Wait(0.5f), "parked");
        // Puts the parked group back on its old cell, so that it takes part in the fight that
        // follows.
        game.Unpark(game.Slots.Slots[0], home).Wait(0.5f);
    }

    private static void Boss(Album album, string look, int world)
    {
        // The boss waits in the last stage of the world's first level, and stages count from 0.
        int lastStage = Worlds.All[world].Levels[0].Stages.Length - 1;
        var save = SaveIn(world) with { Level = 0, Stage = lastStage, Groups = Arranged[..3] };
        using Play game = Play.From(save).EnterLevel().Pick("minnow-hook", AbilityCatalogue.MaxHealth);
        album.Take(game.Wait(1), $"{look}-boss");
        album.Take(game.StartFight().Wait(4.5f), $"{look}-boss-fight");
    }
}
