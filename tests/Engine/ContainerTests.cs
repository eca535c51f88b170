/*
 * Checks how a container resolves, injects and looks after its services. The first two tests use
 * bare containers; the last uses the container of a running scene, whose services are ticked by
 * the game's steps and disposed of when another scene loads. Calls are recorded in a list, so
 * their order is tested along with their number.
 */
namespace Tests.EngineTests;

public sealed class ContainerTests
{
    [Fact]
    public void A_child_shadows_its_parent_and_a_lazy_service_is_made_once()
    {
        var parent = new Container();
        var child = new Container(parent);
        int made = 0;
        parent.Bind("run");
        // The counter goes into the text, so a second making would give "run2". The text is "run1"
        // although the child asks first: the maker resolves from the parent, where "run" is bound.
        parent.BindLazy(container => new List<string> { container.Resolve<string>() + ++made });
        child.Bind("scene");

        // A second Bind of a type in one container throws; replacing it takes Rebind. Binding a
        // type that the parent has is allowed.
        Assert.Throws<InvalidOperationException>(() => child.Bind("again"));
        Assert.Throws<InvalidOperationException>(child.Resolve<Uri>);
        child.Rebind("other");

        Assert.Equal(0, made);
        Assert.Same(child.Resolve<List<string>>(), parent.Resolve<List<string>>());
        Assert.Equal(("other", "run1"), (child.Resolve<string>(), child.Resolve<List<string>>()[0]));
    }

    [Fact]
    public void Injection_runs_each_marked_method_once_and_a_base_class_first()
    {
        var container = new Container();
        List<string> calls = container.Bind(new List<string>());

        container.Inject(new Derived());

        // Construct is marked in both classes yet runs once, as its override. It comes before
        // Connect, although Derived declares Connect first, because Base introduced it.
        Assert.Equal(["override", "own"], calls);
    }

    [Fact]
    public void Services_tick_until_their_scene_goes_and_are_disposed_of_in_reverse()
    {
        using var game = Driver.Sandbox();
        List<string> calls = [];
        foreach (string name in (string[])["a", "b"])
        {
            var service = new Service(call =>
            {
                calls.Add($"{name}.{call}");
                // The third call is a's second tick. Loading a scene there keeps b from a second
                // tick, and disposal then goes from b back to a.
                if (calls.Count == 3)
                    game.Runtime.Scenes.Load("next", _ => { });
            });
            game.Scene.Container.Bind<ITickable>(service);
            game.Scene.Container.Bind<IDisposable>(service);
        }

        game.Step(3);

        Assert.Equal(["a.tick", "b.tick", "a.tick", "b.dispose", "a.dispose"], calls);
    }

    private sealed class Service(Action<string> report) : ITickable, IDisposable
    {
        public void Tick() => report("tick");

        public void Dispose() => report("dispose");
    }

    private class Base
    {
        [Inject]
        protected virtual void Construct(List<string> calls) => calls.Add("base");
    }

    private sealed class Derived : Base
    {
        [Inject]
        public void Connect(List<string> calls) => calls.Add("own");

        [Inject]
        protected override void Construct(List<string> calls) => calls.Add("override");
    }
}
