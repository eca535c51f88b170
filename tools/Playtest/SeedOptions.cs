using System.Collections.Concurrent;

namespace BRASK.Playtest;

/// <summary>The arguments of a verb that plays a game for each seed, side by side.</summary>
internal sealed record SeedOptions(int[] Seeds, int Threads)
{
    public const string Usage = "--seeds N [--first SEED] [--threads N]";

    public static SeedOptions Parse(string[] arguments)
    {
        Dictionary<string, int> options =
            new() { ["--seeds"] = 0, ["--first"] = 1, ["--threads"] = System.Environment.ProcessorCount };
        foreach (string[] option in arguments.Chunk(2))
        {
            if (option is not [var name, var text] || !options.ContainsKey(name) || !int.TryParse(text, out int number))
                throw new UsageException();
            options[name] = number;
        }

        return options.Values.All(value => value > 0)
            ? new SeedOptions([.. Enumerable.Range(options["--first"], options["--seeds"])], options["--threads"])
            : throw new UsageException();
    }

    /// <summary>Starts the games in their order, and returns their results in it.</summary>
    public TResult[] RunAll<TGame, TResult>(IEnumerable<TGame> games, Func<TGame, TResult> play) =>
    [
        .. Partitioner.Create(games, EnumerablePartitionerOptions.NoBuffering)
            .AsParallel().AsOrdered().WithDegreeOfParallelism(Threads).Select(play),
    ];
}
