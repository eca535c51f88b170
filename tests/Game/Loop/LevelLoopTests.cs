/*
 * Plays whole stretches of a level, from the menu through fights to victory or defeat, and checks
 * progress, pay and saves on the way. The tests drive the game through `Play`, whose calls have to
 * follow the game's own order: pick a card, start the fight, finish it, confirm the popup.
 * `Relaunch` in between shows what was really saved.
 */
using static Tests.GameTests.Shortcuts;

namespace Tests.GameTests;

public sealed class LevelLoopTests
{
    [Fact]
    public void A_level_is_played_from_the_menu_to_its_victory_and_back_with_a_break_on_the_way()
    {
        // The damage upgrade is at its highest level so that the fights, which are played out
        // here, can be won with whatever cards are picked.
        var save = new SaveFile { UpgradeLevel = Upgrades.Damage.Levels.Length - 1, Coins = 5 };
        using Play game = Play.From(save).EnterLevel();
        game.Pick().Fight().Pick().Fight();
        (SavedGroup[] layout, double earned) = (game.Layout(), game.Progress.Reward);

        game.Relaunch();
        Assert.Equal("Continue", game.Menu.PlayButtonText.Text);
        game.EnterLevel();
        Assert.Equal(layout, game.Layout());
        Assert.Equal((2, earned), (game.Level.Stage, game.Progress.Reward));

        // The number of remaining stages is not fixed here; the loop ends as soon as a popup
        // shows, and the assertion after it rules out a defeat.
        while (game.Popup is null)
            game.Pick().Fight();
        Assert.IsType<VictoryPopup>(game.Popup);
        int reward = game.PopupCoins;

        game.Continue().Relaunch();
        Assert.True(reward > earned);
        Assert.Equal(5 + reward, game.Coins);
        Assert.Equal("Start", game.Menu.PlayButtonText.Text);
        Assert.Equal(2, game.Resolve<WorldProgressHandler>().CurrentLevelIndex);
    }

    [Fact]
    public void Enemies_from_every_column_reach_the_barricade_and_go_home_whole_after_the_fight()
    {
        using Play game = Arranging(new("flame-post", 0, 0), new("crab", 3, 0), new("spark-column", 7, 0));
        Enemy[] enemies = [.. game.GroupsInPlay.SelectMany(group => group.Enemies)];
        Vector3[] homes = [.. enemies.Select(enemy => enemy.Transform.Position)];
        // The hero must outlast the wait, since its death would end the fight before each group
        // has arrived. Switching the player off below keeps it from killing enemies on their way.
        game.HeroHealth.IncreaseMax(10_000);

        game.StartFight().Resolve<PlayerHandler>().SetActive(false);
        game.WaitUntil(() => game.GroupsInPlay.All(HasArrived), 20);
        game.WaitUntil(() => game.HeroHealth.HealthPercent < 1, 5);
        Assert.All(enemies, enemy => Assert.True(enemy.Transform.Position.Y > Stage.BarricadeFront));

        game.KillAll().FinishFight().Pick("sprout-pair", Harmless).Wait(1);
        // `homes` was filled in the order of `enemies`, so index i belongs to the same enemy.
        // These are the objects that died in the fight, now back in place with full health.
        Assert.All(enemies, (enemy, i) => Assert.True(Vector3.Distance(enemy.Transform.Position, homes[i]) < 0.001f));
        Assert.All(enemies, enemy => Assert.True(enemy.Health.HealthPercent == 1 && enemy.Owner.IsActive));

        static bool HasArrived(EnemyGroup group) => group.Enemies.Any(enemy => enemy.WeaponView.HasTarget);
    }

    [Fact]
    public void A_defeat_reports_its_stage_and_pays_only_the_kills_before_it()
    {
        using Play game = Resume(new SaveFile { Stage = 3, Reward = 20.4, Groups = [new("crab", 0, 0)] });
        // The hero dies before the enemies do, so their deaths pay nothing. The popup shows 20 for
        // the saved 20.4: the fraction is dropped.
        game.Pick("sprout-pair", Harmless).StartFight().KillHero().KillAll().Wait(1);

        Assert.Equal(new FizzbeckService.GameFinished(false, 0, "3"), game.Find<FizzbeckProvider>().Service.Calls[^1]);
        Assert.Equal((20, -1), (game.PopupCoins, game.Progress.Reward));
        game.Continue().Relaunch();
        Assert.Equal((20, -1, 0), (game.Coins, game.Progress.Reward, game.Progress.Stage));
    }

    [Fact]
    public void A_hero_who_dies_just_after_the_last_enemy_has_lost()
    {
        using Play game = Arranging(new SavedGroup("sprout-pair", 0, 0)).StartFight().KillAll();

        // The last enemy is dead, but the victory is not yet settled after 0.3 s, so the hero's
        // death still decides. The saved stage stays at 1.
        game.Wait(0.3f);
        game.KillHero().Wait(1);

        Assert.True(game.IsIn<LevelDefeatState>());
        Assert.Equal(1, (int)game.Saved["last_progress"]!["Stage"]!);
    }

    [Fact]
    public void A_fight_without_enemies_completes()
    {
        using Play game = Arranging().Fight();

        Assert.Equal(2, game.Level.Stage);
    }

    [Fact]
    public void Failed_writes_hold_nothing_up_and_the_next_save_catches_up()
    {
        using Play game = Resume(new SaveFile { Stage = LastStage - 1 });
        game.IsExpectedError = error => error.Contains(FlakyStorage.FailureMessage);
        game.Host.Disk.Fails = _ => true;

        // Two stages are won and the level is finished while each write fails; the game goes on
        // and logs three errors.
        int reward = game.Pick("crab", Harmless).WinFight().Pick("crab", Harmless).WinFight().PopupCoins;
        game.Continue();
        Assert.Equal(3, game.Logged.Count(entry => entry.Level == LogLevel.Error));

        game.Host.Disk.Fails = _ => false;
        game.EnterLevel().Pick("crab", Harmless).WinFight().Relaunch();
        // The reward had reached no save while the disk failed. It is there after the relaunch
        // because a later save writes the current state, not just the latest change.
        Assert.Equal((reward, 2, 1), (game.Coins, game.Progress.Level, game.Progress.Stage));
    }
}
