/*
 * Runs the game without a window and reports its memory, frame times, allocations and draw calls
 * to a scorecard. Run goes through the measurements in a fixed order, with the memory one first
 * because later ones leave objects on the heap. Each measurement starts games of its own, and
 * FrameOf defines the timed frame as one step plus its draw list. LoseHeaviestFight is the round
 * trip from menu to fight and back that the memory and draw call figures share.
 */
using BRASK.Desktop;

namespace BRASK.Playtest;

/// <summary>What the game's own code costs: the update and the draw list, without painting.</summary>
internal static class HeadlessBench
{
    private const int Frames = 600;

    public static void Run(Scorecard card)
    {
        // First, while the heap holds nothing but the game.
        SceneChanges(card);
        Fights(card);
        Massacres(card);
        StillScreens(card);
        DrawCalls(card);
    }

    private static void SceneChanges(Scorecard card)
    {
        // The process's own caches go on filling for about a hundred trips, whichever game makes them.
        MegabytesAfter(120);
        // The stretches add up within one game, so the readings come after 5 and after 50 trips.
        double[] heap = MegabytesAfter(5, 45);
        card.Note("managed memory after 5 trips into a fight and back", heap[0], "MB");
        // Growth and shrinkage both count: 20 MB that becomes 21 or 19 is a change of 5%.
        card.AtMost("  change after 50", Math.Abs(heap[1] / heap[0] - 1) * 100, 5, "%");
    }

    /// <summary>In one new game, after each further number of trips.</summary>
    private static double[] MegabytesAfter(params int[] stretches)
    {
        using Play game = Play.From(new SaveFile());
        return Array.ConvertAll(stretches, trips =>
        {
            for (int i = 0; i < trips; i++)
                LoseHeaviestFight(game);
            // Empties the log, which would otherwise be counted as memory that the trips left
            // behind.
            game.Logged.Clear();
            return GC.GetTotalMemory(forceFullCollection: true) / 1e6;
        });
    }

    private static void Fights(Scorecard card)
    {
        using Play full = HeaviestFight.Endless();
        using Play quarter = HeaviestFight.Endless(HeaviestFight.FullBoard / 4);
        // The results come back in the order of the arguments, which the line below relies on.
        FrameCost[] costs = FrameCost.Compare(Frames, new BareCrowd().Step, FrameOf(full), FrameOf(quarter));
        (FrameCost bare, FrameCost heaviest, FrameCost light) = (costs[0], costs[1], costs[2]);
        // A death would make later frames cheaper and the figures too good, so the run is
        // abandoned.
        if (!full.IsIn<FightState>() || !HeaviestFight.EnemiesOf(full).All(enemy => enemy.Health.IsAlive))
            throw new PlaytestException("Somebody died in the endless fight.");

        card.Note("bare physics step of 48 crowded bodies", bare.Mean, "ms");
        card.Note("heaviest fight, update and draw list per frame", heaviest.Mean, "ms");
        card.AtMost("  against the bare step", heaviest.Mean / bare.Mean, 5, "times");
        card.AtMost("  against 12 enemies", heaviest.Mean / light.Mean, 5, "times");
        card.AtMost("  99th percentile", heaviest.Percentile99, 2, "ms");
        card.AtMost("  allocation per frame", heaviest.Bytes, 4096, "B");
    }

    // The endless fight has no deaths, and so no cascades; nor does it fill any pool for the first time.
    private static void Massacres(Scorecard card)
    {
        List<double> slowest = [];
        for (int seed = 1; seed <= 9; seed++)
        {
            using Play game = HeaviestFight.Arrange(Play.From(new SaveFile(), seed).EnterLevel()).StartFight();
            List<double> times = [];
            // The length of the fight is not known beforehand, so each frame is measured by
            // itself, as a run of one.
            while (game.IsIn<FightState>())
                times.Add(FrameCost.Of(FrameOf(game), 1).Mean);
            slowest.Add(FrameCost.Percentile(times, 99));
        }

        // Of nine sorted values the index is 9 * 50 / 100 = 4, the fifth, so one unlucky seed does
        // not decide the result.
        card.AtMost("  99th percentile when it is fought to the death", FrameCost.Percentile(slowest, 50), 2, "ms");
    }

    private static void StillScreens(Scorecard card)
    {
        using Play game = Play.From(new SaveFile());
        card.AtMost("allocation per frame on the menu", Bytes(), 256, "B");
        HeaviestFight.Arrange(game.EnterLevel());
        card.AtMost("allocation per frame on a still, full board", Bytes(), 256, "B");

        double Bytes()
        {
            // Lets the screen settle and draws once, so that the first draw after the wait stays
            // out of the measurement.
            game.Wait(2).Runtime.Draw();
            return FrameCost.Of(FrameOf(game), Frames).Bytes;
        }
    }

    private static void DrawCalls(Scorecard card)
    {
        foreach (int shrink in (int[])[2, 1])
        {
            var window = new Letterbox(Screen.Width / shrink, Screen.Height / shrink);
            using var pipeline = new FramePipeline(new MemoryPresenter());
            using Play game = Play.From(new SaveFile());
            int most = 0;
            // Attached before the trip begins, so the maximum covers every step of it, scene
            // changes included.
            game.Stepped += () =>
            {
                pipeline.Show(game.Runtime.Draw(), window, TimeSpan.Zero);
                most = Math.Max(most, pipeline.Frame.DrawCalls);
            };
            LoseHeaviestFight(game, seconds: 20);
            card.AtMost($"most draw calls from the menu to that fight and back, {window.Window.Height}p", most, 30);
        }
    }

    private static void LoseHeaviestFight(Play game, float seconds = 3)
    {
        // Begin gives everybody endless health, so the fight lasts for the whole wait and ends
        // only when Lose strikes the hero down.
        HeaviestFight.Begin(game.EnterLevel()).Wait(seconds);
        HeaviestFight.Lose(game).Continue();
    }

    private static Action FrameOf(Play game) => () => game.Step().Runtime.Draw();
}
