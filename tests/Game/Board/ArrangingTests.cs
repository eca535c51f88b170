/*
 * Drives the arranging phase of a running game through the pointer and checks where groups end up,
 * what they do to their neighbours and what is drawn. Most tests resume a prepared layout, drag
 * groups between board cells and parking slots, and compare anchors, the occupied-cell mask or the
 * saved layout. Several then win the fight, relaunch and enter the level again to show that the
 * arrangement was saved. The helpers at the end translate between world positions, grid cells and
 * drawn quads.
 */
using Valdrin.DragService;
using static Tests.GameTests.Shortcuts;

namespace Tests.GameTests;

public sealed class ArrangingTests
{
    /// <summary>
    /// Moving up by one, to (0, 1), must be allowed although the group covers some of the cells it
    /// is leaving.
    /// </summary>
    [Theory]
    [InlineData(3, 1, true)]
    [InlineData(0, 1, true)]
    [InlineData(1, 2, false)]
    [InlineData(7, 0, false)]
    [InlineData(4, 4, false)]
    public void A_group_stays_where_it_fits_and_goes_back_where_it_does_not(int x, int y, bool fits)
    {
        using Play game = Arranging(new("flame-corner", 0, 0), new("droplet-post", 2, 2));
        EnemyGroup group = game.GroupAt(0, 0);

        game.Move(group, new Vector2Int(x, y));

        // The default vector is (0, 0), the anchor where the group started.
        Assert.Equal(fits ? new Vector2Int(x, y) : default, game.AnchorOf(group));
        Assert.Equal(game.Board.Grid.GridToWorld(game.AnchorOf(group)), group.Transform.Position);
        // The total is the same for every row: a move must free the old cells, and a refused one
        // must take them again.
        Assert.Equal(3 + 2 + 6, game.Board.Mask.GetCells().Count);
    }

    [Fact]
    public void Each_beating_neighbour_weakens_a_group_once_while_it_stands_where_it_fits()
    {
        using Play game = Arranging(new("sprout-square", 1, 0), new("flame-post", 0, 0), new("spark-column", 6, 0));
        EnemyGroup plants = game.GroupAt(1, 0);
        EnemyGroup flames = game.GroupAt(0, 0);
        EnemyGroup sparks = game.GroupAt(6, 0);
        float share = plants.Data.Config.Enemy.SinergyMultiplier;
        float weakenedOnce = plants.Data.TotalDamage;
        // The effect has a direction: the flames weaken the plants beside them and are not
        // weakened in return.
        Assert.Equal((1, 0), (plants.Data.ConnectedAmount, flames.Data.ConnectedAmount));

        // The sparks are still held here, so the count must already follow the carried group
        // before it is dropped.
        game.Carry(sparks, new Vector2Int(3, 0));
        Assert.Equal(2, plants.Data.ConnectedAmount);
        Assert.Equal([plants], game.Resolve<ElementService>().Highlighted);
        // Each neighbour takes its share from the full damage, not from what is left. With a share
        // of 0.1, the ratio is 0.8 / 0.9, about 0.889, where compounding would give 0.9.
        Assert.Equal((1 - 2 * share) / (1 - share), plants.Data.TotalDamage / weakenedOnce, 0.001f);

        // One row below the board the group does not fit, so its effect has to lapse although it
        // is still right beside the plants.
        game.MoveTo(game.GripOf(sparks, new Vector2Int(3, -1))).Step(2);
        Assert.Equal(1, plants.Data.ConnectedAmount);

        game.Release();
        game.Park(flames);
        Assert.Equal(0, plants.Data.ConnectedAmount);
    }

    [Fact]
    public void A_tap_lights_up_both_kinds_of_partner_until_a_drag_has_ended()
    {
        using Play game = Arranging(new("sprout-square", 0, 0), new("flame-post", 2, 0), new("droplet-post", 3, 0));
        var synergies = game.Resolve<ElementService>();
        EnemyGroup flames = game.GroupAt(2, 0);

        game.Click(game.GripOf(flames));
        // Filtering the groups in play gives a fixed order, whatever the order of the highlighted
        // ones.
        Assert.Equal([game.GroupAt(0, 0), game.GroupAt(3, 0)], game.GroupsInPlay.Where(synergies.Highlighted.Contains));

        // At (2, 1) the flames still touch both neighbours, so the lights go out because the drag
        // ended, not because the partners are gone.
        game.Move(flames, new Vector2Int(2, 1));
        Assert.Empty(synergies.Highlighted);
    }

