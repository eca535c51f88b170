using System.Collections.Concurrent;

namespace BRASK.Playtest;

/// <summary>Has both bots play a game for each seed, side by side, and holds the outcome against the bars.</summary>
internal static class CampaignVerb
{
    public static bool Run(string[] arguments)
    {
        Dictionary<string, int> options = new() { ["--seeds"] = 0, ["--first"] = 1, ["--threads"] = ProcessorCount };
        foreach (string[] option in arguments.Chunk(2))
        {
            options[option[0]] = option is [var name, var text] && options.ContainsKey(name) && int.TryParse(text, out int n)
                ? n
                : throw new UsageException();
        }

        if (options.Values.Any(value => value < 1))
            throw new UsageException();

        int[] seeds = [.. Enumerable.Range(options["--first"], options["--seeds"])];
        GameRecord[] games = PlayAll(seeds, options["--threads"]);
        (GameRecord[] careless, GameRecord[] careful) = (games[..seeds.Length], games[seeds.Length..]);
        Print("The careful bot", careful);
        Print("The careless bot", careless);

        Bar[] bars = new Bars(careful, careless).All;
        foreach (Bar bar in bars)
            Console.WriteLine($"{bar.IsMet switch { true => "ok", false => "FAIL", null => "-" },-6}{bar.Demand}: {bar.Figure}");
        return bars.All(bar => bar.IsMet != false);
    }

    private static int ProcessorCount => System.Environment.ProcessorCount;

    /// <summary>The careless bot's games come first: they are the longer ones.</summary>
    private static GameRecord[] PlayAll(int[] seeds, int threads)
    {
        Func<GameRecord>[] games =
        [
            .. seeds.Select(seed => (Func<GameRecord>)(() => Playthrough.Run(seed, game => new CarelessBot(game, seed)))),
            .. seeds.Select(seed => (Func<GameRecord>)(() => Playthrough.Run(seed, game => new CarefulBot(game)))),
        ];
        return [.. Partitioner.Create(games, EnumerablePartitionerOptions.NoBuffering)
            .AsParallel().AsOrdered().WithDegreeOfParallelism(threads)
            .Select(play => play())];
    }

    private static void Print(string title, GameRecord[] games)
    {
        Console.WriteLine($"{title}: {games.Min(game => game.Runs.Count)} to {games.Max(game => game.Runs.Count)} runs");
        foreach (string line in LevelTable.Lines(games))
            Console.WriteLine(line);
        foreach (GameRecord game in games.Where(game => game.Fault is not null))
            Console.WriteLine($"Seed {game.Seed}, run {game.Runs.Count}: {game.Fault}");
        Console.WriteLine();
    }
}
