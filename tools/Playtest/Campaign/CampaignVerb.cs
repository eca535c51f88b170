namespace BRASK.Playtest;

/// <summary>Has both bots play a game for each seed, side by side, and holds the outcome against the bars.</summary>
internal static class CampaignVerb
{
    public static bool Run(string[] arguments)
    {
        var options = SeedOptions.Parse(arguments);
        int[] seeds = options.Seeds;
        GameRecord[] games = PlayAll(options);
        (GameRecord[] careless, GameRecord[] careful) = (games[..seeds.Length], games[seeds.Length..]);
        Print("The careful bot", careful);
        Print("The careless bot", careless);

        Bar[] bars = new Bars(careful, careless).All;
        foreach (Bar bar in bars)
            Console.WriteLine($"{bar.IsMet switch { true => "ok", false => "FAIL", null => "-" },-6}{bar.Demand}: {bar.Figure}");
        return bars.All(bar => bar.IsMet != false);
    }

    /// <summary>The careless bot's games come first: they are the longer ones.</summary>
    private static GameRecord[] PlayAll(SeedOptions options)
    {
        int[] seeds = options.Seeds;
        Func<GameRecord>[] games =
        [
            .. seeds.Select(seed => (Func<GameRecord>)(() => Playthrough.Run(seed, game => new CarelessBot(game, seed)))),
            .. seeds.Select(seed => (Func<GameRecord>)(() => Playthrough.Run(seed, game => new CarefulBot(game)))),
        ];
        return options.RunAll(games, play => play());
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
