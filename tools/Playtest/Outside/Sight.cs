using BRASK.Desktop;
using SkiaSharp;

namespace BRASK.Playtest;

/// <summary>
/// What a headless game shows at one moment, by which to know the same moment in a real window of the same size.
/// </summary>
internal sealed class Sight
{
    // The rest may be in motion, or drawn by chance.
    private const float SameShare = 0.6f;
    private const int Tolerance = 12;
    private const int Spacing = 20;

    private readonly List<(int X, int Y, SKColor Color)> _spots = [];

    public Sight(Driver game, string name, Letterbox window)
    {
        Name = name;
        using var photographer = new Photographer(window.View.Width, window.View.Height);
        SKBitmap picture = photographer.Take(game.Runtime);
        for (int y = Spacing / 2; y < picture.Height; y += Spacing)
        {
            for (int x = Spacing / 2; x < picture.Width; x += Spacing)
                _spots.Add((x, y, picture.GetPixel(x, y)));
        }
    }

    public string Name { get; }

    public bool IsOn(VirtualDisplay display) =>
        _spots.Count(spot => AreAlike(spot.Color, (uint)display.ColorAt(spot.X, spot.Y))) >= SameShare * _spots.Count;

    private static bool AreAlike(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) <= 3 * Tolerance;
}
