/*
 * Plays the first tutorial from a new start, or from a save that reopens it, and checks what the
 * player may do, what is explained and how it ends. A TutorialJourney makes the expected moves up
 * to the stage a test is about, and the test then acts for itself. AtSynergy is the shared way to
 * the second stage with the hand showing. Stages count from 0, so the fourth is Stage 3.
 */
using Tamrik.Abilities;
using Tamrik.DataService;

namespace Tests.GameTests;

public sealed class FirstRunTests
{
    public static MatrixTheoryData<int, int> Presets => new([0, 1, 2], [0, 1, 2]);

    [Theory]
    [MemberData(nameof(Presets))]
    public void Any_two_presets_teach_a_synergy_and_a_greedy_player_still_wins_the_first_upgrade(int first, int second)
    {
        // Each of the nine pairs gets a seed of its own from 0 to 8; for example, presets 2 and 1
        // give 7.
        using var game = Play.Fresh(seed: 3 * first + second);
        var journey = new TutorialJourney(game);
        AtSynergy(journey, game, first, second);
        EnemyGroup fire = game.GroupsInPlay[0];
        Assert.Equal(0, fire.Data.ConnectedAmount);
        int covered = game.GroupsInPlay.Sum(group => group.GetOccupiedCells().Count);
        // The sum equals the mask's count only if no two groups overlap and nothing but the groups
        // and the locked block takes up cells.
        Assert.Equal(covered + Lessons.BossLock.Array.GetCells().Count, game.Board.Mask.GetCells().Count);

        journey.FollowHand();
        Assert.Equal(1, fire.Data.ConnectedAmount);

        while (game.Popup is null)
        {
            journey.WaitForHand();
            // The cards are sorted by rising damage, so the last is the most dangerous, and Index
            // keeps its place in the offer. With no cards on offer, LastOrDefault yields an index
            // of 0.
            var byDanger = game.Cards.Index().OrderBy(each => each.Item.Card.group.TotalDamage);
            journey.Move(card: byDanger.LastOrDefault().Index);
        }

        Assert.IsType<VictoryPopup>(game.Popup);
        Assert.False(game.HasSaved("initial_tutorial"));
        // Only the lower bound matters: the reward must pay for the first upgrade.
        Assert.InRange(game.PopupCoins, Upgrades.Damage.Levels[1].Price, int.MaxValue);
    }

    [Fact]
    public void Only_the_new_group_moves_and_a_wrong_drop_is_put_back()
    {
        using var game = Play.Fresh();
        var journey = new TutorialJourney(game);
        AtSynergy(journey, game);
        (SavedGroup[] layout, string cells, Vector2? hand) = (game.Layout(), $"{game.Board.Mask}", journey.Fingertip);

        // A free place, the locked block, off the board; then the other group, and a click that is no drag.
        foreach (Vector2Int anchor in (Vector2Int[])[new(2, 3), new(4, 4), new(3, -3)])
            AssertUnchanged(game.Move(game.GroupsInPlay[1], anchor));
        AssertUnchanged(game.Move(game.GroupsInPlay[0], new(2, 2)));
        // AtSynergy has asserted that the hand is showing, so the fingertip has a value here.
        AssertUnchanged(game.Click(hand!.Value));

        // The parameter is ignored. It lets each action be written as the argument, which C#
        // evaluates before the checks run.
        void AssertUnchanged(Driver _)
        {
            Assert.Equal(layout, game.Layout());
            Assert.Equal((cells, hand), ($"{game.Board.Mask}", journey.Fingertip));
        }
    }

    [Fact]
    public void Only_the_first_cards_are_explained_and_the_words_go_with_the_pick()
    {
        using var game = Play.Fresh();
        var words = game.Find<TutorialBubbleWindow>();
        // The second round reaches a card choice as well, which shows that the words belong to the
        // first one alone.
        for (int stage = 0; stage < 2; stage++)
        {
            new TutorialJourney(game).MoveUntil(() => game.Level.Stage == stage && game.CanPick);
            Assert.Equal(stage == 0, words.IsShowed);
            game.Wait(0.5f);
            game.Pick();
            Assert.False(words.Owner.IsActive);
        }
    }

