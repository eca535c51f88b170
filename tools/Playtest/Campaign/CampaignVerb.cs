namespace BRASK.Playtest;

/// <summary>Has both bots play a game for each seed, side by side, and holds the outcome against the bars.</summary>
internal static class CampaignVerb
{
    public static bool Run(string[] arguments)
    {
        var options = SeedOptions.Parse(arguments);
        int[] seeds = options.Seeds;

        // The careless bot's games are the longer ones, so they start first.
        (int Seed, bool IsCareful)[] jobs =
            [.. seeds.Select(seed => (seed, false)), .. seeds.Select(seed => (seed, true))];
        GameRecord[] games = options.RunAll(jobs, job =>
            Playthrough.Run(job.Seed, game => job.IsCareful ? new CarefulBot(game) : new CarelessBot(game, job.Seed)));

        (GameRecord[] careless, GameRecord[] careful) = (games[..seeds.Length], games[seeds.Length..]);
        Print("The careful bot", careful);
        Print("The careless bot", careless);

        Bar[] bars = new Bars(careful, careless).All;
        foreach (Bar bar in bars)
            Console.WriteLine(bar);
        return bars.All(bar => bar.IsMet != false);
    }

    private static void Print(string title, GameRecord[] games)
    {
        int[] runs = [.. games.Select(game => game.Runs.Count)];
        Console.WriteLine(
            $"{title}: {runs.Min()} to {runs.Max()} runs, {games.Count(game => game.IsFinished)} games finished");
        foreach (string line in LevelTable.Lines(games))
            Console.WriteLine(line);
        foreach (GameRecord game in games.Where(game => game.Fault is not null))
            Console.WriteLine($"Seed {game.Seed}, run {game.Runs.Count}: {game.Fault}");
        Console.WriteLine();
    }
}
