/*
 * Turns the recorded games of both bots into a list of pass, fail or undecided verdicts. All
 * builds the list anew at each read, passing figures through Within, offenders through None, and
 * missing content through Coverage, which falls back on None once there are enough games. The
 * campaign fails only on a verdict of false, so an undecided bar lets it pass. At least one
 * careful game is needed, because taking the maximum of none throws.
 */
namespace BRASK.Playtest;

/// <summary>Something that a balanced campaign must do, with the figure that was measured.</summary>
/// <param name="IsMet">Null when too few games were played to tell.</param>
public sealed record Bar(string Demand, string Figure, bool? IsMet)
{
    public override string ToString() =>
        $"{IsMet switch { true => "ok", false => "FAIL", null => "-" },-6}{Demand}: {Figure}";
}

/// <summary>Holds the games of the two bots against the bars.</summary>
public sealed class Bars(GameRecord[] careful, GameRecord[] careless)
{
    /// <summary>With fewer games, a rare ability may well never be offered.</summary>
    private const int GamesForCoverage = 16;

    private readonly GameRecord[] _games = [.. careful, .. careless];

    public Bar[] All =>
    [
        None("no game logs an error or gets stuck", _games.Where(game => game.Fault is not null).Select(SeedOf)),
        None("no game loses the tutorial", _games.Where(game => WinsAtOnce(game, level: 0) == false).Select(SeedOf)),
        Within("careful: % that win the level after the tutorial at once", FirstTries, 80, 100),
        None("careful: finishes every game", careful.Where(game => !game.IsFinished).Select(SeedOf)),
        Within("careful: median runs", MedianRuns(careful), 15, 30),
        Within("careful: most runs for one level", MostTries, 1, 8),
        Within("careless: times as many runs at the median", MedianRuns(careless) / MedianRuns(careful), 1.5),
        Within("careful: seconds of the median fight", FightSeconds(careful).Median(), 6, 25),
        Within("careless: seconds of the median fight", FightSeconds(careless).Median(), 6, 25),
        Within("seconds of the longest fight", FightSeconds(_games).DefaultIfEmpty().Max(), 0, 90),
        Coverage("every ability is taken", AbilityCatalogue.All.Except(Taken).Select(ability => ability.Name)),
        Coverage("every enemy kind is fought", Bestiary.All.Except(Fought).Select(kind => kind.Icon.Name)),
    ];

    /// <summary>
    /// Divides by all careful games, so one that never reached the level counts against the figure:
    /// 7 wins in 8 games give 87.5.
    /// </summary>
    private double FirstTries => 100.0 * careful.Count(game => WinsAtOnce(game, level: 1) == true) / careful.Length;

    private int MostTries => careful.Max(game => GameRecord.Levels.Max(level => game.RunsOf(level).Length));

    /// <summary>
    /// An ability counts once a fight has ended while the hero had it, since that is when runs note
    /// abilities.
    /// </summary>
    private IEnumerable<BaseAbilityConfig> Taken =>
        _games.SelectMany(game => game.Runs).SelectMany(run => run.Abilities);

    private IEnumerable<EnemyConfig> Fought => Fights(_games).SelectMany(fight => fight.Kinds);

    private static string SeedOf(GameRecord game) => $"seed {game.Seed}";

    /// <summary>
    /// Looks only at the first run of the level, and gives null if there was none. Callers
    /// therefore compare with true or false, and a level never tried is neither a win nor a loss.
    /// </summary>
    private static bool? WinsAtOnce(GameRecord game, int level) =>
        game.RunsOf(GameRecord.Levels[level]).FirstOrDefault()?.IsWon;

    private static double MedianRuns(GameRecord[] games) => games.Select(game => (double)game.Runs.Count).Median();

    private static IEnumerable<FightRecord> Fights(GameRecord[] games) =>
        games.SelectMany(game => game.Runs).SelectMany(run => run.Fights);

    private static IEnumerable<double> FightSeconds(GameRecord[] games) => Fights(games).Select(fight => fight.Seconds);

    /// <summary>
    /// Both limits are inclusive. Without an upper one, the comparison with null is false and its
    /// negation true, so only the lower limit decides: 30 runs against 20 give 1.5, which meets
    /// "1.5 or more". A figure that is not a number fails the first comparison.
    /// </summary>
    private static Bar Within(string demand, double figure, double least, double? most = null) => new(
        most is null ? $"{demand} ({least} or more)" : $"{demand} ({least} to {most})",
        $"{figure:0.##}",
        figure >= least && !(figure > most));

    private static Bar None(string demand, IEnumerable<string> offenders) =>
        string.Join(", ", offenders) is { Length: > 0 } names
            ? new Bar(demand, $"not {names}", false)
            : new Bar(demand, "yes", true);

    /// <summary>
    /// Only careful games count towards the threshold, though the games of both bots are searched
    /// for what is missing.
    /// </summary>
    private Bar Coverage(string demand, IEnumerable<string> missing) => careful.Length >= GamesForCoverage
        ? None(demand, missing)
        : new Bar(demand, $"needs {GamesForCoverage} seeds", null);
}

/// <summary>
/// Averages the two middle values, which are the same one when the count is odd: 3, 5, 8 and 20
/// give 6.5, while 3, 5 and 8 give 5.
/// </summary>
internal static class Statistics
{
    /// <summary>Not a number when there are no values, which meets no bar.</summary>
    public static double Median(this IEnumerable<double> values) => values.Order().ToArray() is { Length: > 0 } sorted
        ? (sorted[(sorted.Length - 1) / 2] + sorted[sorted.Length / 2]) / 2
        : double.NaN;
}
