using System.Diagnostics;
using BRASK.Desktop;

namespace BRASK.Playtest;

/// <summary>
/// What a player would notice, measured from outside the real executable: its processor time and memory from the
/// system, and the frames that reach its window from the X server.
/// </summary>
internal static class WindowBench
{
    private const int Launches = 5;
    private const double MostMegabytes = 250;
    private const double LongestGap = 34;
    private const double FewestFrames = 58;

    // A second of apparent progress, the building of the scene and the fading of the loading screen.
    private const double LongestLoad = 1.75;

    // Long enough for what came in with the screen to have settled, and for a share of a core to be read in whole
    // per cents from the system's ticks.
    private const double SettlingSeconds = 1;
    private const int StillSeconds = 5;

    /// <param name="LongestLaunch">The launch has a target at one size only.</param>
    private sealed record Size(Letterbox Window, double? LongestLaunch, double MostIdle, double MostInFight)
    {
        public override string ToString() => $"{Window.Window.Width} × {Window.Window.Height}";
    }

    private static readonly Size[] Sizes =
    [
        new(VirtualDisplay.Small, LongestLaunch: 1, MostIdle: 15, MostInFight: 60),
        new(VirtualDisplay.Large, LongestLaunch: null, MostIdle: 30, MostInFight: 150),
    ];

    public static void Run(Scorecard card, string executable)
    {
        foreach (Size size in Sizes)
        {
            Console.WriteLine($"In a window of {size}:");
            FirstStart(card, executable, size);
            Travel(card, executable, size);
        }
    }

    private static void FirstStart(Scorecard card, string executable, Size size)
    {
        var firstRun = new FirstRun(size.Window);
        List<double> seconds = [];
        for (int i = 0; i < Launches; i++)
        {
            using var fresh = new RealGame(executable, window: size.Window);
            seconds.Add(fresh.SecondsUntil(firstRun.Tutorial));
        }

        string figure = $"launch to the first scene, median of {Launches}";
        if (size.LongestLaunch is double longest)
            card.AtMost(figure, FrameCost.Percentile(seconds, 50), longest, "s");
        else
            card.Note(figure, FrameCost.Percentile(seconds, 50), "s");

        using var game = new RealGame(executable, firstRun.Save, window: size.Window);
        using WindowFrames frames = game.WatchFrames();
        game.SecondsUntil(firstRun.Tutorial);
        long start = Stopwatch.GetTimestamp();
        firstRun.PlayThrough(game);
        Gap(card, "longest time between two frames from the tutorial to a level", frames.Since(start));
        card.AtMost("peak resident memory from the tutorial to a level", game.PeakMegabytes, MostMegabytes, "MB");
    }

    private static void Travel(Scorecard card, string executable, Size size)
    {
        var outing = new Outing(size.Window);
        using var game = new RealGame(executable, outing.Save, window: size.Window);
        using WindowFrames frames = game.WatchFrames();
        card.AtMost("launch to the menu", game.SecondsUntil(outing.Menu), 1.5, "s");
        StillScreen(card, "the menu at rest", game, frames, size);

        long entering = Stopwatch.GetTimestamp();
        card.AtMost("menu to a level with a full board", outing.EnterLevel(game), LongestLoad, "s");
        Gap(card, "  longest time between two frames", frames.Since(entering));
        StillScreen(card, "the board waiting for a move", game, frames, size);

        outing.PressFight(game);
        (long start, TimeSpan used) = (Stopwatch.GetTimestamp(), game.ProcessorTime);
        outing.UntilEnd(game);
        WindowFrames.Spell fight = frames.Since(start);
        card.Note($"a fight of {outing.Enemies} enemies and every ability, FIGHT to its end", fight.Seconds, "s");
        card.AtLeast("  frames a second", fight.PerSecond, FewestFrames);
        Gap(card, "  longest time between two frames", fight);
        card.AtMost("  processor time", Share(game.ProcessorTime - used, fight.Seconds), size.MostInFight, "% core");
        card.Note("  windows' worth of pixels a second", fight.PixelsPerSecond / Area(size));

        long leaving = Stopwatch.GetTimestamp();
        card.AtMost("level to the menu", outing.Leave(game), LongestLoad, "s");
        Gap(card, "  longest time between two frames", frames.Since(leaving));
        card.AtMost("peak resident memory, with a fight on that board", game.PeakMegabytes, MostMegabytes, "MB");
    }

    /// <summary>The longest time between two frames of a spell, and when it began.</summary>
    private static void Gap(Scorecard card, string figure, WindowFrames.Spell spell)
    {
        (double gap, double after) = spell.LongestGap;
        card.AtMost(figure, gap, LongestGap, "ms");
        card.Note("    seconds after the start that it began", after, "s");
    }

    /// <summary>A share of a core as the median of single seconds, so that a hitch elsewhere spoils few.</summary>
    private static void StillScreen(Scorecard card, string name, RealGame game, WindowFrames frames, Size size)
    {
        game.Wait(SettlingSeconds);
        long start = Stopwatch.GetTimestamp();
        List<double> shares = [];
        for (int i = 0; i < StillSeconds; i++)
        {
            (long second, TimeSpan used) = (Stopwatch.GetTimestamp(), game.ProcessorTime);
            game.Wait(1);
            shares.Add(Share(game.ProcessorTime - used, Stopwatch.GetElapsedTime(second).TotalSeconds));
        }

        WindowFrames.Spell still = frames.Since(start);
        card.AtMost($"{name}, processor time", FrameCost.Percentile(shares, 50), size.MostIdle, "% core");
        card.Note("  frames a second that reach the window", still.PerSecond);
        card.Note("  windows' worth of pixels a second", still.PixelsPerSecond / Area(size));
    }

    private static double Share(TimeSpan used, double seconds) => used.TotalSeconds / seconds * 100;

    private static double Area(Size size) => (double)size.Window.Window.Width * size.Window.Window.Height;
}
