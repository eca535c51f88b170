/*
 * Draws the icon and writes it to the one path given, or to IconFile.Place under the sources' root
 * if there is none.
 */
namespace BRASK.Playtest;

/// <summary>Writes the executable's icon anew, after a change to the game's own.</summary>
internal static class IconVerb
{
    public static bool Run(string[] arguments)
    {
        string path = arguments switch
        {
            [] => Path.Combine(
                Sources.Root() ?? throw new PlaytestException("The sources are not above this tool; name the file."),
                IconFile.Place),
            [var only] => only,
            _ => throw new UsageException(),
        };
        // Make finishes before the file is opened, so a failed drawing leaves the old icon.
        File.WriteAllBytes(path, IconFile.Make());
        Console.WriteLine($"Wrote {path}, {IconFile.Sides.Length} sizes from {IconFile.Sides[0]} to {IconFile.Sides[^1]}.");
        return true;
    }
}
