/*
 * Checks the ability catalogue with plain assertions: entry by entry, then by rarity, then by
 * reflection over the config types of its assembly. Needs supplies an ability's requirements to
 * the first two tests, and the FeedsOn table says which type those requirements must include. The
 * list is read once into a static field that the tests share, and none of them changes it.
 */
using Tamrik.Abilities;

namespace Tests.ContentTests;

public sealed class AbilityCatalogueTests
{
    private const int LongestDescription = 75;

    private static readonly IReadOnlyList<BaseAbilityConfig> All = AbilityCatalogue.All;

    /// <summary>The kind that another feeds on, by exact type: a hydroshock's config is an explosion's too.</summary>
    private static readonly Dictionary<Type, Type> FeedsOn = new()
    {
        [typeof(BurnAbilityConfig)] = typeof(ExplosionAbilityConfig),
        [typeof(FirePoolAbilityConfig)] = typeof(ExplosionAbilityConfig),
        [typeof(CascadeExplosionAbilityConfig)] = typeof(ExplosionAbilityConfig),
        [typeof(FreezeAbilityConfig)] = typeof(IceMeteorAbilityConfig),
        [typeof(HydroshockAbilityConfig)] = typeof(FreezeAbilityConfig),
        [typeof(SluggishnessAbilityConfig)] = typeof(NaturePushWaveAbilityConfig),
        [typeof(WeakeningAbilityConfig)] = typeof(NaturePushWaveAbilityConfig),
        [typeof(HealingMarkAbilityConfig)] = typeof(NaturePushWaveAbilityConfig),
    };

    [Fact]
    public void Every_ability_can_be_offered_and_works_when_it_is() => Assert.All(All, config =>
    {
        Assert.NotEmpty(config.Guid);
        // The entry matches itself, so a single match means that no other entry has its id or its
        // name.
        Assert.Single(All, other => other.Guid == config.Guid || other.Name == config.Name);
        Assert.InRange(config.Description.Length, 1, LongestDescription);
        Assert.All(Needs(config), needed => Assert.Contains(needed, All));
        if (FeedsOn.TryGetValue(config.GetType(), out Type? source))
            Assert.Contains(Needs(config), needed => needed.GetType() == source);

        IReadOnlyList<BaseAbilityConfig> children = (config as AutoAppliableCompositeConfig)?.AbilityConfigs ?? [];
        // Creating the ability from a resolver that has nothing to give shows the type that comes
        // out. For a config that is not composite the list is empty and this passes.
        Assert.All(children, child =>
            Assert.IsAssignableFrom<IAutoApplicable>(child.CreateFactory().CreateAbility(new NoServices())));
        Assert.DoesNotContain(
            children.Append(config), part => part is DecreaseEnemyDamageAbilityConfig { Percent: >= 0 });
    });

    [Fact]
    public void A_first_card_of_any_rarity_but_legendary_has_abilities_to_offer()
    {
        ILookup<RarityEnum, BaseAbilityConfig> free =
            All.Where(config => !Needs(config).Any()).ToLookup(config => config.Rarity);

        Assert.Empty(free[RarityEnum.LEGENDARY]);
        Assert.All([RarityEnum.COMMON, RarityEnum.RARE, RarityEnum.EPIC], rarity =>
        {
            // The upper bound only completes the range, as a subset can't outgrow All: the test is
            // for four or more.
            Assert.InRange(free[rarity].Count(), 4, All.Count);
            Assert.Contains(free[rarity], config => config is IActiveAbility);
        });
    }

    [Fact]
    public void Every_kind_of_ability_is_on_a_card() => Assert.Empty(typeof(BaseAbilityConfig).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(BaseAbilityConfig)))
        .Except(All.Select(config => config.GetType())));

    private static IEnumerable<BaseAbilityConfig> Needs(BaseAbilityConfig config) =>
        (config as IDependentAbility)?.GetDependencies() ?? [];

    private sealed class NoServices : IAbilityDependencyResolver
    {
        /// <summary>
        /// Yields null for a reference type, so a child passes only if its creation gets by without
        /// using a service.
        /// </summary>
        public T Resolve<T>() => default!;
    }
}
