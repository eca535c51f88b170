/*
 * Saves the current moment of a game once per width, through one photographer for each size. The
 * photographers are made with the album, reused for every picture and released with it. Taking a
 * picture doesn't step the game, so callers wait beforehand.
 */
namespace BRASK.Playtest;

/// <summary>A folder of pictures. Each is taken at every size, as <c>name-540.png</c> and the like.</summary>
public sealed class Album(string folder, IEnumerable<int> widths) : IDisposable
{
    /// <summary>
    /// Multiplying before dividing keeps the screen's proportions in whole numbers; the other way
    /// round, the division would round first.
    /// </summary>
    private readonly (int Width, Photographer Photographer)[] _sizes =
        [.. widths.Select(width => (width, new Photographer(width, width * Screen.Height / Screen.Width)))];

    public void Take(Driver game, string name)
    {
        Directory.CreateDirectory(folder);
        foreach ((int width, Photographer photographer) in _sizes)
        {
            string path = Path.Combine(folder, $"{name}-{width}.png");
            photographer.Save(game.Runtime, path);
            Console.WriteLine($"{path} ({photographer.DrawCalls} draw calls)");
        }
    }

    public void Dispose()
    {
        foreach ((_, Photographer photographer) in _sizes)
            photographer.Dispose();
    }
}
