using System.Diagnostics;
using BRASK.Desktop;
using SDL;

namespace BRASK.Playtest;

/// <summary>What a player would notice, in the real window on a virtual display.</summary>
internal static class WindowBench
{
    private const int Launches = 5;
    private const int FramesPerRound = 120;
    private const double MostMegabytes = 250;

    // A second of apparent progress, the building of the scene and the fading of the loading screen.
    private const double LongestLoad = 1.75;

    public static void Run(Scorecard card, string executable)
    {
        FirstStart(card, executable);
        Travel(card, executable);
        FrameRate(card);
    }

    private static void FirstStart(Scorecard card, string executable)
    {
        var firstRun = new FirstRun();
        List<double> seconds = [];
        for (int i = 0; i < Launches; i++)
        {
            using var fresh = new RealGame(executable);
            seconds.Add(fresh.SecondsUntil(firstRun.Tutorial));
        }

        card.AtMost($"launch to the tutorial, median of {Launches}", FrameCost.Percentile(seconds, 50), 1.5, "s");

        using var game = new RealGame(executable, firstRun.Save);
        firstRun.PlayThrough(game);
        card.AtMost("peak resident memory over all three scenes", game.PeakMegabytes, MostMegabytes, "MB");
    }

    private static void Travel(Scorecard card, string executable)
    {
        var outing = new Outing();
        using var game = new RealGame(executable, outing.Save);
        card.AtMost("launch to the menu", game.SecondsUntil(outing.Menu), 1.5, "s");
        card.AtMost("menu to a level with a full board", outing.EnterLevel(game), LongestLoad, "s");
        outing.Fight(game);
        card.AtMost("level to the menu", outing.Leave(game), LongestLoad, "s");
        card.AtMost("peak resident memory, with a fight on that board", game.PeakMegabytes, MostMegabytes, "MB");
    }

    // Nothing outside the executable could keep both sides alive, so this process runs the game's window itself.
    private static void FrameRate(Scorecard card)
    {
        using var display = new VirtualDisplay();
        SDL3.SDL_setenv_unsafe("DISPLAY", display.Name, 1);
        SDL3.SDL_SetHint(SDL3.SDL_HINT_VIDEO_DRIVER, "x11");
        using var window = new GameWindow("Brask");
        window.Open(Sprite.Blank);
        using Play game = HeaviestFight.Endless();
        var loop = new GameLoop(window, game.Runtime);
        FrameCost cost = FrameCost.Compare(FramesPerRound, RunFrame)[0];
        card.AtLeast("frames a second in the heaviest fight", Math.Round(1000 / cost.Mean), 60);
        card.Note("  99th percentile of the time between frames", cost.Percentile99, "ms");

        game.Runtime.TargetFrameRate = 0;
        cost = FrameCost.Compare(FramesPerRound, RunFrame)[0];
        card.Note("  frames a second without the limit", Math.Round(1000 / cost.Mean));

        void RunFrame()
        {
            long start = Stopwatch.GetTimestamp();
            loop.RunFrame();
            game.Host.RealTime += Stopwatch.GetElapsedTime(start).TotalSeconds;
        }
    }
}
