/*
 * Covers three parts of the ability kit: the container that builds abilities from configs, the
 * provider that hands them to strategies, and the context that carries values between them. Small
 * fakes stand in for real abilities: a Config is its own factory and makes a Leaf, a Bundle groups
 * children, and Recorder writes the names it is given into _handled. The order of that list shows
 * how a composite was walked.
 */
using Tamrik.Abilities;

namespace Tests.KitTests;

public sealed class AbilityFrameworkTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the list starts empty.
    /// </summary>
    private readonly List<string> _handled = [];

    [Fact]
    public void A_container_makes_one_ability_for_each_config_and_rejects_bad_identifiers()
    {
        Config config = Named("a");
        var container = new AbilityContainer([config, Named("b")], new ContainerAbilityResolver(new Container()));

        Assert.Same(container.GetAbility(config), container.GetAbility(config));
        // The same Guid on another Config object is not enough to find an ability.
        Assert.Throws<KeyNotFoundException>(() => container.GetAbility(Named("a")));
        // The null resolver plays no part, because Config.CreateAbility ignores its argument.
        Assert.Throws<ArgumentException>(() => new AbilityContainer([config, Named("a")], null!));
        Assert.Throws<ArgumentException>(() => new AbilityContainer([Named("")], null!));
    }

    [Fact]
    public void A_composite_is_handled_once_and_depth_first_up_to_a_child_without_a_strategy()
    {
        using var game = Driver.Sandbox();
        var provider = new AbilityProvider([new Recorder(_handled)]);
        Config config = Named("all");
        // Leaf 4 comes after the Twig and must stay unhandled, as the failure ends the walk.
        var ability = new Bundle(new Leaf("1"), new Bundle(new Leaf("2"), new Leaf("3")), new Twig(), new Leaf("4"));

        Exception error = Assert.Throws<NullReferenceException>(() => provider.Add(config, ability));
        // The first call threw half way but had already registered the config, so this one does
        // nothing: the names are not repeated and there is one log entry.
        provider.Add(config, ability);

        Assert.Equal("Handle strategy for Twig does not exist", error.Message);
        Assert.Equal(["1", "2", "3"], _handled);
        Assert.Equal([(LogLevel.Info, "Add Bundle")], game.Logged);
        // TryGet answers whether the config is known; asking for the wrong type still returns
        // true, with a null ability.
        Assert.True(provider.TryGet(config, out Leaf? ofAnotherType));
        Assert.Null(ofAnotherType);
    }

    [Fact]
    public void A_cloned_context_shares_values_but_not_changes()
    {
        (ContextKey<int> number, ContextKey<List<int>?> list) = (new(), new());
        var context = new AbilityContext();
        List<int> shared = [];
        context.Set(number, 1);
        context.Set(list, shared);

        AbilityContext copy = context.Clone();
        copy.Set(number, 2);
        // Setting null makes TryGet return false here, while the copy keeps its reference to the
        // same list.
        context.Set(list, null);

        Assert.Equal((true, 1), (context.TryGet(number, out int kept), kept));
        Assert.False(context.TryGet(list, out _));
        Assert.True(copy.TryGet(list, out List<int>? seen) && seen == shared);
    }

    private static Config Named(string guid) => new() { Guid = guid };

    private sealed class Config : AbilityConfig, IAbilityFactory
    {
        public override IAbilityFactory CreateFactory() => this;

        public IAbility CreateAbility(IAbilityDependencyResolver resolver) => new Leaf(Guid);
    }

    private record Leaf(string Name) : IAbility
    {
        public void Apply(AbilityContext context) { }
    }

    /// <summary>
    /// Twig inherits from Leaf but is not served by the strategy for Leaf, which shows that
    /// strategies are matched by exact type.
    /// </summary>
    private sealed record Twig() : Leaf("derived");

    private sealed class Bundle(params IAbility[] children) : CompositeAbility(children), IAutoApplicable;

    private sealed class Recorder(List<string> handled) : IAbilityHandleStrategy
    {
        public Type Reqiered => typeof(Leaf);

        public void Handle(IAbility ability) => handled.Add(((Leaf)ability).Name);
    }
}
