/*
 * Checks when routines start, how long their waits last and what ends them, by running small
 * iterators in a sandboxed game. Lengths are measured in frames, with half a second taking 30 of
 * them at normal speed. A nested iterator runs as part of the routine that waits for it, so
 * stopping or failing inside it ends the whole chain.
 */
namespace Tests.EngineTests;

public sealed class RoutineTests
{
    private sealed class Host : Component;

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_ends_with_its_object()
    {
        using var game = Driver.Sandbox();
        Host host = game.Scene.Add("host").Add(new Host());
        int turns = 0;

        // StartRoutine runs the iterator up to its first yield before it returns, hence one turn
        // already. The turns at 0.5 and 1 second make three.
        Routine routine = host.StartRoutine(Count());
        Assert.Equal(1, turns);
        game.Wait(1);
        Assert.Equal(3, turns);

        // Switching the object off ends the routine for good; switching it on again doesn't resume
        // it.
        host.Owner.SetActive(false).SetActive(true);
        game.Wait(1);
        Assert.Equal(3, turns);
        Assert.False(routine.IsRunning);

        IEnumerator<Wait> Count()
        {
            while (true)
            {
                turns++;
                yield return Wait.Seconds(0.5f);
            }
        }
    }

    /// <summary>
    /// Scale 0.5 doubles the 30 frames to 60, while real seconds ignore even a scale of 0. A fixed
    /// step at scale 0.25 needs 4 frames to gather its time. The nested case is one frame plus 30.
    /// </summary>
    [Theory]
    [InlineData("nothing nested", 1, 0)]
    [InlineData("next frame", 0, 1)]
    [InlineData("seconds", 1, 30)]
    [InlineData("seconds", 0.5f, 60)]
    [InlineData("real seconds", 0, 30)]
    [InlineData("fixed step", 0.25f, 4)]
    [InlineData("condition", 1, 7)]
    [InlineData("nested", 1, 31)]
    [InlineData("routine", 1, 30)]
    [InlineData("tween", 1, 31)]
    public void A_wait_lasts_its_frames(string kind, float timeScale, int frames)
    {
        using var game = Driver.Sandbox();
        Time.Scale = timeScale;
        Wait wait = kind switch
        {
            "nothing nested" => Wait.For(Steps()),
            "next frame" => Wait.NextFrame,
            "seconds" => Wait.Seconds(0.5f),
            "real seconds" => Wait.RealSeconds(0.5f),
            "fixed step" => Wait.FixedStep,
            "condition" => Wait.Until(() => Time.Frame == 7),
            "nested" => Wait.For(Steps(Wait.NextFrame, Wait.For(Steps(Wait.Seconds(0.5f))))),
            "routine" => Wait.For(game.Scene.StartRoutine(Steps(Wait.Seconds(0.5f)))),
            _ => Wait.For(game.Scene.Add("mover").Transform.TweenScale(2, 0.5f)),
        };

        Routine routine = game.Scene.StartRoutine(Steps(wait));
        game.WaitUntil(() => !routine.IsRunning);

        // Comparing with the absolute frame number works because the sandbox begins at frame 0 and
        // nothing steps it before the routine starts.
        Assert.Equal(frames, Time.Frame);

        static IEnumerator<Wait> Steps(params IEnumerable<Wait> waits) => waits.GetEnumerator();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Steps_that_stop_their_routine_or_throw_end_their_callers_too(bool throws)
    {
        using var game = Driver.Sandbox();
        game.IsExpectedError = message => message.Contains("on purpose");
        Host host = game.Scene.Add("host").Add(new Host());
        bool wentOn = false;

        Routine routine = host.StartRoutine(Outer());
        game.Wait(1);

        Assert.Equal((false, false, throws ? 1 : 0), (wentOn, routine.IsRunning, game.Logged.Count));

        IEnumerator<Wait> Outer()
        {
            yield return Wait.For(Inner());
            wentOn = true;
        }

        IEnumerator<Wait> Inner()
        {
            // Waiting a frame first moves the stop or the throw out of StartRoutine and into a
            // running frame, when Outer is already suspended on Inner.
            yield return Wait.NextFrame;
            if (throws)
                throw new InvalidOperationException("on purpose");
            host.StopRoutines();
        }
    }
}
