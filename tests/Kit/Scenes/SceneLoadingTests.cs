/*
 * Runs scene loads through the loading handler and checks their events, progress and failures. The
 * constructor starts a game with three scenes: "a" and "b" have an installer that provides a
 * process waiter, and "bare" has none. It also records the handler's events and progress values,
 * which the tests compare after waiting. A load lasts about a second, so the waits are chosen to
 * fall just before or after that point.
 */
using Tamrik.Scenes;

namespace Tests.KitTests;

public sealed class SceneLoadingTests : IDisposable
{
    private readonly Driver _game;
    private readonly ILoadingHandler _handler;
    private readonly Process _process = new();
    private readonly List<float> _progress = [];
    private readonly List<string> _events = [];

    public SceneLoadingTests()
    {
        _game = new Driver(new GameDefinition(
            run => run.Add("loader").Add(new SceneLoaderInstaller()),
            new Dictionary<string, Action<Scene>> { ["a"] = Build, ["b"] = Build, ["bare"] = _ => { } })).Start();
        _handler = _game.Resolve<ILoadingHandler>();
        _handler.OnStartedEvent += () => _events.Add("started");
        _handler.OnCompletedEvent += () => _events.Add("completed");
        _handler.OnProgressChangedEvent += process => _progress.Add(process.GetProgress());

        static void Build(Scene scene) => scene.Add("installer").Add(new SceneInstaller());
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_load_unpauses_takes_a_second_and_then_waits_for_the_new_scene_s_processes()
    {
        // A load that left the game paused would make no progress if it ran on scaled time.
        Time.Scale = 0;
        _handler.LoadScene("a", SceneLoadMode.Single, useLoadingScreen: true);
        Assert.Equal(["started"], _events);

        _game.WaitForScene("a").Resolve<ISceneProcessWaiter>().Add(_process);
        _game.Wait(0.6f);
        // Comparing the list with its sorted copy checks that the progress never goes backwards.
        Assert.Equal(_progress.Order(), _progress);
        Assert.InRange(_progress[^1], 0.7f, 0.99f);

        _game.Wait(2);
        // After the timed part the handler reports the progress of the scene's own process, a
        // constant 0.5, and does not complete until that process does.
        Assert.Equal(0.5f, _progress[^1]);
        Assert.Equal(["started"], _events);

        _process.IsComplete = true;
        _game.Step(2);
        Assert.Equal(["started", "completed"], _events);
        Assert.Empty(_game.Warnings);
    }

    [Theory]
    [InlineData("nowhere", SceneLoadMode.Single)]
    [InlineData("b", SceneLoadMode.Additive)]
    public void A_failed_request_ends_the_load_and_leaves_the_old_scene(string name, SceneLoadMode mode)
    {
        // This load has no loading screen and so raises no events; the "started" below belongs to
        // the second request alone.
        _handler.LoadScene("a", SceneLoadMode.Single, useLoadingScreen: false);
        Scene old = _game.Wait(1.5f).Scene;
        // Tells the driver that an error naming the requested scene is part of the test.
        _game.IsExpectedError = error => error.Contains($" {name}");

        _handler.LoadScene(name, mode, useLoadingScreen: true);
        _game.Wait(0.9f);
        // A failed load still takes its second: not completed at 0.9 s, completed by 1.2 s.
        Assert.Equal(["started"], _events);
        _game.Wait(0.3f);

        Assert.Equal(["started", "completed"], _events);
        Assert.Equal(LogLevel.Error, Assert.Single(_game.Logged).Level);
        Assert.Same(old, _game.Scene);
        Assert.NotNull(_game.Resolve<ISceneProcessWaiter>());

        // A further load must still work, so the failure may not leave the handler busy.
        _handler.LoadScene("b", SceneLoadMode.Single, useLoadingScreen: false);
        _game.WaitForScene("b");
    }

    [Fact]
    public void Of_two_requests_at_once_the_second_is_refused_and_both_loads_end()
    {
        _handler.LoadScene("a", SceneLoadMode.Single, useLoadingScreen: true);
        _handler.LoadScene("b", SceneLoadMode.Single, useLoadingScreen: true);
        _game.Wait(1.5f);

        Assert.Equal("a", _game.Scene.Name);
        Assert.EndsWith("Requested: b", Assert.Single(_game.Warnings));
        // The refused request also gets its start and end, so whatever listens to the events is
        // not left waiting.
        Assert.Equal(["started", "started", "completed", "completed"], _events);
    }

    [Fact]
    public void The_end_of_an_earlier_load_does_not_cut_a_later_one_short()
    {
        // Short frames let the two loads be timed closely. The first ends about 0.5 s into the
        // second, which is watched until 0.95 s, just before its own end.
        _game.FrameTime = 1f / 144;
        _handler.LoadScene("a", SceneLoadMode.Single, useLoadingScreen: false);
        _game.Wait(0.5f);

        _handler.LoadScene("b", SceneLoadMode.Single, useLoadingScreen: true);
        // Discards the first load's values, which would break the check for rising order.
        _progress.Clear();
        _game.Wait(0.95f);

        Assert.Equal(["started"], _events);
        Assert.Equal(_progress.Order(), _progress);
    }

    [Fact]
    public void A_scene_that_never_reports_is_given_up_on_with_a_warning()
    {
        _handler.LoadScene("bare", SceneLoadMode.Single, useLoadingScreen: true);
        _game.Wait(2.2f);

        Assert.StartsWith("Timeout waiting with ", Assert.Single(_game.Warnings));
        Assert.Equal(["started", "completed"], _events);
    }

    private sealed class Process : IWaitableProcess
    {
        public bool IsComplete { get; set; }

        public float GetProgress() => 0.5f;
    }
}
