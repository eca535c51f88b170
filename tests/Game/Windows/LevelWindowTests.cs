/*
 * Checks the windows of a level: the card choice, the damage total, the wave counter and the end
 * popups. Most tests begin with AtFirstChoice, which loads a save and enters the level with cards
 * on offer, and then click, pick or force a loop state. AssertTotal compares the shown total with
 * the groups' own texts. The box helpers at the end turn the board, the stage objects and the
 * cards into screen rectangles, so the frame-by-frame test can look for overlaps.
 */
using Tamrik.Scenes;
using Valdrin.DragService;
using Valdrin.Rewards;
using Valdrin.Viewports;

namespace Tests.GameTests;

public sealed class LevelWindowTests
{
    /// <summary>
    /// The order matters to the theory below, which spares the first few of these with Take.
    /// </summary>
    private static readonly BaseAbilityConfig[] CommonAbilities =
        [AbilityCatalogue.MaxHealth, AbilityCatalogue.Recovery, AbilityCatalogue.Explosion];

    [Fact]
    public void A_card_that_is_taken_while_the_window_still_opens_closes_it_and_is_the_only_one()
    {
        using Play game = AtFirstChoice();
        var window = game.Find<AbilityWindow>();
        // Hiding and showing again starts the opening anew, and three frames later it is still
        // under way.
        window.HideImmediate();
        window.Show();
        game.Step(3);

        // As a tutorial does, which hands out the clicks itself.
        window.ToggleInteractable(true);
        // All cards are clicked within one frame, directly on their listeners, so only the window
        // itself can turn the later ones down. A single group in play shows that one card was
        // taken.
        foreach (CardView card in game.Cards)
            ((IClickListener)card.Button.Button).OnPointerClick(default);
        game.Wait(1);

        Assert.False(window.Owner.IsActive);
        Assert.Single(game.GroupsInPlay);
        game.Click(game.Find<InGameWindow>().FightButton);
        Assert.IsType<FightState>(game.Loop.Current);
    }

