/*
 * Finds the shot scripts in this assembly by reflection and runs those that match the filter, all
 * into one album. A new script needs no registration: a class with a parameterless constructor
 * that implements IShotScript is enough. A failing script is reported and doesn't stop the others,
 * but makes the verb return false.
 */
namespace BRASK.Playtest;

/// <summary>Plays up to the moments of one subject and takes their pictures. Every such class is run.</summary>
public interface IShotScript
{
    void Run(Album album);
}

/// <summary>Runs the shot scripts whose class name holds the filter.</summary>
internal static class ShotsVerb
{
    public static bool Run(string[] arguments)
    {
        // Splits options from names, so they may come in any order: "out --small card" gives the
        // folder "out" and the filter "card".
        ILookup<bool, string> byIsOption = arguments.ToLookup(argument => argument.StartsWith('-'));
        (string folder, string filter) = byIsOption[false].ToArray() switch
        {
            [var only] => (only, ""),
            [var first, var second] => (first, second),
            _ => throw new UsageException(),
        };
        int[] widths = byIsOption[true].ToArray() switch
        {
            [] => [Screen.Width / 2, Screen.Width],
            ["--small"] => [Screen.Width / 2],
            ["--large"] => [Screen.Width],
            _ => throw new UsageException(),
        };

        // IsClass keeps out the interface itself, which is assignable to itself. An empty filter
        // matches every name.
        Type[] scripts = [.. typeof(ShotsVerb).Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IShotScript)))
            .Where(type => type.Name.Contains(filter, StringComparison.OrdinalIgnoreCase))
            .OrderBy(type => type.Name)];
        if (scripts.Length == 0)
        {
            Console.Error.WriteLine($"No shot script has \"{filter}\" in its name.");
            return false;
        }

        using var album = new Album(folder, widths);
        // Count goes through all the scripts, whereas All would stop at the first failure.
        return scripts.Count(script => !TryRun(script, album)) == 0;
    }

    private static bool TryRun(Type script, Album album)
    {
        try
        {
            ((IShotScript)Activator.CreateInstance(script)!).Run(album);
            return true;
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine($"{script.Name} failed: {exception}");
            return false;
        }
    }
}
