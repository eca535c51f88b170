/*
 * Pins down the life of a scene and its objects: the order of their hooks, what survives a load,
 * and how a child's place follows its parent. Probes append "name.hook" to a shared list, and
 * AssertHooks compares that list with the expected text and then empties it. Each assertion
 * therefore covers just what happened since the one before, and the spelled-out order is the
 * contract.
 */
namespace Tests.EngineTests;

public sealed class SceneTests
{
    private readonly List<string> _hooks = [];

    [Fact]
    public void A_scene_is_built_installed_injected_woken_and_started_in_that_order()
    {
        using var game = Driver.Sandbox(scene =>
        {
            // The order of adding differs from the order expected below on purpose of the check:
            // "b" is added after "off" but comes before it, because hooks follow the tree,
            // children right after their parent. The installer is added last and still runs before
            // any injection.
            SceneObject a = AddProbe(scene.Add("a"));
            AddProbe(scene.Add("off")).SetActive(false);
            AddProbe(a.AddChild("b"));
            scene.Add("installer").Add(new CallingInstaller(() => _hooks.Add("install")));
        });

        // The inactive object is validated and injected but neither woken nor enabled. On
        // unloading it is destroyed without a disable, as it never was enabled.
        AssertHooks("a.validate b.validate off.validate install a.inject b.inject off.inject "
            + "a.wake a.enable b.wake b.enable");
        game.Step();
        AssertHooks("a.start b.start a.update b.update a.late b.late");
        game.Runtime.Scenes.Load("next", _ => { });
        AssertHooks("a.disable b.disable a.destroy b.destroy off.destroy");
    }

    [Fact]
    public void An_instance_is_injected_at_once_but_wakes_and_starts_only_when_first_active()
    {
        using var game = Driver.Sandbox();
        SceneObject shelf = game.Scene.Add("shelf").SetActive(false);

        var template = new Template<Probe>("a", root => AddProbe(root).Get<Probe>()!);
        // The shelf is inactive, so the new instance gets its dependencies now while waking,
        // starting and updates are held back, even across a step.
        game.Scene.Container.Instantiate(template, shelf.Transform);
        game.Step();
        AssertHooks("a.validate a.inject");

        shelf.SetActive(true);
        game.Step();
        // Going off and on repeats disable and enable, but wake and start happen once in a
        // lifetime.
        shelf.SetActive(false).SetActive(true);
        game.Step();
        AssertHooks("a.wake a.enable a.start a.update a.late a.disable a.enable a.update a.late");
    }

    [Fact]
    public void Hooks_that_toggle_destroy_or_throw_leave_every_other_hook_running_exactly_once()
    {
        using var game = Driver.Sandbox();
        game.IsExpectedError = message => message.Contains("on purpose");
        SceneObject parent = game.Scene.Add("parent");
        SceneObject doomed = AddProbe(parent.AddChild("doomed"));
        SceneObject other = AddProbe(parent.AddChild("other"));
        int toggles = 0;
        doomed.On("disable", doomed.Destroy);
        doomed.On("update", () => throw new InvalidOperationException("on purpose"));
        // For the first three updates this switches the object off and on again; from the fourth
        // the flag is true and it stays on. Should enabling bring on another update, the count
        // would end the loop and the hook list would show the extra calls.
        other.On("update", () => other.SetActive(++toggles > 3).SetActive(true));
        // Drops the hooks that adding the probes has already recorded.
        _hooks.Clear();

        game.Step();
        Assert.Single(game.Logged);
        // The throwing update is logged once, and neither its own late hook nor those of the other
        // probe are lost.
        AssertHooks("doomed.start other.start doomed.update other.update other.disable other.enable "
            + "doomed.late other.late");

        parent.SetActive(false);
        // The first child destroys itself while its parent is still going through the children,
        // and the second must still get its one disable.
        AssertHooks("doomed.disable doomed.destroy other.disable");

        SceneObject last = AddProbe(game.Scene.Add("last"));
        last.On("disable", last.Destroy);
        _hooks.Clear();
        // Destroy runs the disable hook, which calls Destroy again; the inner call must not repeat
        // either hook.
        last.Destroy();
        AssertHooks("last.disable last.destroy");
    }