    /// <summary>
    /// With a group in play there is a card for each ability left, up to three. An empty board or a
    /// boss stage gives one card, and with no abilities left there is none and the game goes
    /// straight on to arranging the groups.
    /// </summary>
    [Theory]
    [InlineData(3, true, false, 3)]
    [InlineData(2, true, false, 2)]
    [InlineData(3, false, false, 1)]
    [InlineData(3, false, true, 1)]
    [InlineData(0, true, false, 0)]
    public void When_abilities_run_out_the_longest_hand_is_offered_and_never_the_boss(
        int abilitiesLeft, bool hasGroup, bool isBossStage, int cards)
    {
        int bossStage = Array.FindIndex(Worlds.All[0].Levels[1].Stages, stage => stage is BossStageConfig);
        using Play game = AtFirstChoice(isBossStage ? bossStage : 0);
        EnemyGroupConfig group = game.Cards[0].Card.group.Config;
        IEnumerable<BaseAbilityConfig> spared = CommonAbilities.Take(abilitiesLeft);
        // Adding an ability uses it up, so only the spared ones can still be offered.
        foreach (BaseAbilityConfig ability in AbilityCatalogue.All.Except(spared))
            game.Resolve<PlayerAbilityProvider>().Add(ability);
        if (hasGroup)
            game.Resolve<EnemyProducer>().Create(game.Resolve<EnemyProducer>().GetNewData(group, 0));

        game.Find<AbilityWindow>().HideImmediate();
        // The first choice was made up before the abilities ran out, so the state is entered again
        // to deal a new hand.
        game.Loop.TryEnterState<SelectCardState>();
        game.Wait(0.5f);

        Assert.Equal(cards, game.Cards.Length);
        Assert.Equal(isBossStage, game.GroupsInPlay.Any(each => each.Data is BossData));
        Assert.Equal(cards == 0, game.Loop.Current is ReplaceEnemyState);
        Assert.Equal(cards == 0, game.Find<DragHandler>().IsEnabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_group_without_room_or_partner_is_dropped_unless_its_ability_makes_room(bool makesRoom)
    {
        using Play game = AtFirstChoice();
        var producer = game.Resolve<EnemyProducer>();
        EnemyGroupConfig square = Groups.Get("sprout-square");
        // Fills the board with squares of level 1 until no place is left. The square picked below
        // has level 0, so it finds neither room nor an equal partner to merge with.
        while (game.Board.FindPlace(square.Shape.Array) is not null)
            producer.Create(producer.GetNewData(square, level: 1));
        RemoveEnemyConfig banish = BoardAbilities.All.OfType<RemoveEnemyConfig>().First();

        game.Pick("sprout-square", makesRoom ? banish : AbilityCatalogue.MaxHealth);

        Assert.DoesNotContain(game.GroupsInPlay, group => group.Data.Level == 0);
        // When the ability clears a place, the new group waits in a slot instead of being dropped,
        // and the fight cannot start until the slot is empty.
        Assert.Equal(makesRoom, !game.Slots.IsAllSlotEmpty());
        Assert.Equal(makesRoom, !game.Find<InGameWindow>().FightButton.IsInteractable);
    }

    [Fact]
    public void The_damage_total_is_the_sum_of_what_the_groups_show_after_every_card_and_ability()
    {
        using Play game = AtFirstChoice();
        for (int i = 0; i < 5; i++)
        {
            game.Loop.TryEnterState<SelectCardState>();
            game.Wait(0.5f).Click(game.Cards[0]).Wait(0.5f);
            AssertTotal(game);
        }

        // Collects the distinct totals. If the abilities changed nothing, all sums would agree and
        // the comparison would prove little, so at least three different ones are demanded.
        HashSet<int> totals = [];
        foreach (BaseAbilityConfig ability in BoardAbilities.All)
        {
            game.Resolve<PlayerAbilityProvider>().Add(ability);
            totals.Add(AssertTotal(game));
        }

        Assert.True(totals.Count > 2);
    }

    [Fact]
    public void During_a_merge_preview_the_partner_counts_with_its_next_level_and_the_dragged_group_not_at_all()
    {
        var save = new SaveFile { Stage = 2, Groups = [new("sprout-square", 0, 0), new("sprout-square", 4, 0)] };
        using Play game = Play.From(save).EnterLevel().Pick("flame-post", AbilityCatalogue.Explosion);
        (EnemyGroup dragged, EnemyGroup partner) = (game.GroupAt(0, 0), game.GroupAt(4, 0));
        // Taken before the drag, because the preview changes the partner's own shown damage.
        int before = partner.Data.ShownDamage;

        game.Carry(dragged, new Vector2Int(4, 0));
        Assert.True(partner.Data.ShownDamage > before);
        AssertTotal(game, except: dragged);

        // Away from the partner the preview ends, and the total has to match all the groups in
        // play again.
        game.MoveTo(game.PointOf(game.Slots.Slots[0])).Wait(0.2f);
        AssertTotal(game);

        game.Release();
        AssertTotal(game);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_end_popup_pays_what_it_shows_once_however_often_continue_is_clicked(bool isVictory)
    {
        using Play game = AtFirstChoice(isVictory ? Worlds.All[0].Levels[1].Stages.Length - 1 : 0, earned: 37);
        int loads = 0;
        // Counts how often loading starts, as a second load would mean that Continue was obeyed
        // twice.
        game.Resolve<ILoadingHandler>().OnStartedEvent += () => loads++;
        game.Click(game.Cards[0]).Wait(0.5f);
        // The end state is entered by force, so the 37 from the save is the whole reward and no
        // fight can add to it.
        if (isVictory)
            game.Loop.TryEnterState<LevelCompleteState>();
        else
            game.Loop.TryEnterState<LevelDefeatState>();

        EndMatchWindow popup = game.Wait(1).FindAll<EndMatchWindow>().Single(window => window.IsShowed);
        Assert.Equal(isVictory, popup is VictoryPopup);
        Assert.Equal("37", popup.Owner.FindAll<RewardItem>().Single(row => row.Owner.IsActive).Text.Text);

        // Init lifts the button's repeat guard, and the loading screen is not yet in the way.
        game.Click(popup.ContinueButton);
        popup.Init();
        game.Click(popup.ContinueButton).WaitForScene("mainMenu").Restart().WaitForScene("mainMenu");
        // Compared after a restart, so the coins must have been saved. Paying twice would give 74.
        Assert.Equal((1, 37), (loads, game.Coins));
    }

    /// <summary>
    /// Frame by frame, in a level whose lock opens with the fight, with the slots taught, and on an empty board and a
    /// full one: the cards stay in the window, nothing lies on the title, and nothing of the stage shows through them.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_cards_come_and_go_inside_the_window_and_clear_of_their_title(bool isBoardFull)
    {
        SavedGroup[] full = [new("stump-wall", 0, 0), new("crab-wall", 0, 2), new("magma-tower", 4, 0)];
        // A cell that the mask still covers during the first choice and must free once the fight
        // is won.
        var locked = new Vector2Int(0, 4);
        using Play game = Play.From(new SaveFile { Level = 3, Stage = 2, Groups = isBoardFull ? full : [] })
            .EnterLevel();
        var window = game.Find<AbilityWindow>();
        Label title = window.Owner.FindAll<Label>().First(label => label.Text == "Choose an enemy");

        game.Click(game.Cards[0].Button);
        WatchFor("the cards go");
        Assert.True(game.Board.Mask.Get(locked), "The lock is open before its stage is won.");
        game.StartFight().KillAll().WaitUntil(game.IsIn<SelectCardState>, 5);
        // One group comes from the card that was taken, the rest from the save.
        Assert.Equal((1 + (isBoardFull ? full.Length : 0), false), (game.GroupsInPlay.Count, game.Board.Mask.Get(locked)));
        WatchFor("the cards come");

        void WatchFor(string moment)
        {
            // Watches one second of game time, one frame at a time, because an overlap during the
            // animation may last only a few frames.
            for (float waited = 0; waited < 1; waited += game.FrameTime)
            {
                game.Step();
                // A closed window has no cards to check, but it may still open within the second.
                if (!window.Owner.IsActive)
                    continue;

                Rect[] cards = [.. game.Cards.Select(card => card.Owner.Rect.ScreenBox)];
                Assert.All(cards.Append(title.Rect.ScreenBox), box =>
                    Assert.True(IsInWindow(box), $"{box} is cut off by the window's edge while {moment}."));

                (string Name, Rect Box)[] stage = StageBoxes(game);
                Assert.All(stage.Concat(cards.Select(card => (Name: "a card", Box: card))), thing =>
                    Assert.True(thing.Box.Intersect(title.Rect.ScreenBox).IsEmpty,
                        $"{thing.Name} lies on the title while {moment}."));
                // Opaque cards may cover the stage. While the window fades they are see-through,
                // so nothing of the stage may lie behind them.
                if (window.Alpha < 1)
                {
                    Assert.All(stage, thing => Assert.True(cards.All(card => card.Intersect(thing.Box).IsEmpty),
                        $"{thing.Name} shows through a fading card while {moment}."));
                }
            }
        }
    }

    [Fact]
    public void The_wave_counter_follows_the_stages_and_stops_at_the_last()
    {
        // LastStage is an index, so there is one wave more than that. With 10 waves the test
        // starts at stage 8, which reads "Wave 9 / 10".
        int waves = Shortcuts.LastStage + 1;
        using Play game = AtFirstChoice(waves - 2);
        Label counter = game.Find<WaveCounter>().Counter;
        Assert.Equal($"Wave {waves - 1} / {waves}", counter.Text);

        // The first win moves on to the last wave; the second must not count past it.
        for (int fight = 0; fight < 2; fight++)
        {
            game.Pick("flame-post", CommonAbilities[fight]).WinFight();
            Assert.Equal($"Wave {waves} / {waves}", counter.Text);
        }
    }

    [Fact]
    public void Every_ability_fits_on_a_card_at_a_readable_size()
    {
        using Play game = AtFirstChoice();
        CardView card = game.Cards[0];
        Assert.All(AbilityCatalogue.All, ability =>
        {
            // The card is refilled with a copy of its data that differs only in the ability. It is
            // never clicked, so it needs no handler.
            card.Init(card.Card with { abilityConfig = ability }, onClick: null);
            // A name may shrink a little to fit, down to 0.85 of its size, but a description not
            // at all.
            Assert.True(card.AbilityName.Fit > 0.85f, ability.Name);
            Assert.True(card.AbilityDescription.Fit == 1, $"{ability.Name} has to shrink its description");
        });
    }

    private static int AssertTotal(Play game, EnemyGroup? except = null)
    {
        // Reads the numbers from the labels and not from the data, so the total is held against
        // what the player sees. A label that is no whole number makes Parse throw.
        int sum = game.GroupsInPlay.Where(group => group != except).Sum(group => int.Parse(group.Info.Damage.Text));
        Assert.Equal($"{sum}", game.Find<EnemyDamageCounter>().Counter.Text);
        return sum;
    }

    /// <summary>
    /// Cutting a box to the screen leaves it unchanged only if no part of it sticks out.
    /// </summary>
    private static bool IsInWindow(Rect box) => box.Intersect(new Rect(Vector2.Zero, Screen.Size)) == box;

    /// <summary>On the screen: the board, and the side slots, the hero and the fence where they show.</summary>
    private static (string Name, Rect Box)[] StageBoxes(Play game)
    {
        var environment = game.Resolve<BRASK.Environment>();
        SceneObject[] things =
        [
            .. game.Slots.Slots.Select(slot => slot.Owner), game.Find<Player>().Owner,
            .. environment.Bases,
        ];
        // Inactive objects are dropped before their boxes are taken, as they draw nothing and
        // would have no corners.
        return
        [
            ("the board", BoardBox(game)),
            .. things.Where(thing => thing.IsActiveInHierarchy).Select(thing => (thing.Name, DrawnBox(game, thing))),
        ];
    }

    /// <summary>On the screen, around every sprite and picture of the object and its children.</summary>
    private static Rect DrawnBox(Play game, SceneObject thing)
    {
        Vector2[] corners =
        [
            .. from sprite in thing.FindAll<SpriteRenderer>()
               where sprite is { IsActiveAndEnabled: true, Sprite: not null }
               let box = sprite.Sprite!.BoxOf(sprite.Size ?? sprite.Sprite.Size / Sprite.PixelsPerUnit)
               from corner in (Vector2[])[box.Min, box.Max]
               select game.ScreenPointOf(sprite.Transform.ToWorld(corner.WithZ())),
            .. from picture in thing.FindAll<Graphic>()
               where picture.IsActiveAndEnabled
               from corner in (Vector2[])[picture.Rect.ScreenBox.Min, picture.Rect.ScreenBox.Max]
               select corner,
        ];
        // The smallest and largest coordinates are taken axis by axis over all corners. Aggregate
        // throws on an empty list, so an active object that draws nothing fails the test instead
        // of yielding an empty box.
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    /// <summary>On the screen, the cells and the gaps around them.</summary>
    private static Rect BoardBox(Play game)
    {
        Grid grid = game.Board.Grid;
        // Half a cell and half the padding, added outside the first and last cell, takes the box
        // from the cells' middles to the outer edge of the gaps.
        Vector3 half = ((grid.ScaledCellSize + grid.ScaledCellPadding) / 2).WithZ();
        return Rect.Between(
            game.ScreenPointOf(grid.GridToWorld(new Vector2Int(0, 0)) - half),
            game.ScreenPointOf(grid.GridToWorld(new Vector2Int(grid.Width - 1, grid.Height - 1)) + half));
    }

    /// <summary>
    /// Stage counts from 0, and earned is the reward already collected in this level, which an end
    /// popup will pay out.
    /// </summary>
    private static Play AtFirstChoice(int stage = 0, int earned = 0) =>
        Play.From(new SaveFile { Stage = stage, Reward = earned }).EnterLevel();
}
