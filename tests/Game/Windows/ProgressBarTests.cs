/*
 * Checks the markers and the fill of the two progress bars, one over the stages of a level and one
 * over the levels of a world. The tests build a small world in memory, construct a bar on a
 * sandbox scene, and reduce what it shows to one line of text through Describe. That text is
 * compared together with the slider's value, and Describe also checks that the fill ends at the
 * current marker.
 */
namespace Tests.GameTests;

public sealed class ProgressBarTests
{
    // A marker is written as its icons (B boss, L lock, + completed, or else o), and in brackets while it is current.
    [Theory]
    [InlineData(0, "[o] o B", 0f)]
    [InlineData(2, "+ + [B]", 1f)]
    [InlineData(3, "[o] L B", 0f)]
    [InlineData(4, "+ [L] B", 0.5f)]
    [InlineData(6, "", 1f)]
    public void The_level_bar_shows_the_stages_from_one_boss_to_the_next(int stage, string markers, float filled)
    {
        StageConfig plain = new();
        StageConfig boss =
            new BossStageConfig { Coords = default, ChestTemplate = null!, BossConfig = null!, IndicatorStages = [] };
        StageConfig locked = new LockShapeStageConfig { Template = null!, Coords = default };
        // The bar covers one run at a time, up to and including a boss: stages 0 to 2, then 3 to
        // 5. Stage 4 is the middle of its run, so the fill is 1 / 2. Stage 6 has no boss after it,
        // which leaves no markers and a full bar.
        LevelConfigProvider worlds = OneWorld([[plain, plain, boss, plain, locked, boss, plain]]);
        var service = new LevelService(new WorldData(), new PlayerProgressData(), worlds);
        using var game = Driver.Sandbox();
        LevelProgressBar bar = Scene.Current.Add("Hud").AddLevelBar(0);
        bar.Construct(service);
        bar.Init();

        // The stages are completed after Init, so the bar has to follow the service and not just
        // read it once.
        for (int i = 0; i < stage; i++)
            service.CompleteStage();

        Assert.Equal((markers, filled), (Describe(bar), bar.ProgressSlider.Value));
    }

    [Theory]
    [InlineData(1, 0, "[o]", 0f)]
    [InlineData(4, 2, "+ + [o] o", 2 / 3f)]
    public void The_world_bar_has_a_marker_for_every_level(int levels, int won, string markers, float filled)
    {
        // The fill counts the gaps between markers: with 4 levels and 2 won, the third marker is
        // current and 2 of 3 gaps are filled. A single level has no gap and must give 0.
        LevelConfigProvider worlds = OneWorld(Enumerable.Repeat<StageConfig[]>([new StageConfig()], levels));
        var record = new WorldData();
        for (int i = 0; i < won; i++)
            record.GetOrCreateLevelData(0, i).LastCompletedStageIndex = 1;
        using var game = Driver.Sandbox();
        WorldProgressBar bar = Scene.Current.Add("Menu").AddWorldBar(0);
        bar.Construct(new WorldProgressHandler(record, new PlayerProgressData(), worlds), worlds);

        bar.Init(0);

        Assert.Equal((markers, filled), (Describe(bar), bar.ProgressSlider.Value));
    }

    private static LevelConfigProvider OneWorld(IEnumerable<StageConfig[]> levels) => new(
        [new WorldConfig { Id = 0, Name = "", Levels = [.. levels.Select(Level)] }]);

    private static LevelConfig Level(StageConfig[] stages) => new() { Stages = stages };

    private static string Describe(MarkerBar bar) => string.Join(' ', bar.Owner.FindAll<MarkerUI>()
        .Where(marker => marker.Owner.IsActive)
        .Select(marker =>
        {
            // The order matters: a completed marker reads as + whatever other icon it has, so a
            // beaten boss is not written as B.
            string icon = marker.CompleteIcon.IsActive ? "+"
                : marker.BossIcon!.IsActive ? "B"
                : marker.UnlockIcon!.IsActive ? "L"
                : "o";
            // The current marker is recognised by its scale alone, compared exactly.
            if (marker.Transform.LocalScale.X != bar.CurrentMarkerScale)
                return icon;

            Assert.Equal(bar.ProgressSlider.Fill.Box.Width, marker.Owner.Rect.AnchoredPosition.X, tolerance: 0.01);
            return $"[{icon}]";
        }));
}
