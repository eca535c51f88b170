/*
 * Runs the verb named by the first command-line argument and turns its outcome into an exit code.
 * Main looks the name up in the table and hands the verb the remaining arguments, which it parses
 * by itself. The code is 0 when the verb returns true, 1 when it returns false or throws a
 * PlaytestException, and 2 with a usage text after a UsageException, whether from Main or from the
 * verb.
 */
namespace BRASK.Playtest;

/// <param name="Run">Takes the arguments after the verb's name and tells whether all went well.</param>
internal sealed record Verb(string Name, string Arguments, string Purpose, Func<string[], bool> Run);

/// <summary>The arguments don't fit the verb.</summary>
internal sealed class UsageException : Exception;

internal static class Program
{
    private static readonly Verb[] Verbs =
    [
        new("shots", "DIR [FILTER] [--small | --large]", "writes pictures of the game", ShotsVerb.Run),
        new("campaign", SeedOptions.Usage, "checks the balance with two bots", CampaignVerb.Run),
        new("bench", "[--window [EXECUTABLE]]", "measures speed and memory", BenchVerb.Run),
        new("sound", "[EXECUTABLE]", "records the real game's sound and checks it", SoundVerb.Run),
        new("monkey", SeedOptions.Usage, "plays at random, restarting and failing writes", MonkeyVerb.Run),
        new("kill", "[EXECUTABLE]", "kills the real game while it saves", KillVerb.Run),
        new("icon", "[FILE]", "draws the executable's icon from the game's", IconVerb.Run),
    ];

    private static int Main(string[] arguments)
    {
        try
        {
            string? name = arguments.FirstOrDefault();
            // Without arguments the name is null and matches no verb, so it ends in the usage text
            // too. A match proves that there is a first argument to slice off below.
            Verb verb = Array.Find(Verbs, each => each.Name == name) ?? throw new UsageException();
            return verb.Run(arguments[1..]) ? 0 : 1;
        }
        catch (PlaytestException exception)
        {
            Console.Error.WriteLine($"FAILED: {exception.Message}");
            return 1;
        }
        catch (UsageException)
        {
            Console.Error.WriteLine("Usage: dotnet run --project tools/Playtest -- VERB");
            foreach (Verb verb in Verbs)
                Console.Error.WriteLine($"  {verb.Name + " " + verb.Arguments,-50}{verb.Purpose}");
            return 2;
        }
    }
}
