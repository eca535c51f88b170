using System.Diagnostics;

namespace BRASK.Playtest;

/// <summary>What one frame of something costs, in milliseconds and allocated bytes.</summary>
internal readonly record struct FrameCost(double Mean, double Percentile99, double Bytes)
{
    private const int Rounds = 15;

    // The compiler takes a few passes, on its own thread, to reach its final code.
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(4);

    /// <summary>
    /// The subjects take turns, and each one's times are those of its median round, so that other work on the machine
    /// hits all alike and spoils few.
    /// </summary>
    public static FrameCost[] Compare(int framesPerRound, params Action[] frames)
    {
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < WarmUp;)
            Round();

        FrameCost[][] rounds = [.. Enumerable.Range(0, Rounds).Select(_ => Round())];
        return [.. frames.Select((_, subject) => new FrameCost(
            Percentile(rounds.Select(round => round[subject].Mean), 50),
            Percentile(rounds.Select(round => round[subject].Percentile99), 50),
            rounds.Average(round => round[subject].Bytes)))];

        FrameCost[] Round() => [.. frames.Select(frame => Of(frame, framesPerRound))];
    }

    public static FrameCost Of(Action frame, int count)
    {
        double[] times = new double[count];
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < count; i++)
        {
            long start = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        return new FrameCost(times.Average(), Percentile(times, 99), (double)allocated / count);
    }

    public static double Percentile(IEnumerable<double> values, int percent)
    {
        double[] sorted = [.. values.Order()];
        return sorted[sorted.Length * percent / 100];
    }
}
