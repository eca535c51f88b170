/*
 * Makes the save that a monkey game starts from: the seed picks the kind, the dice the details.
 * MidRun takes a save from BetweenRuns and adds a run in progress, for which it reserves cells for
 * later stages, has Fill place groups around them and has Draw pick abilities. The ledger expects
 * the level to open with just what the save holds, so groups must fit the board and abilities must
 * have their dependencies.
 */
namespace BRASK.Playtest;

/// <summary>Sound saves from all over the campaign.</summary>
internal static class RandomSaves
{
    /// <summary>Beyond what the shop sells, so that a hero outlives boards that nobody has arranged.</summary>
    private const int MightyLevel = 60;

    private static readonly string[] LaterTutorials = ["merge_tutorial", "slot_tutorial", "upgrade_tutorial"];

    /// <summary>The seeds take the kinds of start in turn. Null is a first start.</summary>
    public static SaveFile? For(int seed, Dice dice) => (seed % 5) switch
    {
        0 => null,
        1 => new SaveFile { Coins = dice.Next(200), OpenTutorials = LaterTutorials },
        2 => BetweenRuns(dice),
        3 => MidRun(dice, fullness: dice.Between(0.1f, 0.7f)),
        _ => MidRun(dice, fullness: dice.OneOf(0.85f, 1, 1)),
    };

    private static SaveFile BetweenRuns(Dice dice)
    {
        WorldConfig world = dice.OneOf(Worlds.All);
        return new SaveFile
        {
            World = world.Id,
            Level = dice.Next(world.Id == 0 ? 1 : 0, world.Levels.Length),
            Coins = dice.Next(dice.OneOf(100, 5000)),
            UpgradeLevel = dice.OneOf(dice.Next(Upgrades.Damage.Levels.Length), MightyLevel),
            OpenTutorials = [.. LaterTutorials.Where(_ => dice.Chance(0.25))],
        };
    }

    private static SaveFile MidRun(Dice dice, float fullness)
    {
        SaveFile save = BetweenRuns(dice);
        StageConfig[] stages = Worlds.All[save.World].Levels[save.Level].Stages;
        // At least one stage is already won. A boss must remain from this stage on, or First
        // throws.
        int stage = dice.Next(1, stages.Length);
        BossStageConfig boss = stages[stage..].OfType<BossStageConfig>().First();

        // The next boss and the locks still to come count as taken, so that no group lies where
        // they will stand.
        var geometry = new Grid();
        var taken = new GridArray(geometry.Width, geometry.Height);
        taken.Set(true, boss.Coords, boss.Array.GetCells());
        foreach (LockShapeStageConfig locked in stages[stage..].OfType<LockShapeStageConfig>())
            taken.Set(true, locked.Coords, locked.Array.GetCells());

        return save with
        {
            Stage = stage,
            Groups = [.. Fill(taken, fullness, dice)],
            Abilities = [.. Draw(dice.Weighted((4, stage), (1, AbilityCatalogue.All.Count - dice.Next(4))), dice)],
            Health = dice.Next(Hero.Config.MaxHealth) + 1,
            BossPosition = boss.Coords,
            Reward = dice.Between(1, 200),
        };
    }

    private static IEnumerable<SavedGroup> Fill(GridArray taken, float fullness, Dice dice)
    {
        // With few kinds, many groups can merge.
        EnemyGroupConfig[] kinds = [.. Enumerable.Range(0, dice.OneOf(4, 40)).Select(_ => dice.OneOf(Groups.Offered))];
        var placer = new ShapePlacer();
        // Reserved cells count towards the fullness, so there may be no group at all. Tries that
        // find no room count too, which ends the loop on a board that can't be filled further.
        for (int tries = 0; tries < 100 && taken.GetCells().Count < fullness * taken.Width * taken.Height; tries++)
        {
            // After 50 tries any offered group may fill the gaps that the chosen kinds leave.
            EnemyGroupConfig group = dice.OneOf(tries < 50 ? kinds : Groups.Offered);
            GridArray shape = group.Shape.Array;
            if (taken.GetOffsetsFor(shape.Size).Where(at => placer.CanPlace(taken, shape, at.X, at.Y)).ToArray()
                is not [var anchor, ..])
                continue;

            taken.Set(true, anchor, shape.GetCells());
            int level = dice.OneOf(0, 0, 1, dice.Next(group.Enemy.Upgrades.Length + 1));
            yield return new SavedGroup(group.Guid, anchor.X, anchor.Y, level);
        }
    }

    private static List<BaseAbilityConfig> Draw(int count, Dice dice)
    {
        List<BaseAbilityConfig> owned = [];
        while (owned.Count < count)
        {
            // An ability is drawn only once its dependencies are owned, so the list's order is one
            // in which they could be gained. The count must stay within what can be reached, as
            // AnyOf gives null when nothing is left.
            owned.Add(dice.AnyOf(AbilityCatalogue.All.Except(owned)
                .Where(config => config is not IDependentAbility needy
                    || needy.GetDependencies().All(owned.Contains)))!);
        }

        return owned;
    }
}
