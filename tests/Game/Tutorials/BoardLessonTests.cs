/*
 * Plays the merge and slot tutorials with simulated pointer input and checks the board, the slots
 * and what counts as learnt. All tests but the one with a boss start from Before, which resumes a
 * run at the card choice with a single tutorial open. A pick then brings in a known group, and a
 * TutorialJourney either follows the hand or waits for it while the test does something else.
 * Where a move must be refused, the layout and the board mask are compared with copies taken
 * beforehand.
 */
using static Tests.GameTests.Shortcuts;

namespace Tests.GameTests;

/// <summary>The tutorials of merging and of the side slots.</summary>
public sealed class BoardLessonTests
{
    /// <summary>
    /// These groups leave no room for the sprout-pair picked in the full-board case, so that group
    /// never gets cells of its own.
    /// </summary>
    private static readonly SavedGroup[] FullBoard =
    [
        new("stump-wall", 0, 0), new("stump-wall", 4, 0, 1), new("crab-wall", 0, 2), new("crab-wall", 4, 2, 1),
        new("stump-wall", 0, 4, 2), new("flame-post", 7, 4),
    ];

    /// <summary>
    /// DistinctBy keeps the first offered group of each shape, so each shape is played once per
    /// tutorial. Both games have their own using block, which disposes of the first before the
    /// second starts.
    /// </summary>
    [Fact]
    public void The_hand_shows_both_slot_drags_and_the_merge_for_every_shape()
    {
        foreach (EnemyGroupConfig config in Groups.Offered.DistinctBy(group => group.Shape))
        {
            using (Play game = Before("slot_tutorial").Pick(config.Guid, Harmless))
            {
                var journey = new TutorialJourney(game);
                // The slot lesson takes two drags, into the slot and back to the board. The second
                // is tried only if the first succeeded.
                Assert.True(journey.FollowHand() && journey.FollowHand());
                Assert.True(game.HasLearnt<AdditionalSlotTutorialData>(), config.Guid);
                game.AssertControlsAreBack();
            }

            // The saved group at (0, 0) has the same id as the picked one, which gives the merge
            // its partner.
            using (Play game = Before("merge_tutorial", new SavedGroup(config.Guid, 0, 0)).Pick(config.Guid, Harmless))
            {
                new TutorialJourney(game).FollowHand();
                Assert.True(game.HasLearnt<MergeTutorialData>(), config.Guid);
                game.AssertControlsAreBack();
            }
        }
    }

    [Fact]
    public void With_the_pair_at_the_edges_of_the_board_the_whole_hand_stays_in_the_window()
    {
        foreach (EnemyGroupConfig config in Groups.Offered.DistinctBy(group => group.Shape))
        {
            // This is the last column in which the shape still fits on a board 8 cells wide: a
            // width of 2 gives 6, covering columns 6 and 7. The pairs (0, 6) and (6, 0) then make
            // the hand cross the board in both directions.
            int right = 8 - config.Shape.Array.Width;
            foreach ((int older, int newer) in (ValueTuple<int, int>[])[(0, right), (right, 0)])
            {
                using Play game = Before("merge_tutorial", new SavedGroup(config.Guid, older, 0));
                CardView.Data card = game.Resolve<CardService>().GetCard(config, Harmless, RarityEnum.COMMON);
                // The card's coords are overwritten so that the test, not the card service,
                // decides where the new group lands. As the only card offered, it is the one that
                // Pick takes.
                game.Find<AbilityWindow>().Offer([card with { coords = new Vector2Int(newer, 0) }]);
                game.Step();
                game.Pick();

                new TutorialJourney(game).FollowHand();
                Assert.True(game.HasLearnt<MergeTutorialData>(), $"{config.Guid} from {older} to {newer}");
            }
        }
    }

