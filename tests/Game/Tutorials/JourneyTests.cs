/*
 * Follows the tutorials as one journey, from a first start until the last of them is saved. The
 * saved keys serve as progress marks: tests move until a key appears and compare the keys so far
 * with the expected order.
 */
namespace Tests.GameTests;

public sealed class JourneyTests
{
    /// <summary>
    /// The order is part of the check, and the last key marks the end of the journey.
    /// </summary>
    private static readonly string[] Keys = ["initial_tutorial", "upgrade_tutorial", "merge_tutorial", "slot_tutorial"];

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    public void Following_the_hand_leads_from_a_first_start_through_all_four_tutorials(int seed, int card)
    {
        using var game = Play.Fresh(seed);
        var journey = new TutorialJourney(game);

        foreach ((int index, string key) in Keys.Index())
        {
            journey.MoveUntil(() => game.HasSaved(key), card);
            // The saved keys must be exactly the first ones in the list, so no tutorial may finish
            // early.
            Assert.Equal(Keys[..(index + 1)], Keys.Where(game.HasSaved));
        }

        Assert.Equal(Lessons.SlotStage + 1, game.Level.Stage);
        Assert.Equal(1, (int)game.Saved["upgrades"]!["levels"]!["damage"]!);
        Assert.False(new TutorialJourney(game.Relaunch()).FollowHand());
        Assert.False(new TutorialJourney(game.EnterLevel().Pick()).FollowHand());
    }

    [Fact]
    public void Quitting_after_any_move_still_lets_the_player_finish()
    {
        // Each round quits one move later than the last. The loop ends when a game completes all
        // tutorials before its quitting point.
        for (int moves = 1; ; moves++)
        {
            using var game = Play.Fresh(seed: moves);
            var journey = new TutorialJourney(game);
            for (int i = 0; i < moves && !game.HasSaved(Keys[^1]); i++)
                journey.Move();
            if (game.HasSaved(Keys[^1]))
                return;

            game.Relaunch();
            journey.MoveUntil(() => Keys.All(game.HasSaved));
        }
    }

    [Fact]
    public void A_double_click_acts_once_and_the_sound_switch_works_under_every_hand()
    {
        using var game = Play.Fresh();
        var journey = new TutorialJourney(game);
        journey.WaitForHand();
        Vector2 cardOverFight = game.Find<FightTutorialWindow>().FightButton.Owner.Rect.ScreenBox.Center;
        // Both clicks hit the same spot, where the fight button lies under the card, so the second
        // must not start the fight.
        game.Wait(0.3f).Click(cardOverFight).Wait(0.35f).Click(cardOverFight);
        Assert.True(game.IsIn<ReplaceEnemyState>());

        // The condition also acts: whenever it is evaluated with a hand showing, it toggles the
        // sound and checks that the hand stays.
        journey.MoveUntil(() =>
        {
            if (journey.WaitForHand())
            {
                var sound = game.Find<AudioToggleButton>();
                Sprite? before = sound.Image.Sprite;
                game.Click(sound.Button).Wait(0.35f);
                Assert.NotEqual(before, sound.Image.Sprite);
                Assert.NotNull(journey.Fingertip);
            }

            return game.HasSaved(Keys[^1]);
        });
    }
}
