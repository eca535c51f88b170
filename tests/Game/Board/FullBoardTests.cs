/*
 * Checks what becomes of a picked group when the board is nearly full: it waits in a slot, is
 * dropped, or finds a place later. Each test resumes a save with a crowded layout, picks, merges
 * or moves groups through the `Play` driver, then looks at the slots and the groups. Several end
 * by starting the fight, which shows that the board was left in a state that can be fought.
 */
using static Tests.GameTests.Shortcuts;

namespace Tests.GameTests;

public sealed class FullBoardTests
{
    /// <summary>Leaves two cells free, at the bottom right; the two posts can merge.</summary>
    private static readonly SavedGroup[] Crowd =
    [
        new("stump-wall", 0, 0), new("stump-wall", 0, 2), new("stump-wall", 0, 4), new("crab-wall", 4, 2),
        new("sprout-square", 4, 0), new("flame-post", 6, 0), new("flame-post", 7, 4),
    ];

    /// <summary>
    /// The group count stays at seven in each case, but for different reasons. A waiting flame-row
    /// is dragged from slot 0 onto the flame-post at (6, 0) and merges into it; a group that may
    /// not wait never joins. The second case fails because the open slot tutorial hides the slots,
    /// the third because burr-cup has no partner here.
    /// </summary>
    [Theory]
    [InlineData("flame-row", true, true)]
    [InlineData("flame-row", false, false)]
    [InlineData("burr-cup", true, false)]
    public void A_group_without_room_waits_only_in_a_slot_that_is_shown_and_only_for_a_partner(
        string group, bool areSlotsTaught, bool waits)
    {
        string[] untaught = areSlotsTaught ? [] : ["slot_tutorial"];
        using Play game = Resume(new SaveFile { Groups = Crowd, OpenTutorials = untaught });

        game.Pick(group, Harmless);

        Assert.Equal(waits, !game.Slots.IsAllSlotEmpty());
        if (waits)
            game.Drag(game.PointOf(game.Slots.Slots[0]), game.PointOf(new Vector2Int(6, 0)));
        Assert.Equal(Crowd.Length, game.StartFight().GroupsInPlay.Count);
    }

    [Fact]
    public void A_waiting_group_is_dropped_once_its_partners_have_merged_with_each_other()
    {
        using Play game = Resume(new SaveFile { Groups = Crowd }).Pick("flame-row", Harmless);

        game.Merge(game.GroupAt(7, 4), into: game.GroupAt(6, 0));

        Assert.True(game.Slots.IsAllSlotEmpty());
        game.StartFight();
    }

    [Fact]
    public void A_waiting_group_stays_when_its_own_card_has_made_room()
    {
        SavedGroup[] walls = [.. Crowd[..4], new("crab-wall", 4, 0)];
        using Play game = Resume(new SaveFile { Groups = walls });

        // The banishing ability on this card takes one of the walls away, so `FindPlace` has to
        // return a place for the cup below; a null would throw.
        game.Pick("burr-cup", Ability<RemoveEnemyConfig>());

        game.Unpark(game.Slots.Slots[0], game.Board.FindPlace(Shapes.Cup.Array)!.Value).StartFight();
        Assert.Contains(game.Layout(), group => group.Config == "burr-cup");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_room_that_a_merge_makes_is_lost_only_to_a_group_that_was_parked_at_the_time(bool wasParked)
    {
        SavedGroup[] posts = [new("flame-post", 4, 0), new("flame-post", 5, 0), new("droplet-post", 7, 4)];
        using Play game = Resume(new SaveFile { Groups = [.. Crowd[..4], .. posts] }).Pick("flame-row", Harmless);
        EnemyGroup bystander = game.GroupAt(7, 4);
        var inTheRoom = new Vector2Int(6, 0);
        if (wasParked)
            game.Park(bystander, slot: 1);

        // The merge alone leaves flame-row in slot 0. Bringing the droplet-post out of slot 1 into
        // the new room then costs flame-row its wait, while moving it there from (7, 4) does not.
        game.Merge(game.GroupAt(5, 0), into: game.GroupAt(4, 0));
        Assert.False(game.Slots.Slots[0].IsEmpty);

        if (wasParked)
            game.Unpark(game.Slots.Slots[1], inTheRoom);
        else
            game.Move(bystander, inTheRoom);
        Assert.Equal((inTheRoom, wasParked), (game.AnchorOf(bystander), game.Slots.IsAllSlotEmpty()));
    }

    [Fact]
    public void Only_groups_that_still_fit_are_offered_one_to_an_element()
    {
        using Play game = Resume(new SaveFile { Groups = Crowd });

        Assert.Equal(
            ["droplet-post", "flame-post"],
            game.Resolve<EnemyPlacer>().GetAvailableEnemies().Select(group => group.Guid).Order());
    }
}