    [Theory]
    [InlineData("stump")]
    [InlineData("sprout-pair")]
    [InlineData("flame-post")]
    [InlineData("flame-corner")]
    public void The_hand_brings_a_parked_group_back_to_the_middle_of_its_cells(string id)
    {
        using Play game = Before("slot_tutorial").Pick(id, Harmless);
        EnemyGroup group = game.GroupsInPlay[^1];
        // The anchor must be read before the first FollowHand, because that drag parks the group
        // and takes it off its cells.
        Vector2Int home = game.AnchorOf(group);
        var journey = new TutorialJourney(game);
        journey.FollowHand();

        // The group is parked by now, so the hand presses on the slot, and holding there reveals
        // where it wants the group dropped.
        Vector2 slot = journey.WaitForPress();
        Vector2 target = journey.Hold(slot);
        Assert.Equal(game.MiddleOf(home, group.Array.Size), target, (a, b) => Vector2.Distance(a, b) < 1);

        // A finger lets go near the hand, not on its very tip.
        game.Drag(slot, game.MiddleOf(home, group.Array.Size, new Vector2(-0.3f, -0.3f)));
        // The drop was off the middle by 0.3 on both axes, and the group must still settle on
        // exactly the anchor it had before.
        Assert.Equal((true, home), (game.HasLearnt<AdditionalSlotTutorialData>(), game.AnchorOf(group)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void On_a_resumed_board_with_a_boss_the_cards_and_the_hand_still_make_a_merge(int seed)
    {
        SavedGroup[] groups = [new("burr-row", 0, 5, Level: 4), new("flame-post", 7, 0, 1), new("crab", 5, 0, 2)];
        // The save is built here and not by Before because the board must be that of the last
        // stage, with several groups already standing on it.
        var save = new SaveFile { Stage = LastStage, Groups = groups, OpenTutorials = ["merge_tutorial"] };
        using Play game = Play.From(save, seed).EnterLevel().Pick();

        Assert.True(new TutorialJourney(game).FollowHand());

        Assert.True(game.HasLearnt<MergeTutorialData>());
        Assert.Equal(4, game.GroupsInPlay.Count);
    }

    [Theory]
    [InlineData("merge_tutorial")]
    [InlineData("slot_tutorial")]
    public void Nothing_done_during_the_wait_or_against_the_hand_changes_the_board(string tutorial)
    {
        using Play game = Before(tutorial, new SavedGroup("sprout-pair", 0, 0));
        var journey = new TutorialJourney(game);
        game.Find<AbilityWindow>().Offer([game.Resolve<CardService>().GetCard(Groups.Get("sprout-pair"), Harmless, 0)]);
        // The wait of 0.05 is kept short so that the next press begins before the hand has
        // appeared.
        game.Step().Click(game.Cards[0].Button).Wait(0.05f);
        (EnemyGroup older, EnemyGroup newer) = (game.GroupsInPlay[0], game.GroupsInPlay[1]);
        (SavedGroup[] layout, string cells) = (game.Layout(), $"{game.Board.Mask}");

        // Held from the start of the wait, and let go on the equal group after the overlay has come.
        game.Press(game.GripOf(older)).Wait(0.5f);
        game.MoveTo(game.GripOf(newer)).Wait(0.8f).Release();
        // The interrupted drag must not cost the player the lesson: the hand still comes after it.
        Assert.True(journey.WaitForHand());
        AssertUnchanged();

        // Neither lesson asks for any of these moves. The slot lesson wants the newer group in
        // slot 0, not slot 1, and the merge lesson wants the older group carried onto the newer,
        // not the reverse as in the next line.
        game.Move(older, new(3, 2)).Move(newer, new(3, 2)).Move(game.Chest!, new(1, 4)).Park(newer, slot: 1);
        game.Merge(newer, into: older).Click(game.Find<InGameWindow>().FightButton);
        AssertUnchanged();

        // Layout sorts by anchor, so the order of the groups in play does not matter. It lists
        // only enemy groups, so the mask is compared as well, and the state shows that the click
        // on the fight button started no fight.
        void AssertUnchanged()
        {
            Assert.Equal(layout, game.Layout());
            Assert.Equal(cells, $"{game.Board.Mask}");
            Assert.True(game.IsIn<ReplaceEnemyState>());
        }
    }

    [Theory]
    [InlineData("merge_tutorial")]
    [InlineData("slot_tutorial")]
    public void A_lesson_lights_only_the_drop_that_it_asks_for_and_says_so_when_anything_else_is_tried(string tutorial)
    {
        using Play game = Before(tutorial, new SavedGroup("sprout-pair", 0, 0));
        var journey = new TutorialJourney(game);
        game.Find<AbilityWindow>().Offer([game.Resolve<CardService>().GetCard(Groups.Get("sprout-pair"), Harmless, 0)]);
        game.Step().Click(game.Cards[0].Button);
        Assert.True(journey.WaitForHand());
        // In the merge lesson the older group is the one to carry and the newer one the target. In
        // the slot lesson the newer group is carried, and the older must stay where it is.
        bool isMerge = tutorial == "merge_tutorial";
        (EnemyGroup mover, EnemyGroup other) = isMerge
            ? (game.GroupsInPlay[0], game.GroupsInPlay[1])
            : (game.GroupsInPlay[1], game.GroupsInPlay[0]);
        AdditionalSlot slot = game.Slots.Slots[0];
        // Single also checks that exactly one of these windows is showing, since it throws
        // otherwise.
        Label words = game.FindAll<ReplaceEnemyTutorialWindow>().Single(window => window.IsShowed).Caption!;
        string lesson = words.Text;
        Vector2 free = game.PointOf(new Vector2Int(3, 2));

        game.Click(game.GripOf(other));
        Assert.Equal(Lessons.NotYet, words.Text);
        // The refusal replaces the lesson's words only for a while; after 3 seconds the lesson
        // must be back.
        game.Wait(3);
        Assert.Equal(lesson, words.Text);

        // The place is free, yet it lights as wrong, because the lesson allows only its own drop.
        AssertLit(game.GripOf(mover), free, Cell.State.WRONG);
        Assert.Equal(Lessons.NotYet, words.Text);
        if (isMerge)
        {
            AssertLit(game.GripOf(mover), game.GripOf(other), Cell.State.UPGRADE);
            return;
        }

        // Taken while the group is still on the board, since the last drop has to aim at these
        // same cells.
        Vector2Int home = game.AnchorOf(mover);
        // The order of these three matters. The first parks the group, the second is refused and
        // leaves it in the slot, and the third can therefore start from the slot again and
        // complete the lesson.
        AssertLit(game.GripOf(mover), game.PointOf(slot), Cell.State.CORRECT);
        AssertLit(game.PointOf(slot), free, Cell.State.WRONG);
        AssertLit(game.PointOf(slot), game.MiddleOf(home, mover.Array.Size), Cell.State.CORRECT);
        Assert.True(game.HasLearnt<AdditionalSlotTutorialData>());

        // The state is read while the group is still held over the target, before the release
        // changes anything. The short wait lets the drop settle before the next carry.
        void AssertLit(Vector2 from, Vector2 to, Cell.State state)
        {
            game.Carry(from, to);
            Assert.Equal(state, mover.Shape.View.State);
            game.Release().Wait(0.3f);
        }
    }

    [Fact]
    public void A_parked_group_goes_back_to_its_slot_from_anywhere_but_its_own_cells()
    {
        using Play game = Before("slot_tutorial", new SavedGroup("sprout-pair", 5, 0)).Pick("sprout-pair", Harmless);
        var journey = new TutorialJourney(game);
        journey.FollowHand();
        AdditionalSlot slot = game.Slots.Slots[0];
        string cells = $"{game.Board.Mask}";

        // A free place, its equal, the chest, the next slot and its own.
        Vector2[] drops =
        [
            game.PointOf(new Vector2Int(3, 2)), game.PointOf(new Vector2Int(6, 0)), game.GripOf(game.Chest!),
            game.PointOf(game.Slots.Slots[1]), game.PointOf(slot),
        ];
        foreach (Vector2 drop in drops)
        {
            game.Drag(game.PointOf(slot), drop);
            Assert.Equal((false, cells), (slot.IsEmpty, $"{game.Board.Mask}"));
            // A parked group is not among the groups in play, so only the saved one is listed. Had
            // a drop been accepted, a second entry would appear.
            Assert.Equal([new SavedGroup("sprout-pair", 5, 0)], game.Layout());
        }

        // Five refused drops must not have ended or broken the lesson, so the hand can still lead
        // the group home.
        journey.FollowHand();
        game.AssertControlsAreBack();
        Assert.True(game.WinFight().HasSaved("slot_tutorial"));
    }

    [Theory]
    [InlineData("another enemy")]
    [InlineData("partner removed")]
    public void Without_a_pair_the_merge_tutorial_steps_aside_until_the_next_cards(string reason)
    {
        using Play game = Before("merge_tutorial", new SavedGroup("sprout-pair", 0, 0));
        // C# does not allow a conditional expression as a statement, hence the discard. One case
        // picks a group that cannot pair with the saved one; the other picks an equal group whose
        // card removes an enemy.
        _ = reason == "another enemy"
            ? game.Pick("crab", Harmless)
            : game.Pick("sprout-pair", Ability<RemoveEnemyConfig>());

        game.AssertControlsAreBack();
        Assert.False(game.WinFight().HasSaved("merge_tutorial"));

        // The lesson was put off, not used up, so the next cards bring the hand back.
        Assert.True(new TutorialJourney(game.Pick()).FollowHand());
        Assert.True(game.HasLearnt<MergeTutorialData>());
    }

    [Theory]
    [InlineData("full board")]
    [InlineData("full slots")]
    public void Without_the_cards_group_or_an_empty_slot_the_slot_tutorial_steps_aside(string reason)
    {
        using Play game = Before("slot_tutorial", reason == "full board" ? FullBoard : []);
        // The reason is tested first, so the full-board case skips the loop. Otherwise each pass
        // fills one slot until none is empty.
        while (reason == "full slots" && game.Slots.TryGetEmptySlot(out _))
            game.Slots.Add(game.Resolve<EnemyProducer>().GetNewData(Groups.Offered[0], level: 0));

        game.Pick("sprout-pair", Harmless).AssertControlsAreBack();

        Assert.False(game.HasLearnt<AdditionalSlotTutorialData>());
        Assert.False(game.Slots.Slots[0].IsActiveAndEnabled);
        // The lesson must survive a defeat too: once the hero has died and play goes on, following
        // the hand still gets it learnt.
        game.KillHero().Continue();
        new TutorialJourney(game).MoveUntil(game.HasLearnt<AdditionalSlotTutorialData>);
    }

    /// <summary>At the card choice of the slot tutorial's stage, with one tutorial still to come.</summary>
    private static Play Before(string tutorial, params SavedGroup[] groups) => Resume(
        new SaveFile { Stage = Lessons.SlotStage, Groups = groups, OpenTutorials = [tutorial], UpgradeLevel = 5 });
}
