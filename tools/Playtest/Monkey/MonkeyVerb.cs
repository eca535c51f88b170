namespace BRASK.Playtest;

/// <summary>Lets the monkey loose on a game for each seed, side by side, and prints how far it got.</summary>
internal static class MonkeyVerb
{
    public static bool Run(string[] arguments)
    {
        var options = SeedOptions.Parse(arguments);
        Outcome[] games = options.RunAll(options.Seeds, MonkeyGame.Run);

        foreach (Feat feat in Enum.GetValues<Feat>())
        {
            int[] counts = [.. games.Select(game => game.Tally[feat])];
            Console.WriteLine($"{feat,-20}{counts.Sum(),8} in {counts.Count(count => count > 0)} games");
        }

        Outcome[] failed = [.. games.Where(game => game.Fault is not null)];
        foreach (Outcome game in failed)
            Console.WriteLine($"\nFAILED: monkey --seeds 1 --first {game.Seed}\n{game.Fault}");
        Console.WriteLine($"\n{games.Length - failed.Length} of {games.Length} games held.");
        return failed.Length == 0;
    }
}
