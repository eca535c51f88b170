/*
 * Checks what survives a restart: coins, health, the layout of groups and the position of the boss
 * placeholder, including saves that hold impossible values. Most tests describe the save with
 * `SaveFile`; where it has to be damaged, they edit its JSON before `Play.From` loads it.
 * `Relaunch` then starts again from what the game itself has written.
 */
using System.Text.Json.Nodes;
using static Tests.GameTests.Shortcuts;

namespace Tests.GameTests;

public sealed class ResumeTests
{
    [Fact]
    public void Quitting_on_the_victory_popup_pays_once_at_the_next_start()
    {
        using Play game = Resume(new SaveFile { Stage = LastStage, Reward = 40, Coins = 7 });
        // The popup is never confirmed, so the reward is still owed when the game restarts. The
        // second relaunch shows that paying it also clears the debt.
        int reward = game.Pick("crab", Harmless).WinFight().PopupCoins;

        Assert.Equal(7 + reward, game.Relaunch().Coins);
        Assert.Equal(7 + reward, game.Relaunch().Coins);
        game.EnterLevel();
        Assert.Equal((2, 0), (game.Progress.Level, game.Level.Stage));
    }

    [Theory]
    [InlineData("World", 9)]
    [InlineData("Level", 4)]
    [InlineData("Level", -2)]
    [InlineData("Stage", 99)]
    [InlineData("Stage", -1)]
    public void A_run_that_does_not_exist_is_reset_with_a_warning(string field, int value)
    {
        JsonObject file = new SaveFile { Stage = 2, Reward = 50 }.ToJson();
        // The edit goes into the JSON and touches one field, so the rest of the run stays valid.
        // The run is reset as a whole: stage 2 becomes 0 and the reward of 50 is not paid out.
        SaveFile.SessionOf(file)["last_progress"]![field] = value;
        using Play game = Play.From(file).EnterLevel();

        Assert.Single(game.Warnings);
        Assert.Equal((0, 0), (game.Level.Stage, game.Coins));
    }

    /// <summary>
    /// A saved 0 is lifted to 1 and 9999 is cut to the maximum, while 37 is neither scaled nor
    /// filled up when the ability raises that maximum. Null stands for full health.
    /// </summary>
    [Theory]
    [InlineData(37, 37)]
    [InlineData(0, 1)]
    [InlineData(9999, null)]
    public void The_hero_has_its_saved_health_under_a_raised_maximum_before_it_heals(int saved, int? restored)
    {
        using Play game = Resume(new SaveFile { Health = saved, Abilities = [AbilityCatalogue.MaxHealth] });
        float max = Hero.Config.MaxHealth * (1 + AbilityCatalogue.MaxHealth.IncreasePercent);

        // `??` binds more weakly than `+`, so a null `restored` makes the whole sum null and the
        // expected value is `max`, with no healing added.
        Assert.Equal(restored + max * Hero.Config.HealthRecoverPercent ?? max, game.HeroHealth.Amount, 0.01f);
    }

    [Fact]
    public void A_hero_who_wins_with_a_sliver_of_health_is_saved_alive()
    {
        using Play game = Arranging().StartFight();
        game.HeroHealth.SetHealth(0.4f);

        Assert.Equal(1, (int)game.FinishFight().Saved["last_progress"]!["Health"]!);
    }

    [Fact]
    public void Banishing_and_demoting_act_when_taken_and_never_again()
    {
        EnemyLevelAbilityConfig demote = Ability<EnemyLevelAbilityConfig>(config => config.Element == ElementType.FIRE);
        using Play game = Resume(new SaveFile { Groups = [new("flame-post", 0, 0, 3), new("flame-post", 1, 0, 3)] });

        // The first card banishes one of the two flame-posts, the second lowers the other from
        // level 3 to 2. With the two picked groups at level 0 that gives 0, 0 and 2; a repeated
        // effect after the restart would change the layout.
        game.Pick("spark-column", Ability<RemoveEnemyConfig>()).WinFight().Pick("sprout-pair", demote);
        SavedGroup[] layout = game.Layout();
        Assert.Equal([0, 0, 2], layout.Select(group => group.Level).Order());

        Assert.Equal(layout, game.WinFight().Relaunch().EnterLevel().Layout());
    }

    [Fact]
    public void Banishing_with_no_other_group_does_nothing()
    {
        using Play game = Resume(new SaveFile()).Pick("crab", Ability<RemoveEnemyConfig>());

        Assert.Single(game.GroupsInPlay);
    }

    [Fact]
    public void A_rebuilt_group_that_goes_before_anything_else_has_changed_stays_gone()
    {
        using Play game = Resume(new SaveFile { Groups = [new("crab", 0, 0)] });

        game.Resolve<EnemyHandler>().Banish(game.GroupAt(0, 0), game.Board);

        Assert.Empty(game.Progress.EnemyCollection.Datas);
    }

    /// <summary>
    /// The first case has a bad identifier and the next two a level out of range, each at the same
    /// cell (3, 0). The last two have a valid identifier and level but a position where the group
    /// does not fit.
    /// </summary>
    [Theory]
    [InlineData("not-an-identifier", 3, 0, 0)]
    [InlineData(null, 3, 0, -1)]
    [InlineData(null, 3, 0, 1_000_000)]
    [InlineData(null, 1, 1, 0)]
    [InlineData(null, 7, 0, 0)]
    public void A_saved_group_that_cannot_stand_is_dropped_with_a_warning(string? key, int x, int y, int level)
    {
        SavedGroup sound = new("crab", 0, 0);
        JsonObject file = new SaveFile { Stage = 1, Groups = [sound] }.ToJson();
        SaveFile.SessionOf(file)["last_progress"]!["EnemyCollection"]!["enemies"]!["crab"]![key ?? SaveFile.SessionId] =
            new JsonObject { ["x"] = x, ["y"] = y, ["level"] = level };
        using Play game = Play.From(file).EnterLevel();

        Assert.Equal([sound], game.Layout());
        Assert.Single(game.Warnings);
        // The bad entry must also leave the progress data, or it would be written back with the
        // next save.
        Assert.Single(game.Progress.EnemyCollection.Datas["crab"]);
    }

    [Theory]
    [InlineData(2, 0, true)]
    [InlineData(1, 1, false)]
    [InlineData(6, 0, false)]
    [InlineData(2, -1, false)]
    public void The_placeholder_goes_to_its_saved_cell_if_it_fits_there(int x, int y, bool fits)
    {
        using Play game = Resume(new SaveFile { Groups = [new("crab", 0, 0)], BossPosition = new(x, y) });
        var boss = (BossStageConfig)game.Level.LevelConfig.Stages[LastStage];

        // A saved cell that cannot be used falls back to the coordinates in the stage's config.
        Assert.Equal(fits ? new Vector2Int(x, y) : boss.Coords, game.AnchorOf(game.Chest!));
    }
}
