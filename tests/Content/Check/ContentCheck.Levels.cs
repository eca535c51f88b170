/*
 * Checks the worlds, levels, stages, bosses and upgrades as they are authored; only the world test
 * starts a game, to compare the worlds with the scene's locations and the menu's pictures. Levels
 * flattens the worlds in order, and BossesOf and LocksOf pick a level's stages by type. CellsOf
 * turns a stage into board cells, on which the rules about overlap and shape work.
 */
namespace Tests.ContentTests;

public sealed partial class ContentCheck
{
    private static IEnumerable<LevelConfig> Levels => Worlds.All.SelectMany(world => world.Levels);

    private static IEnumerable<BossStageConfig> BossStages => Levels.SelectMany(BossesOf);

    [Fact]
    public void Worlds_are_complete()
    {
        using Play game = Play.From(new SaveFile());
        // Counted before EnterLevel takes the game out of the menu.
        int menuPictures = game.Menu.Locations.Count;
        var set = game.EnterLevel().Find<BRASK.Environment>();

        Assert.Equal(3, Worlds.All.Length);
        // The rules below use the id as an index into locations, bases, pictures and tracks.
        Rule("World ids run from 0", Worlds.All, world => world.Id == Array.IndexOf(Worlds.All, world));
        Rule("A world has four levels", Worlds.All, world => world.Levels.Length == 4);
        Rule("A world has a location with side slots, and a base", Worlds.All, world =>
            set.Locations.ElementAtOrDefault(world.Id) is { Slots.Length: > 0 } && world.Id < set.Bases.Length);
        // A world past the end of the looks gets the default value, which isn't counted among
        // them, so the rule names the world instead of throwing.
        Rule("A world has its own pictures", Worlds.All, world =>
            world.Id < menuPictures && IsUniqueIn(Worlds.Looks.ElementAtOrDefault(world.Id), Worlds.Looks));
        Rule("A world has its own music", Worlds.All, world => IsUniqueIn(
            AudioCatalogue.WorldTracks.ElementAtOrDefault(world.Id), AudioCatalogue.Music.SoundEntities));
        Rule("A world has lock stages", Worlds.All, world => world.Levels.SelectMany(LocksOf).Any());
    }

    [Fact]
    public void Levels_can_be_played_to_their_end()
    {
        const int LongLevel = 10;

        Rule("A level is listed once", Levels, level => IsUniqueIn(level, Levels));
        Rule("A level has 6 to 12 stages, and the tutorial's fewer", Levels, level =>
            level == Lessons.Level ? level.Stages.Length < 6 : level.Stages.Length is >= 6 and <= 12);
        Rule("A level ends in a boss", Levels, level => level.Stages[^1] is BossStageConfig);
        Rule("A long level has two bosses", Levels.Where(level => level.Stages.Length >= LongLevel), level =>
            BossesOf(level).Count() == 2);
        // Exactly one distinct size also means that a level without a boss fails.
        Rule("A level's bosses share one size", Levels, level =>
            BossesOf(level).DistinctBy(boss => boss.Size).Count() == 1);
        // The count is tested as well, since no cells at all would pass as being on the board.
        Rule("Bosses and locks lie on the board", BossStages.Concat<StageConfig>(Levels.SelectMany(LocksOf)), stage =>
            CellsOf(stage).Count > 0 && IsOnBoard(CellsOf(stage)));

        // Two bosses may share their cells, since only one of them is on the board at a time.
        Rule("Locks overlap neither each other nor a boss", Levels, level => LocksOf(level).All(locked =>
            level.Stages.All(other => other == locked || !CellsOf(other).Overlaps(CellsOf(locked)))));
    }

    [Fact]
    public void Bosses_fill_their_place_and_answer_to_stars()
    {
        Assert.Equal(3, BossStages.DistinctBy(stage => stage.BossConfig.Enemy.Icon).Count());
        Rule("A boss stage has a boss", BossStages, stage => stage.BossConfig.Enemy is BossConfig);
        Rule("A boss's shape is its stage's rectangle", BossStages, stage =>
            CellsOf(stage.BossConfig.Shape.Array, stage.Coords).SetEquals(CellsOf(stage)));
        // The bands are paired with the same list less its first: 0 to 3 and 3 to 6 pass because 3
        // meets 3, while 0 to 3 and 4 to 6 leave a gap. An empty list doesn't match the pattern.
        Rule("Star bands are ascending and contiguous", BossStages, stage =>
            stage.IndicatorStages is [_, .. var later] bands
            && bands.All(band => band.Min < band.Max)
            && bands.Zip(later).All(pair => pair.First.Max == pair.Second.Min));
        Rule("Cards offer no boss", Groups.Offered, group => group.Enemy is not BossConfig);
    }

    [Fact]
    public void Three_upgrades_can_be_bought_ten_times_or_more()
    {
        Assert.Equal(["damage", "health", "regeneration"], Upgrades.All.Select(upgrade => upgrade.Id));
        // The last comparison is of level 9 with level 10, so GetLevel must answer for eleven
        // levels.
        Rule("Each of ten levels costs more than the one before", Upgrades.All, config =>
            config.GetUpgrade() is var upgrade
            && Enumerable.Range(0, 10).All(level => upgrade.GetLevel(level).Price < upgrade.GetLevel(level + 1).Price));
    }

    private static IEnumerable<BossStageConfig> BossesOf(LevelConfig level) => level.Stages.OfType<BossStageConfig>();

    private static IEnumerable<LockShapeStageConfig> LocksOf(LevelConfig level) =>
        level.Stages.OfType<LockShapeStageConfig>();

    /// <summary>
    /// Other stages occupy no cells, so they never count as an overlap with a lock.
    /// </summary>
    private static HashSet<Vector2Int> CellsOf(StageConfig stage) => stage switch
    {
        BossStageConfig boss => CellsOf(boss.Array, boss.Coords),
        LockShapeStageConfig locked => CellsOf(locked.Array, locked.Coords),
        _ => [],
    };
}