    [Fact]
    public void A_held_load_waits_and_then_ends_what_the_old_scene_ran_but_not_what_the_run_did()
    {
        var definition = new GameDefinition(_ => { }, new Dictionary<string, Action<Scene>> { ["next"] = _ => { } });
        using Driver game = new Driver(definition).Start();
        IRunning[] ofScene = StartThings(game.Runtime.Scenes.Load("first", _ => { }));
        IRunning[] ofRun = StartThings(Scene.Run);

        SceneLoad load = game.Runtime.Scenes.LoadAsync("next");
        // Holds the switch: loading gets as far as ReadyProgress and the old scene keeps running
        // until this is true again.
        load.AllowsActivation = false;
        game.Wait(1);
        Assert.Equal(("first", SceneLoad.ReadyProgress), (game.Scene.Name, load.Progress));

        load.AllowsActivation = true;
        game.Step();
        Assert.Equal(("next", true), (game.Scene.Name, load.IsDone));
        Assert.DoesNotContain(ofScene, thing => thing.IsRunning);
        Assert.All(ofRun, thing => Assert.True(thing.IsRunning));
        // An unknown name fails at the call, not later while frames are running.
        Assert.Throws<ArgumentException>(() => game.Runtime.Scenes.LoadAsync("missing"));

        // Gives one of each kind that can outlive a frame: a routine on the scene, one on an
        // object, a tween and a sequence. Their 9 seconds outlast the test, so whatever has
        // stopped was stopped by the load.
        static IRunning[] StartThings(Scene scene) =>
        [
            scene.StartRoutine(Sleep()),
            scene.Add("host").On("", () => { }).StartRoutine(Sleep()),
            scene.Add("mover").Transform.TweenScale(2, 9),
            new TweenSequence().ThenCall(() => { }).Then(scene.Add("mover").Transform.TweenScale(2, 9)),
        ];

        static IEnumerator<Wait> Sleep()
        {
            yield return Wait.Seconds(9);
        }
    }

    [Fact]
    public void A_child_follows_its_parents_move_turn_scale_and_mirror()
    {
        using var game = Driver.Sandbox();
        Transform parent = game.Scene.Add("parent", 10, 0).Transform;
        Transform child = parent.Owner.AddChild("child", 1, 0).Transform;
        AssertAt(11, 0);

        (parent.LocalScale, parent.Rotation) = (new Vector3(2), 90);
        // The offset (1, 0) doubles to (2, 0) and turns by 90 degrees to (0, 2).
        AssertAt(10, 2);

        // Setting the world position turns the local one into (3, 0), as 6 above the parent is 3
        // at scale 2. Half a turn about the vertical axis then replaces the 90 degrees and mirrors
        // x: 10 - 3 * 2 = 4.
        child.Position = new Vector3(10, 6, 0);
        parent.Angles = new Vector3(0, 180, 0);
        AssertAt(4, 0);

        void AssertAt(float x, float y) => Assert.InRange(Vector2.Distance(new(x, y), child.Position.XY()), 0, 1e-4f);
    }

    /// <summary>
    /// Returns the object and not the probe, so that calls can be chained on it. The name is put in
    /// when a hook runs.
    /// </summary>
    private SceneObject AddProbe(SceneObject owner) =>
        owner.Add(new Probe(hook => _hooks.Add($"{owner}.{hook}"))).Owner;

    private void AssertHooks(string expected)
    {
        Assert.Equal(expected, string.Join(' ', _hooks));
        _hooks.Clear();
    }

    private sealed class CallingInstaller(Action call) : Installer
    {
        public override void InstallBindings() => call();
    }
}