    [Fact]
    public void The_boss_is_explained_at_the_fourth_stage_and_the_click_that_goes_on_moves_nothing()
    {
        using var game = Play.Fresh();
        var journey = new TutorialJourney(game);
        journey.MoveUntil(() => game.Level.Stage == 3);
        Chest chest = game.Chest!;
        Vector2Int anchor = game.AnchorOf(chest);
        // The chest must stand where the level's last stage places the boss.
        Assert.Equal(((BossStageConfig)Lessons.Level.Stages[^1]).Coords, anchor);
        Assert.DoesNotContain(game.FindAll<LockedShape>(), block => block.Owner.IsActive);

        game.Click(game.GripOf(chest)).Wait(1.2f);
        Assert.True(game.Find<BossTutorialWindow>().IsShowed);

        journey.WaitForHand();
        game.Move(chest, anchor + new Vector2Int(1, 0)).Wait(1.1f);
        Assert.Equal(anchor, game.AnchorOf(chest));
        // The stage is unchanged and all three cards are still on offer, so the click that closed
        // the explanation picked nothing.
        Assert.Equal((3, 3), (game.Level.Stage, game.Cards.Length));
    }

    [Theory]
    [InlineData(0, 0, 3)]
    [InlineData(0, 0, 5)]
    [InlineData(1, 2, 4)]
    public void A_restarted_tutorial_is_exactly_a_first_start(int world, int level, int stage)
    {
        // The values are chosen to differ from a new start, such as a health of 7 and a reward of
        // 500, so anything carried over would show in the comparison.
        using var restarted = Play.From(new SaveFile
        {
            World = world,
            Level = level,
            Stage = stage,
            Groups = [new("stump", 2, 2, Level: 2)],
            Abilities = [AbilityCatalogue.MaxHealth, AbilityCatalogue.Explosion],
            Health = 7,
            Reward = 500,
            BossPosition = new(0, 4),
            OpenTutorials = ["initial_tutorial", "merge_tutorial", "slot_tutorial", "upgrade_tutorial"],
        });
        var afterRestart = FirstStageOf(restarted);

        using var fresh = Play.Fresh();
        Assert.Equal(FirstStageOf(fresh), afterRestart);

        // The wave text and the completed stage are read before any move is made, the rest once
        // stage 1 is reached. The result is a tuple, so Assert.Equal compares it value by value.
        static object FirstStageOf(Play game)
        {
            string wave = game.Find<WaveCounter>().Counter.Text;
            int? completed = game.Resolve<IReadonlyAggregator>().GetOrCreate(new WorldData())
                .GetOrCreateLevelData(0, 0).LastCompletedStageIndex;
            new TutorialJourney(game).MoveUntil(() => game.Level.Stage == 1);
            return (wave, completed, game.Level.LevelConfig, game.HeroHealth.Amount, game.HeroHealth.MaxHealth,
                game.Resolve<IAbilityProvider>().GetAll().Count(), game.GroupsInPlay.Count,
                $"{game.Saved["last_progress"]!["Reward"]}");
        }
    }

    [Fact]
    public void A_hero_who_dies_just_after_the_last_enemy_stays_defeated_and_is_taught_again()
    {
        using var game = Play.Fresh();
        var journey = new TutorialJourney(game);
        journey.MoveUntil(() => game.Find<InGameWindow>().IsShowed);

        // No time passes between the two kills, so the win and the defeat compete, and the defeat
        // has to hold.
        game.KillAll().KillHero().Wait(1);

        Assert.True(game.IsIn<LevelDefeatState>());
        Assert.Equal((0, 0), (game.Level.Stage, (int)game.Saved["last_progress"]!["Stage"]!));
        Assert.Empty(game.Cards);
        Assert.Equal(SceneNames.Tutorial, game.Continue().Relaunch().Scene.Name);
    }

    /// <summary>
    /// The first preset is used for the moves up to stage 1, the second for the one move after it.
    /// </summary>
    private static void AtSynergy(TutorialJourney journey, Play game, int first = 0, int second = 0)
    {
        journey.MoveUntil(() => game.Level.Stage == 1, first);
        journey.Move(second);
        Assert.True(journey.WaitForHand());
    }
}
