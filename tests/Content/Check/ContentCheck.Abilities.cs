/*
 * Holds the ability catalogue to rules about ids, requirements, descriptions, icons and rarities.
 * Each test hands Rule a list and a predicate, so a failure names the entries that break the rule.
 * What an ability requires comes from Needs, while PartsOf walks what it is made of, through its
 * config-typed properties and a composite's children, and ValuesOf reads the properties of those
 * parts by reflection. A number in a new config's public property is thus found without being
 * registered here, but a kind that feeds on another needs a row in FeedsOn.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Tamrik.Abilities;

namespace Tests.ContentTests;

public sealed partial class ContentCheck
{
    /// <summary>Players' saves hold these. New ones are added here; none is ever changed or taken out.</summary>
    private const string PublishedAbilityIds = """
        firecracker sparks powder-keg bombshell sunburst kindling wildfire hot-coals burning-tar lava-lake chain-blast
        inferno ice-meteor sleet comet hailstorm starfall blizzard deep-freeze hydroshock tidal-burst leaf-wave gale
        tempest creepers deep-roots pollen nightshade sweet-sap evergreen thick-skin stout-heart iron-oak herbal-tea
        hot-spring blessing colossus second-wind blunt-thorns low-tide wet-wick lullaby prune drought smother eclipse
        banish
        """;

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

    private static IReadOnlyList<BaseAbilityConfig> Abilities => AbilityCatalogue.All;

    [Fact]
    public void Every_ability_works_when_it_is_offered()
    {
        // An ability counts itself, so 1 means that no other has its id or its name.
        Rule("An ability's id and name are unique", Abilities, ability => ability.Guid != ""
            && Abilities.Count(other => other.Guid == ability.Guid || other.Name == ability.Name) == 1);
        // The ids are parted by any run of blanks or line breaks. Renaming an id in the catalogue
        // fails here even if the ability remains, because only the id is compared.
        Rule("A published id stays", Regex.Split(PublishedAbilityIds, @"\s+"), id =>
            Abilities.Any(ability => ability.Guid == id));
        Rule("Required abilities are in the list", Abilities, ability => Needs(ability).All(Abilities.Contains));
        // Types without a row in FeedsOn pass. The lookup is by exact type, so a config derived
        // from a listed one needs its own row.
        Rule("An ability requires what it feeds on", Abilities, ability =>
            !FeedsOn.TryGetValue(ability.GetType(), out Type? source)
            || Needs(ability).Any(needed => needed.GetType() == source));
        Rule("A composite's children apply themselves", Abilities.OfType<AutoAppliableCompositeConfig>(), composite =>
            composite.AbilityConfigs.All(child =>
                child.CreateFactory().CreateAbility(new NoServices()) is IAutoApplicable));
        Rule("A damage decrease is negative", Abilities, ability =>
            PartsOf(ability).OfType<DecreaseEnemyDamageAbilityConfig>().All(decrease => decrease.Percent < 0));
        // The description test divides by this interval, so zero must not occur.
        Rule("A tick interval is positive", Abilities, ability =>
            PartsOf(ability).OfType<BurnAbilityConfig>().All(burn => burn.TickInterval > 0));
    }

    [Fact]
    public void A_description_fits_its_card_and_takes_its_numbers_from_the_config()
    {
        const int Longest = 100;

        Rule("A description fits", Abilities, ability => ability.Description.Length is > 0 and <= Longest);
        Rule("A description's numbers are the config's", Abilities, ability =>
        {
            // Signs are dropped because the pattern below reads digits only: a Percent of -0.15 is
            // known as 0.15 and matches "15%". A burn also adds its tick damage over its interval,
            // so 3 damage at an interval of 0.5 lets the text say 6. Enum values are not taken for
            // int.
            float[] known =
            [
                .. ValuesOf(ability).Where(value => value is float or int).Select(Convert.ToSingle).Select(Math.Abs),
                .. PartsOf(ability).OfType<BurnAbilityConfig>().Select(burn => burn.TickDamage / burn.TickInterval),
            ];
            // A percent sign divides the number by 100. A number passes if it is within 0.001 of
            // any known value, not of a particular property, and a text without numbers passes.
            return Regex.Matches(ability.Description, @"(\d+(?:\.\d+)?)(%?)")
                .Select(match => float.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture)
                    / (match.Groups[2].Length > 0 ? 100 : 1))
                .All(shown => known.Any(value => Math.Abs(value - shown) < 0.001f));
        });
    }

    [Fact]
    public void An_icon_tells_what_its_ability_does()
    {
        IEnumerable<BaseAbilityConfig> SharingIcon(BaseAbilityConfig ability) =>
            Abilities.Where(other => other.Icon.Name == ability.Icon.Name);

        Rule("An icon stands for one kind of ability", Abilities, ability =>
            SharingIcon(ability).All(other => KindOf(other) == KindOf(ability)));
        // Two abilities without an element have empty sets, which are equal.
        Rule("Abilities that share an icon act on the same elements", Abilities, ability =>
            SharingIcon(ability).All(other => ElementsOf(other).SetEquals(ElementsOf(ability))));
    }

    [Fact]
    public void The_deck_lasts_from_the_first_stage_to_the_last()
    {
        ILookup<RarityEnum, BaseAbilityConfig> byRarity = Abilities.ToLookup(ability => ability.Rarity);

        Rule("A legendary ability has a requirement", byRarity[RarityEnum.LEGENDARY], ability => Needs(ability).Any());
        // The && binds tighter than the ||, so legendary passes at once and the others need both
        // the four and an active one among them. The keys are the rarities that the catalogue
        // uses.
        Rule("A rarity has four free abilities, one of them active", byRarity.Select(each => each.Key), rarity =>
            rarity == RarityEnum.LEGENDARY
            || byRarity[rarity].Where(ability => !Needs(ability).Any()).ToArray() is { Length: >= 4 } free
            && free.OfType<IActiveAbility>().Any());
        // Counts of 15, 14, 12 and 6 give 6 + 12 = 18, enough for a level of up to 18 stages.
        // Going through the enum makes a rarity without abilities count as 0.
        Rule("The two smallest rarities hold an ability for each stage", Levels, level =>
            Enum.GetValues<RarityEnum>().Select(rarity => byRarity[rarity].Count()).Order().Take(2).Sum()
            >= level.Stages.Length);
        Rule("Every kind of ability is on a card",
            typeof(BaseAbilityConfig).Assembly.GetTypes()
                .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(BaseAbilityConfig))),
            type => Abilities.Any(ability => ability.GetType() == type));
    }

    /// <summary>A composite is of the kinds of its children.</summary>
    private static string KindOf(BaseAbilityConfig ability) => ability is AutoAppliableCompositeConfig composite
        ? string.Join(" and ", composite.AbilityConfigs.Select(KindOf).Distinct().Order())
        : ability.GetType().Name;

    private static HashSet<ElementType> ElementsOf(BaseAbilityConfig ability) =>
    [
        .. PartsOf(ability).OfType<DecreaseEnemyDamageAbilityConfig>().Select(decrease => decrease.Element),
        .. PartsOf(ability).OfType<EnemyLevelAbilityConfig>().Select(demotion => demotion.Element),
    ];

    private static IEnumerable<BaseAbilityConfig> Needs(BaseAbilityConfig ability) =>
        (ability as IDependentAbility)?.GetDependencies() ?? [];

    /// <summary>The ability and the configs inside it.</summary>
    private static IEnumerable<BaseAbilityConfig> PartsOf(BaseAbilityConfig ability) => OwnValuesOf(ability)
        .OfType<BaseAbilityConfig>()
        .Concat((ability as AutoAppliableCompositeConfig)?.AbilityConfigs ?? [])
        .SelectMany(PartsOf)
        .Prepend(ability);

    private static IEnumerable<object?> ValuesOf(BaseAbilityConfig ability) => PartsOf(ability).SelectMany(OwnValuesOf);

    /// <summary>
    /// Reads public properties, inherited ones too, by calling their getters. Requirements come
    /// from a method, so PartsOf doesn't follow GetDependencies; a property that led back to its
    /// own config would make that walk endless.
    /// </summary>
    private static IEnumerable<object?> OwnValuesOf(BaseAbilityConfig ability) =>
        ability.GetType().GetProperties().Select(property => property.GetValue(ability));

    private sealed class NoServices : IAbilityDependencyResolver
    {
        /// <summary>
        /// Null for a reference type: the check wants only the type of the created object, and
        /// creation must manage without services.
        /// </summary>
        public T Resolve<T>() => default!;
    }
}
