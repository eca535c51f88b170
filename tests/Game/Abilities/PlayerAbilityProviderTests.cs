/*
 * Checks that abilities saved as identifiers are restored by a second provider that shares the
 * first one's AbilityData but has its own health model. Lasting effects must act on the new model,
 * while one-time effects must not be repeated.
 */
using Tamrik.Abilities;
using Tamrik.HealthService;

namespace Tests.GameTests;

public sealed class PlayerAbilityProviderTests
{
    private static readonly MaxHealthAbilityConfig Tough = new() { Guid = "tough", IncreasePercent = 0.2f };

    [Fact]
    public void Saved_abilities_come_back_in_order_and_one_time_ones_do_not_act_again()
    {
        using var game = Driver.Sandbox();
        var once = new OnceConfig { Guid = "once" };
        var bundle = new AutoAppliableCompositeConfig { Guid = "bundle", AbilityConfigs = [once, Tough] };
        var data = new AbilityData();
        // No config in the container has this identifier; restoring must skip it yet keep it in
        // the saved list.
        data.Add("retired");

        PlayerAbilityProvider first = Provider(new HealthModel(100, 1));
        first.Init();
        // The bundle applies its parts, bringing the count to 1. The first separate add makes it
        // 2, and the repeated add changes nothing.
        first.Add(bundle);
        first.Add(once);
        first.Add(once);
        Assert.Equal(2, once.Times);

        var health = new HealthModel(100, 1);
        PlayerAbilityProvider resumed = Provider(health);
        resumed.Init();

        // Max health rises again on the fresh model, 100 x 1.2 = 120, while the one-time count
        // stays at 2.
        Assert.Equal((2, 120), (once.Times, health.MaxHealth));
        Assert.Equal([bundle, once], resumed.GetAllConfigs());
        Assert.Equal(["retired", "bundle", "once"], data.Guids);

        // Both calls capture the same data and once, which is how the second provider sees what
        // the first one saved.
        PlayerAbilityProvider Provider(HealthModel model) => new(
            new AbilityContainer([once, bundle], null!), data, [once, new MaxHealthAbilityHandler(model)],
            multiplicator: null!, shakeHandler: null!);
    }

    /// <summary>Its own factory and strategy.</summary>
    private sealed class OnceConfig : PassiveAbilityConfig, IAbilityFactory, IAbilityHandleStrategy
    {
        public int Times { get; private set; }
        public Type Reqiered => typeof(Once);

        public override IAbilityFactory CreateFactory() => this;

        public IAbility CreateAbility(IAbilityDependencyResolver resolver) => new Once();

        public void Handle(IAbility ability) => Times++;
    }

    private sealed class Once : IAbility, IAutoApplicable, IOneTimeAbility
    {
        public void Apply(AbilityContext context) { }
    }
}
