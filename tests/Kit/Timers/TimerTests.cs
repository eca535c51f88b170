/*
 * Checks how timers respond to time scale, restarts and stops, and how the text and fill views
 * follow them. Game time is advanced by the driver, and Time.Scale is set before a timer starts so
 * that the pause applies from its first frame.
 */
using Tamrik.Timers;

namespace Tests.KitTests;

public sealed class TimerTests
{
    /// <summary>
    /// At scale 0.5 the timer still ends after 0.5 s of unscaled time: the scale does not slow it,
    /// only zero stops it, and ignoring the scale lifts even that.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, true)]
    [InlineData(0, true, true)]
    [InlineData(0, false, false)]
    public void Only_a_time_scale_of_zero_holds_a_timer_up(float scale, bool ignoresScale, bool endsOnTime)
    {
        using var game = Driver.Sandbox();
        var timer = new Timer(0.5f, ignoresScale);
        int completions = 0;
        timer.OnTimerCompletedEvent += () => completions++;
        Time.Scale = scale;

        timer.StartTimer();
        // Restarting at once must replace the first run; two runs side by side would count two
        // completions.
        timer.RestartTimer();
        game.Wait(0.45f);
        Assert.False(timer.IsComplete);
        game.Wait(0.1f);
        Assert.Equal(endsOnTime, timer.IsComplete);

        Time.Scale = 1;
        // Gives the paused case time to finish after the pause, so each case ends with one
        // completion.
        game.Wait(1);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_timer_that_is_stopped_while_the_game_is_paused_never_completes()
    {
        using var game = Driver.Sandbox();
        var timer = new Timer(1);
        Time.Scale = 0;
        timer.StartTimer();
        // Skips more than the whole duration during the pause, so the timer is due but not
        // complete when it is stopped.
        timer.SkipTime(2);

        timer.StopTimer();
        Time.Scale = 1;
        game.Wait(2);

        Assert.False(timer.IsComplete);
    }

    [Fact]
    public void The_views_follow_their_timer()
    {
        using var game = Driver.Sandbox();
        var timer = new Timer(100);
        TimerCounter number = NewLabel().Add(new TimerCounter());
        TimerCounter clock = NewLabel().Add(new TimerHumanCounter());
        SceneObject ring = game.Scene.Add("ring");
        TimerFilled fill = ring.Add(new TimerFilled { Image = ring.Add(new Image()) });
        number.Init(timer);
        clock.Init(timer);
        fill.Init(timer);
        Assert.Equal("01:40 ", clock.TextBox.Text);

        timer.SkipTime(40.5f);

        // 59.5 s remain, and both texts round that up to 60. The fill shows the elapsed share
        // instead: 40.5 / 100 = 0.405. No frame is stepped, so SkipTime must update the views
        // itself.
        Assert.Equal(("60", "01:00 ", 0.405f), (number.TextBox.Text, clock.TextBox.Text, fill.Image.FillAmount));

        SceneObject NewLabel() => game.Scene.Add("label").Add(new Label(Lettering.Font)).Owner;
    }
}
