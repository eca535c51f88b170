/*
 * Follows the boss from its placeholder, the chest, to its defeat. Stars earned by picking and
 * merging groups weaken the boss, and the tests check the arithmetic, the moment at which a star
 * counts, and the cells that chest and boss hand to each other. Most start one stage before the
 * last, so that a single won fight replaces the chest with the boss.
 */
using static Tests.GameTests.Shortcuts;

namespace Tests.GameTests;

public sealed class BossTests
{
    private static readonly ChestIndicatorStage[] Bands = [new(0, 5), new(5, 10), new(10, 15)];

    /// <summary>
    /// The stars are taken from the top of the last band, 15, but never below the top of the first,
    /// 5. Three stars leave 12, so progress is 12 / 15 = 0.8, and the level is 1 because 12 reaches
    /// the 10 of the middle band but not 15. Twelve stars would leave 3; the floor makes it 5 / 15
    /// = 0.333.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 1)]
    [InlineData(3, 1, 0.8f)]
    [InlineData(5, 1, 0.667f)]
    [InlineData(7, 0, 0.533f)]
    [InlineData(12, 0, 0.333f)]
    public void Stars_lower_the_level_band_by_band(int stars, int level, float progress)
    {
        using Play game = Resume(new SaveFile());
        var boss = new BossData(Groups.Oak, game.Resolve<EnemyProducer>().GetNewData(Groups.Oak, 0).Weapon, Bands, 0);

        boss.SetStars(stars);

        Assert.Equal(level, boss.Level);
        Assert.Equal(progress, BossPowerIndicatorView.CalculateProgress(boss.StarAmount, Bands), 0.001f);
    }

    [Fact]
    public void The_boss_takes_the_placeholders_cells_weakened_by_every_star_ever_given()
    {
        // A group of level 1 is worth two stars, and a merge adds one. The flame-post counts too,
        // although it comes from the save and was not picked in this session.
        const int TwoRareGroupsAndTheirMerge = 2 + 2 + 1;
        using Play game = Resume(new SaveFile { Stage = LastStage - 1, Groups = [new("flame-post", 0, 0, Level: 1)] });
        game.Pick("flame-row", Harmless, RarityEnum.RARE);
        // The chest has to be moved before the fight is won, because winning puts the boss on the
        // cells where the chest stands.
        game.Merge(game.GroupsInPlay[1], into: game.GroupsInPlay[0]).Move(game.Chest!, new Vector2Int(3, 0)).WinFight();

        var boss = Assert.IsType<BossData>(game.GroupAt(3, 0).Data);
        ChestIndicatorStage[] bands = boss.IndicatorStages;
        Assert.Null(game.Chest);
        Assert.Equal(Math.Max(bands[^1].Max - TwoRareGroupsAndTheirMerge, bands[0].Max), boss.StarAmount);
    }

    [Fact]
    public void Stars_count_once_they_have_landed_and_one_that_lands_late_leaves_the_boss_alone()
    {
        using Play game = Resume(new SaveFile { Stage = LastStage - 1 });
        BossPowerIndicatorView indicator = game.Chest!.IndicatorView;
        float before = indicator.Slider.Value;

        game.Pick("flame-row", Harmless, RarityEnum.RARE);
        Assert.Equal((2, before), (StarsInFlight(), indicator.Slider.Value));
        game.WaitUntil(() => StarsInFlight() == 0).Step(2);
        Assert.True(indicator.Slider.Value > before);

        // A group of level 0 sends off one star. The fight is won at once, so that star is still
        // flying when the boss has already replaced the chest.
        var producer = game.Resolve<EnemyProducer>();
        producer.Create(producer.GetNewData(Groups.Get("flame-post"), level: 0));
        game.StartFight().KillAll().WaitUntil(game.IsIn<SelectCardState>);
        Enemy boss = game.Enemies().OfType<Boss>().Single();
        boss.Health.SetHealth(1);
        // Without a star still in flight here, the unchanged health below would prove nothing.
        Assert.Equal(1, StarsInFlight());
        game.Wait(2);
        Assert.Equal(1, boss.Health.Amount);

        int StarsInFlight() => game.FindAll<StarView>().Count(star => star.IsActiveAndEnabled);
    }

    [Fact]
    public void The_next_placeholder_stands_where_the_beaten_boss_stood()
    {
        (int world, int level, int stage) = (
            from config in Worlds.All
            from each in config.Levels.Index()
            let first = Array.FindIndex(each.Item.Stages, stage => stage is BossStageConfig)
            where first < each.Item.Stages.Length - 1
            select (config.Id, each.Index, first)).First();
        using Play game = Resume(new SaveFile { World = world, Level = level, Stage = stage });
        game.Pick("flame-post", Harmless);
        var moved = new Vector2Int(2, 0);

        // The boss is moved off its original cells first, so the chest that follows can match
        // `moved` only by taking over the boss's place. The relaunch then shows that this place is
        // also saved.
        game.Move(game.GroupsInPlay.Single(group => group.Data is BossData), moved).WinFight();

        Assert.Equal(moved, game.AnchorOf(game.Chest!));
        Assert.Single(game.GroupsInPlay);
        Assert.Equal(moved, game.Relaunch().EnterLevel().AnchorOf(game.Chest!));
    }
}