    [Fact]
    public void A_banished_group_weakens_no_one()
    {
        using Play game = Resume(new SaveFile { Groups = [new("flame-post", 0, 0)] });
        game.Pick("sprout-square", Ability<RemoveEnemyConfig>());

        // Assert.Single demands that one group is left and returns it; had the flames stayed
        // beside it, its count could be 1.
        Assert.Equal(0, Assert.Single(game.GroupsInPlay).Data.ConnectedAmount);
        Assert.Equal(4 + 6, game.Board.Mask.GetCells().Count);
    }

    /// <summary>
    /// The shapes differ on purpose: merging looks at enemy and level. The other rows each change
    /// one thing, the rest over the target, the level or the enemy.
    /// </summary>
    [Theory]
    [InlineData("flame-post", 1, 0.2f, true)]
    [InlineData("flame-post", 1, 0, false)]
    [InlineData("flame-post", 2, 0.2f, false)]
    [InlineData("spark-column", 1, 0.2f, false)]
    public void Only_the_same_enemy_at_the_same_level_merges_and_only_after_a_moment(
        string dragged, int level, float restSeconds, bool merges)
    {
        using Play game = Arranging(new("flame-corner", 0, 0, Level: 1), new(dragged, 7, 0, level));
        EnemyGroup target = game.GroupAt(0, 0);

        game.Drag(game.GripOf(game.GroupAt(7, 0)), game.GripOf(target), restSeconds);

        // A merge leaves one group, the target, raised to level 2. Otherwise both groups remain
        // and the target keeps level 1.
        Assert.Equal(merges ? (1, 2) : (2, 1), (game.GroupsInPlay.Count, target.Data.Level));
        Assert.True(target.Data.IsMain);
        SavedGroup[] layout = game.Layout();
        // The layout has to survive a won fight and a relaunch, whether or not a merge took place.
        Assert.Equal(layout, game.WinFight().Relaunch().EnterLevel().Layout());
    }

    [Fact]
    public void While_merging_is_off_a_partner_is_only_in_the_way()
    {
        using Play game = Arranging(new("flame-corner", 0, 0), new("flame-post", 7, 0));
        SavedGroup[] layout = game.Layout();
        game.Resolve<EnemyUpgradeService>().SetEnable(false);

        // Makes the same gesture that would merge these two, so an unchanged layout shows that the
        // dragged group went back.
        game.Merge(game.GroupAt(7, 0), into: game.GroupAt(0, 0));

        Assert.Equal(layout, game.Layout());
    }

    [Fact]
    public void A_parked_group_holds_up_the_fight_until_it_is_back_on_the_board()
    {
        using Play game = Arranging(new SavedGroup("burr-cup", 0, 0));
        EnemyGroup group = game.GroupAt(0, 0);

        // The click on the fight button must have no effect while the group is in a slot.
        game.Park(group, slot: 2).Click(game.Find<InGameWindow>().FightButton);
        Assert.True(game.IsIn<ReplaceEnemyState>());
        Assert.Empty(game.GroupsInPlay);

        // The group does not fit at (4, 4), and it returns to the first free slot, not to slot 2
        // where it came from.
        game.Unpark(game.Slots.Slots[2], new Vector2Int(4, 4));
        Assert.Equal([false, true, true], game.Slots.Slots.Select(slot => slot.IsEmpty));

        game.Unpark(game.Slots.Slots[0], new Vector2Int(2, 1));
        Assert.Equal(new Vector2Int(2, 1), game.AnchorOf(group));
        // The group that came back is the same object and can be dragged again, and the fight now
        // starts.
        game.Move(group, new Vector2Int(3, 1)).StartFight();
    }

