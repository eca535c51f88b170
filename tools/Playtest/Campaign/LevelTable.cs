/*
 * Sums up one bot's games as lines of text: a heading, then a row for each level that at least one
 * game tried. Lines groups the runs by level and game, and Line reduces each group to its figures.
 */
namespace BRASK.Playtest;

/// <summary>How one bot fared, a row for each level.</summary>
internal static class LevelTable
{
    /// <summary>
    /// The heading uses this too, as text takes the widths but ignores the number formats.
    /// </summary>
    private const string Row = "{0,-6}{1,6}{2,8:0.0}{3,6}{4,9:0%}{5,10:0.0}{6,6:0.0}{7,9:0.0}{8,13:0%}{9,14:0%}";

    public static IEnumerable<string> Lines(GameRecord[] games) =>
    [
        string.Format(Row,
            "level", "games", "tries", "most", "at once", "fight, s", "boss", "longest", "health left", "lost to boss"),
        .. from world in Worlds.All
           from level in world.Levels.Index()
           let tries = games.Select(game => game.RunsOf(level.Item)).Where(runs => runs.Length > 0).ToArray()
           where tries.Length > 0
           select Line($"{world.Id + 1}-{level.Index + 1}", tries),
    ];

    /// <summary>Tries are a mean; lengths, and the health at a victory, are medians.</summary>
    private static string Line(string name, RunRecord[][] games)
    {
        // Runs without a fight are dropped here, or taking the last fight below would throw; they
        // still count as tries.
        RunRecord[] runs = [.. games.SelectMany(tries => tries).Where(run => run.Fights.Count > 0)];
        FightRecord[] fights = [.. runs.SelectMany(run => run.Fights)];
        // The last fight of a won run tells the health left, that of a lost run whether the boss
        // was there: 6 of 8 losses give 75%. With no losses the average is null and its column
        // stays blank.
        ILookup<bool, FightRecord> lastByIsWon = runs.ToLookup(run => run.IsWon, run => run.Fights[^1]);
        return string.Format(
            Row,
            name,
            games.Length,
            games.Average(tries => tries.Length),
            games.Max(tries => tries.Length),
            games.Average(tries => tries[0].IsWon ? 1 : 0),
            fights.Select(fight => fight.Seconds).Median(),
            fights.Where(fight => fight.HasBoss).Select(fight => fight.Seconds).Median(),
            fights.Max(fight => (double?)fight.Seconds),
            lastByIsWon[true].Select(fight => (double)fight.HealthLeft).Median(),
            lastByIsWon[false].Average(fight => (double?)(fight.HasBoss ? 1 : 0)));
    }
}
