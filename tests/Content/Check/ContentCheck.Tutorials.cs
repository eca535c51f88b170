/*
 * Checks that the scripted lessons fit the levels and cards they are played with. The preset cards
 * are tried in every pairing of a first with a second, and the tutorial level is then played by a
 * bot from a prepared save. The other tests work out coins and crowded cells for the least
 * favourable choices, and look for the tutorial installers in scenes loaded one after another.
 */
using Tamrik.Scenes;

namespace Tests.ContentTests;

public sealed partial class ContentCheck
{
    private static IEnumerable<CardData> Presets => Lessons.FirstCards.Concat(Lessons.SecondCards);

    [Fact]
    public void The_first_run_has_room_for_its_lessons()
    {
        StageConfig[] stages = Lessons.Level.Stages;
        BossStageConfig boss = BossesOf(Lessons.Level).First();
        Vector2Int target = ReplaceEnemyTutorial.TargetAnchor;
        (CardData First, CardData Second)[] pairs =
            [.. Lessons.FirstCards.SelectMany(_ => Lessons.SecondCards, (first, second) => (first, second))];

        Assert.Same(Levels.First(), Lessons.Level);
        Assert.InRange(Array.IndexOf(stages, boss), 4, stages.Length);
        Assert.Empty(LocksOf(Lessons.Level));
        // Superset takes the expected subset first: the lock, placed at the boss's coords, must
        // cover each of the boss's cells.
        Assert.Superset(CellsOf(boss), CellsOf(Lessons.BossLock.Array, boss.Coords));
        Rule("Two presets fit as they come", pairs, pair => Fit(CellsOf(pair.First), CellsOf(pair.Second)));
        Rule("A second preset starts away from its target", Lessons.SecondCards, card => card.coords != target);
        Rule("A second preset fits on its target", pairs, pair =>
            Fit(CellsOf(pair.First), CellsOf(pair.Second with { coords = target })));
        // The second group's element must beat the first's, and one of its cells must touch the
        // first group along an edge, as NeighboursOf has no diagonals.
        Rule("A second preset weakens the first from there", pairs, pair =>
            pair.Second.configs.Enemy.ElementConfig.Beats == pair.First.configs.Enemy.Element
            && CellsOf(pair.First).Overlaps(CellsOf(pair.Second with { coords = target }).SelectMany(NeighboursOf)));
        Rule("A second preset has a config of its own", Lessons.SecondCards, card =>
            IsUniqueIn(card.configs, Presets.Select(preset => preset.configs)));
        Rule("A preset's ability is offered once", Presets, card =>
            IsUniqueIn(card.abilityConfigs, Presets.Select(preset => preset.abilityConfigs)));
        Rule("A preset is not legendary and removes no group", Presets, card =>
            card.rarityEnum != RarityEnum.LEGENDARY && !PartsOf(card.abilityConfigs).OfType<RemoveEnemyConfig>().Any());

        // The groups must not overlap, must lie on the board and must stay clear of the first
        // boss, whose cells come from the enclosing method.
        bool Fit(HashSet<Vector2Int> first, HashSet<Vector2Int> second) =>
            !first.Overlaps(second) && IsOnBoard(first.Union(second)) && !CellsOf(boss).Overlaps(first.Union(second));
    }

    /// <summary>
    /// Three rare cards whose abilities do nothing (a freeze without a meteor) are the worst that can be picked:
    /// every epic ability makes up for its stronger group, and no legendary card is drawn.
    /// </summary>
    [Fact]
    public void The_first_run_is_won_with_the_worst_picks_and_no_arranging()
    {
        const int PresetStages = 2;

        Rule("The tutorial is won against three rare groups of a kind", Groups.Offered, group =>
        {
            // The save already holds both presets and stands at the stage after them, so their
            // picks are not played. The last preset of each list stands for its list.
            var save = new SaveFile
            {
                Level = 0,
                Stage = PresetStages,
                Groups = [Saved(Lessons.FirstCards[^1]), Saved(Lessons.SecondCards[^1])],
                Abilities = [Lessons.FirstCards[^1].abilityConfigs, Lessons.SecondCards[^1].abilityConfigs],
            };
            using Play game = Play.From(save).EnterLevel();
            var bot = new CarelessBot(game);
            while (game.Popup is null)
            {
                // The choice comes before the bot's turn, so that this rule's group is the one
                // picked. Only a popup ends the loop, and any popup but victory fails the group.
                if (game.IsIn<SelectCardState>())
                    game.Pick(group.Guid, IceAbilities.DeepFreeze, RarityEnum.RARE);
                bot.Act();
            }

            return game.Popup is VictoryPopup;
        });

        static SavedGroup Saved(CardData card) => new(card.configs.Guid, card.coords.X, card.coords.Y);
    }

    [Fact]
    public void The_first_run_pays_for_the_first_upgrade_whatever_is_picked()
    {
        int stages = Lessons.Level.Stages.Length;

        // A group pays at every stage from the one that brings it.
        int coins = Lessons.FirstCards.Min(card => card.configs.CoinAmount) * stages
            + Lessons.SecondCards.Min(card => card.configs.CoinAmount) * (stages - 1)
            + BossesOf(Lessons.Level).Sum(stage => stage.BossConfig.CoinAmount);

        // With 5 stages and least payments of 2 and 3, the groups bring 2 * 5 + 3 * 4 = 22 coins,
        // and the bosses' coins come on top.
        Assert.InRange(Upgrades.Damage.Levels[1].Price, 1, coins);
    }

    [Fact]
    public void Merging_and_the_side_slots_are_taught_early_in_the_next_level()
    {
        LevelConfig next = Levels.ElementAt(1);
        // The worst case for space: the largest group at every pick up to SlotStage, plus all
        // cells that the level's stages take. With 4 cells, a SlotStage of 2 and 6 stage cells
        // this is 4 * 3 + 6 = 18; the limit below keeps one cell of the board free.
        int mostCells = Groups.Offered.Max(group => group.Shape.Array.GetCells().Count) * (Lessons.SlotStage + 1)
            + next.Stages.SelectMany(CellsOf).Distinct().Count();

        Assert.InRange(Array.IndexOf(next.Stages, BossesOf(next).First()), 3, next.Stages.Length);
        Assert.InRange(Lessons.SlotStage, 2, next.Stages.Length - 1);
        Assert.InRange(mostCells, 0, Board.Width * Board.Height - 1);

        using Play game = Play.Fresh();
        string[] scenes = [SceneNames.Tutorial, SceneNames.MainMenu, SceneNames.Gameplay];
        Rule("Only the gameplay scene teaches them", scenes, name =>
        {
            // Loading in Single mode replaces the scene before, so the installers found afterwards
            // belong to the named one.
            game.Resolve<ILoadingHandler>().LoadScene(name, SceneLoadMode.Single, useLoadingScreen: false);
            game.Wait(1).WaitForScene(name);
            bool isExpected = name == SceneNames.Gameplay;
            return game.FindAll<MergeTutorialInstaller>().Any() == isExpected
                && game.FindAll<AdditionalSlotTutorialInstaller>().Any() == isExpected;
        });
    }

    private static HashSet<Vector2Int> CellsOf(CardData card) => CellsOf(card.configs.Shape.Array, card.coords);
}