    [Theory]
    [InlineData("sprout-square")]
    [InlineData("sprout-pair")]
    [InlineData("flame-post")]
    [InlineData("flame-corner")]
    [InlineData("minnow-step")]
    [InlineData("spark-boot")]
    [InlineData("spark-column")]
    public void A_group_out_of_a_slot_hangs_from_the_pointer_by_the_middle_of_its_cells(string id)
    {
        using Play game = Arranging(new SavedGroup(id, 0, 0));
        EnemyGroup group = game.GroupAt(0, 0);
        Vector2Int anchor = new(3, 2);

        // Anywhere within half a cell of the middle of the free room, as a finger lands.
        foreach (Vector2 shift in new Vector2[] { new(0, 0), new(0.4f, 0.4f), new(-0.4f, -0.4f), new(0.4f, -0.4f) })
        {
            // Parks the group again on each round, so every shift starts from the slot. Shifts of
            // 0.4 stay below half a cell and must lead to the same anchor.
            game.Park(group);
            game.Drag(game.PointOf(game.Slots.Slots[0]), game.MiddleOf(anchor, group.Array.Size, shift));
            // The shift stands on both sides only so that a failure names the one that broke.
            Assert.Equal((shift, anchor, true), (shift, game.AnchorOf(group), game.Slots.IsAllSlotEmpty()));
        }
    }

    [Fact]
    public void The_placeholder_can_be_moved_but_not_parked()
    {
        using Play game = Arranging(new SavedGroup("sprout-pair", 0, 0));
        // The first drag is accepted and the second refused, so the saved position checked below
        // must be the one from the first.
        game.Move(game.Chest!, new Vector2Int(1, 2)).Drag(game.GripOf(game.Chest!), game.PointOf(game.Slots.Slots[0]));

        Assert.True(game.Slots.IsAllSlotEmpty());
        game.WinFight().Relaunch().EnterLevel();
        Assert.Equal(new Vector2Int(1, 2), game.AnchorOf(game.Chest!));
    }

