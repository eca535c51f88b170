/*
 * Plays the upgrade tutorial in the main menu through real clicks, taking the place to click from
 * the hand that TutorialJourney finds. One test follows the whole lesson and checks the caption,
 * coins and save after the steps; the other checks when the lesson starts at all.
 */
namespace Tests.GameTests;

public sealed class UpgradeTutorialTests
{
    [Fact]
    public void Only_the_taught_upgrade_can_be_bought_and_only_once()
    {
        using var game = Play.From(new SaveFile { Coins = 1000, OpenTutorials = ["upgrade_tutorial"] });
        var journey = new TutorialJourney(game);

        Label words = game.Find<ReplaceEnemyTutorialWindow>().Caption!;
        Component[] locked = [game.Menu.StartButton, game.Menu.UpgradeGroup.GetItemView(Upgrades.Health)];
        foreach (Component control in locked)
        {
            game.Wait(0.5f).Click(control);
            Assert.Equal(Lessons.NotYet, words.Text);
        }

        game.Wait(3);
        Assert.Equal((SceneNames.MainMenu, 1000, Lessons.Upgrade), (game.Scene.Name, game.Coins, words.Text));
        Vector2 item = journey.Fingertip!.Value;
        game.Click(item);
        Assert.Equal(Lessons.Upgraded, words.Text);
        // The second click lands on the same item, yet the price is taken once and the caption
        // turns to the refusal.
        game.Wait(0.35f).Click(item);
        Assert.Equal(1000 - Upgrades.Damage.Levels[1].Price, game.Coins);
        Assert.True(game.HasSaved("upgrade_tutorial"));
        Assert.Equal(Lessons.NotYet, words.Text);
        game.Wait(3);
        Assert.Equal(Lessons.Upgraded, words.Text);

        // The hand has moved on by now, and clicking where it points must lead into the level.
        game.Click(journey.Fingertip!.Value).WaitForScene(SceneNames.Gameplay);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, -1, false)]
    [InlineData(int.MaxValue, 0, false)]
    public void It_runs_only_when_the_next_level_exists_and_can_be_paid(int level, int spareCoins, bool runs)
    {
        int last = Upgrades.Damage.Levels.Length - 1;
        level = Math.Min(level, last);
        // At level 0 this is the price of level 1, so -1 spare leaves the player one coin short.
        // At the last level both indexes are clamped, so the coins suffice and the missing next
        // level alone stops the lesson.
        int coins = Upgrades.Damage.Levels[Math.Min(level + 1, last)].Price + spareCoins;
        var save = new SaveFile { Coins = coins, UpgradeLevel = level, OpenTutorials = ["upgrade_tutorial"] };
        using var game = Play.From(save);

        Assert.Equal(runs, new TutorialJourney(game).FollowHand());

        Assert.Equal(runs, game.HasLearnt<UpgradeTutorialData>());
        game.EnterLevel();
    }
}
