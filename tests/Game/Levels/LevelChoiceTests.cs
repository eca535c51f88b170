/*
 * Checks which level the menu selects from saved progress, and how level configs are looked up.
 * `World` builds small worlds whose levels have two stages each, so a level counts as finished at
 * 2.
 */
namespace Tests.GameTests;

public sealed class LevelChoiceTests
{
    /// <summary>
    /// The third case finishes everything but the first level and still gets that one: the earliest
    /// gap wins, not the furthest progress. With nothing left to finish, the last level of the last
    /// world is chosen. The stage stays at 1 throughout.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(2, 1, 0, 0, 1)]
    [InlineData(1, 2, 2, 0, 0)]
    [InlineData(2, 2, 1, 1, 0)]
    [InlineData(2, 2, 2, 1, 0)]
    public void The_menu_offers_the_first_unfinished_level_or_else_the_last(
        int wonInFirst, int wonInSecond, int wonInLast, int world, int level)
    {
        var worlds = new WorldData();
        worlds.GetOrCreateLevelData(0, 0).SetLastCompletedStageIndex(wonInFirst);
        worlds.GetOrCreateLevelData(0, 1).SetLastCompletedStageIndex(wonInSecond);
        worlds.GetOrCreateLevelData(1, 0).SetLastCompletedStageIndex(wonInLast);
        var progress = new PlayerProgressData { Stage = 1 };

        new WorldProgressHandler(worlds, progress, new([World(0, levels: 2), World(1, levels: 1)])).Select();

        Assert.Equal((world, level, 1), (progress.World, progress.Level, progress.Stage));
    }

    [Fact]
    public void The_first_world_of_an_id_counts_and_what_does_not_exist_is_an_error()
    {
        var configs = new LevelConfigProvider([World(0, levels: 1), World(0, levels: 3)]);

        Assert.Equal(1, configs.WorldCount);
        Assert.Same(configs.GetLevel(0, 0).Stages[1], configs.GetStage(0, 0, 1));
        Assert.Throws<ArgumentException>(() => configs.GetWorld(1));
        // The second world with id 0 has three levels, so this index would exist if the later
        // duplicate replaced the first or were merged with it.
        Assert.Throws<ArgumentException>(() => configs.GetLevel(0, 1));
        Assert.Throws<ArgumentException>(() => configs.GetStage(0, 0, 2));
    }

    private static WorldConfig World(int id, int levels) => new()
    {
        Id = id,
        Name = "",
        Levels = [.. Enumerable.Range(0, levels).Select(_ => new LevelConfig { Stages = [new(), new()] })],
    };
}