    /// <summary>
    /// A four-wide group, newer than the chest, carried over the chest's number and on past each edge of the board: on
    /// every frame the cells around it light only the board, and nothing is drawn over the chest's number.
    /// </summary>
    [Fact]
    public void The_cells_around_a_carried_group_light_only_the_board_and_leave_the_chests_number_on_top()
    {
        using Play game = Resume(new SaveFile()).Pick("stump-wall", Harmless);
        // New groups are appended, so the one just picked is last.
        EnemyGroup wall = game.GroupsInPlay[^1];
        Label number = game.Chest!.IndicatorView.DamageText;
        Grid grid = game.Board.Grid;
        // The chest's far corner cell: with an anchor of (2, 3) and a size of 3 by 2 it would be
        // (4, 4).
        Vector2Int corner = game.AnchorOf(game.Chest!) + game.Chest!.Array.Size - new Vector2Int(1, 1);

        game.Press(game.GripOf(wall)).Wait(0.1f).Step();
        // After the chest, the stops lie past the upper right corner, the right edge, the left
        // edge and the bottom edge.
        Vector2Int[] stops = [corner, new(grid.Width, grid.Height), new(grid.Width + 1, 2), new(-2, 2), new(3, -1)];
        foreach (Vector2Int stop in stops)
        {
            Vector2 from = game.Runtime.Pointer.Position, to = game.GripOf(wall, stop);
            // Twelve short moves per leg let every position in between be checked, not just the
            // stops.
            for (int step = 1; step <= 12; step++)
            {
                game.MoveTo(Vector2.Lerp(from, to, step / 12f)).Step();
                // Keeps the visible cells that are not the group's own. Occupied cells are offsets
                // from the anchor, so a lit cell at (5, 2) with the anchor over (3, 2) is compared
                // as (2, 0).
                Vector3[] lit = [.. wall.Owner.FindAll<SpriteCell>()
                    .Where(cell => cell.IsActiveAndEnabled && cell.Renderer.Color.A > 0)
                    .Select(cell => cell.Transform.Position)
                    .Where(place => !wall.GetOccupiedCells().Contains(grid.WorldToGrid(place) - CellOf(game, wall)))];
                Assert.All(lit, place => Assert.True(IsOnBoard(grid, grid.WorldToGrid(place)),
                    $"A cell is lit at {grid.WorldToGrid(place)} on the way to {stop}."));
                Assert.False(IsDrawnOver(game, number.Rect.ScreenBox), $"The chest's number is covered near {stop}.");
            }
        }

        // Its own cells still say that the slot will take it.
        game.MoveTo(game.PointOf(game.Slots.Slots[1])).Wait(0.1f);
        Color fits = BoardTemplates.CellColors.Colors.Single(each => each.state == Cell.State.CORRECT).color;
        // Relies on FindAll returning the group's own cells before the surrounding ones; another
        // order would compare the wrong cells.
        Assert.All(wall.Owner.FindAll<SpriteCell>().Take(wall.GetOccupiedCells().Count),
            cell => Assert.Equal(fits, cell.Renderer.Color));
        game.Release();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_group_that_is_built_from_a_slot_is_in_play_whichever_way_it_was_picked_up(bool byHolding)
    {
        using Play game = Arranging();
        // This data goes straight into a slot and has had no group on the board, so dragging it
        // out must build one.
        game.Slots.Add(game.Resolve<EnemyProducer>().GetNewData(Groups.Get("flame-post"), level: 2));
        if (byHolding)
        {
            // Swaps in a plain grid processor and adds the service that picks up after a hold.
            // Both are added to a scene that is already running, so they are injected by hand.
            var handler = game.Resolve<DragHandler>();
            var plain = handler.Owner.Add(new GridDragProcessor { Grid = game.Board.Grid });
            handler.DragProcessor = plain;
            game.Scene.Container.Inject(plain);
            game.Scene.Container.Inject(handler.Owner.Add(new AdditionalSlotDragService
            {
                Camera = handler.Camera,
                DragHandler = handler,
                HoldTime = 0.05f,
                LayerMask = LayerMask.Of(Layers.Slot),
            }));
        }

        game.Unpark(game.Slots.Slots[0], new Vector2Int(2, 2));

        Assert.Equal([new SavedGroup("flame-post", 2, 2, Level: 2)], game.Layout());
        Assert.True(game.Slots.IsAllSlotEmpty());
    }

    [Fact]
    public void Locked_cells_stay_locked_until_their_stage_is_won()
    {
        StageConfig[] stages = Worlds.All[0].Levels[2].Stages;
        // Finds the locking stage by type, so the test does not depend on its position. It must
        // not be the first, since the game resumes one stage earlier; if there were none, the
        // index of -1 would throw on the next line.
        int stage = Array.FindIndex(stages, each => each is LockShapeStageConfig);
        Vector2Int cell = ((LockShapeStageConfig)stages[stage]).Coords;
        using Play game = Resume(new SaveFile { Level = 2, Stage = stage - 1 });

        // Winning the earlier stage leads into the locking one, where the cell is taken. Winning
        // that frees it, and the relaunch shows that the unlocking was saved.
        Assert.True(game.Pick("sprout-pair", Harmless).WinFight().Board.Mask.Get(cell));
        Assert.False(game.Pick("sprout-pair", Harmless).WinFight().Board.Mask.Get(cell));
        Assert.False(game.Relaunch().EnterLevel().Board.Mask.Get(cell));
    }

    /// <summary>The cell under the group's anchor, on the board or past it.</summary>
    private static Vector2Int CellOf(Play game, IGriddable griddable) =>
        game.Board.Grid.WorldToGrid(griddable.transform.Position);

    /// <summary>
    /// Cells count from 0, so a column equal to Width or a row equal to Height is already outside.
    /// </summary>
    private static bool IsOnBoard(Grid grid, Vector2Int cell) =>
        cell.X >= 0 && cell.Y >= 0 && cell.X < grid.Width && cell.Y < grid.Height;

    /// <summary>Whether a quad after the last letter in the box, and so in front of it, reaches into the box.</summary>
    private static bool IsDrawnOver(Play game, Rect box)
    {
        // Quads come in drawing order, so a later one covers an earlier one. The first loop finds
        // the last letter whose middle lies in the box, and the second looks for anything visible
        // after it.
        ReadOnlySpan<Quad> quads = game.Runtime.Draw().Quads;
        int last = -1;
        for (int i = 0; i < quads.Length; i++)
        {
            bool isLetter = quads[i].Sprite.Name.StartsWith("lettering/", StringComparison.Ordinal);
            if (isLetter && box.Contains(Middle(quads[i])))
                last = i;
        }

        for (int i = last + 1; i < quads.Length; i++)
        {
            Quad quad = quads[i];
            // The corner opposite the origin: origin (1, 1), right (4, 0) and up (0, 2) give (5,
            // 3).
            Vector2 far = quad.Origin + quad.Right + quad.Up;
            if (quad.Color.A > 0 && !Rect.Between(quad.Origin, far).Intersect(box).IsEmpty)
                return true;
        }

        // Without any letter in the box the answer is true, so a number that is not drawn at all
        // fails the test instead of passing unnoticed.
        return last < 0;

        static Vector2 Middle(in Quad quad) => quad.Origin + (quad.Right + quad.Up) / 2;
    }
}
