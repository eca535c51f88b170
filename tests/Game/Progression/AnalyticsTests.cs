/*
 * Checks that one level start and one level end reach both analytics providers, each in its own
 * wording. The private `Levels` class stands in for the game and raises the two events. The
 * installer connects it to the providers inside a sandbox scene, and the test then compares the
 * log with the recorded service calls.
 */
using Tamrik.Analytics;
using Tamrik.Analytics.Debugging;

namespace Tests.GameTests;

public sealed class AnalyticsTests
{
    /// <summary>
    /// A negative level means that there is no number. The log says so in words, while the service
    /// gets "0" at the start and null at the end.
    /// </summary>
    [Theory]
    [InlineData(3, EndLevelReason.COMPLETE, "3", "3", "3")]
    [InlineData(-1, EndLevelReason.FAILURE, "without number", "0", null)]
    public void Every_provider_hears_of_a_level(
        int level, EndLevelReason reason, string logged, string startedAs, string? finishedAs)
    {
        var levels = new Levels();
        using Driver game = Driver.Sandbox(scene =>
        {
            // Bound under its interfaces so that the analytics code can find it. The step after
            // the scene is built has to come before `Play`, since an event raised without
            // listeners is lost silently.
            scene.Container.BindWithInterfaces(levels);
            SceneObject hub = scene.Add("analytics");
            AnalyticsProvider[] providers = [hub.Add(new DebugAnalyticsProvider()), hub.Add(new FizzbeckProvider())];
            hub.Add(new AnalyticsInstaller { AnalyticsProviders = providers });
        }).Step();

        levels.Play(level, reason);

        Assert.Equal(
            [$"[Analytics] Started level {logged}", $"[Analytics] Ended level {logged} with status {reason}"],
            game.Logged.Select(entry => entry.Message));
        Assert.Equal(
            [
                new FizzbeckService.GameStarted(startedAs),
                new FizzbeckService.GameFinished(reason == EndLevelReason.COMPLETE, 0, finishedAs),
            ],
            game.Resolve<AnalyticsHandler>().GetProvider<FizzbeckProvider>().Service.Calls);
    }

    private sealed class Levels : IAnalyticsLevelStartHandler, IAnalyticsLevelEndHandler
    {
        public event Action<int>? AnalyticsLevelStartEvent;
        public event Action<int, EndLevelReason>? AnalyticsLevelEndEvent;

        public void Play(int level, EndLevelReason reason)
        {
            AnalyticsLevelStartEvent?.Invoke(level);
            AnalyticsLevelEndEvent?.Invoke(level, reason);
        }
    }
}
