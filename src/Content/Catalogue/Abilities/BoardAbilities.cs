/*
 * Builds the cards that make an element's groups hit softer, take a star from them or remove one.
 * Private builders turn an AbilityCard and an element into a config, and the two composite cards
 * collect one such config per element. Static fields are set from top to bottom, so Elements must
 * stay above the composites that read it, and a required card above the card that names it in
 * After. AbilityCatalogue merges All with the other families.
 */
using static BRASK.Content.AbilityCard;

namespace BRASK.Content;

/// <summary>The abilities that act on the groups on the board as the card is taken.</summary>
public static class BoardAbilities
{
    /// <summary>
    /// A value added to the enum gives Lullaby and Eclipse one more child each, and each child asks
    /// for its own icon, "blunt-" or "demote-" plus the value's name in lower case.
    /// </summary>
    private static readonly ElementType[] Elements = Enum.GetValues<ElementType>();

    public static readonly DecreaseEnemyDamageAbilityConfig BluntThorns =
        Blunt(Rare("blunt-thorns", "Blunt Thorns"), ElementType.PLANT, share: 0.5f);

    public static readonly DecreaseEnemyDamageAbilityConfig LowTide =
        Blunt(Rare("low-tide", "Low Tide"), ElementType.WATER, share: 0.5f);

    public static readonly DecreaseEnemyDamageAbilityConfig WetWick =
        Blunt(Rare("wet-wick", "Wet Wick"), ElementType.FIRE, share: 0.5f);

    public static readonly AutoAppliableCompositeConfig Lullaby = BluntAll(Epic("lullaby", "Lullaby"), share: 0.3f);

    public static readonly EnemyLevelAbilityConfig Prune =
        Demote(Common("prune", "Prune").After(BluntThorns), ElementType.PLANT);

    public static readonly EnemyLevelAbilityConfig Drought =
        Demote(Common("drought", "Drought").After(LowTide), ElementType.WATER);

    public static readonly EnemyLevelAbilityConfig Smother =
        Demote(Common("smother", "Smother").After(WetWick), ElementType.FIRE);

    public static readonly AutoAppliableCompositeConfig Eclipse =
        DemoteAll(Legendary("eclipse", "Eclipse").After(Lullaby));

    public static readonly RemoveEnemyConfig Banish = new()
    {
        Guid = "banish",
        Name = "Banish",
        Rarity = RarityEnum.EPIC,
        Icon = Picture("banish"),
        Description = "Takes one random group off the board, but never a boss or this card's own",
    };

    /// <summary>
    /// The catalogue sorts by rarity with a stable sort, so cards of equal rarity keep this order.
    /// A card left out here never reaches the catalogue.
    /// </summary>
    public static readonly BaseAbilityConfig[] All =
        [BluntThorns, LowTide, WetWick, Lullaby, Prune, Drought, Smother, Eclipse, Banish];

    private static string Word(ElementType element) => element.ToString().ToLowerInvariant();

    /// <summary>
    /// The text shows the share as a positive figure, while the config takes a negative change: 0.5
    /// reads as "50% less" and is stored as -0.5.
    /// </summary>
    private static DecreaseEnemyDamageAbilityConfig Blunt(AbilityCard card, ElementType element, float share) => new()
    {
        Guid = card.Id,
        Name = card.Name,
        Rarity = card.Rarity,
        RequiredAbility = card.Needs,
        Icon = Picture("blunt-" + Word(element)),
        Description = $"If a {Word(element)} group, this card's too, is on the board, {Word(element)} deals "
            + $"{Percent(share)} less all level, new ones too",
        Element = element,
        Percent = -share,
    };

    /// <summary>
    /// The children are built on Inner, so they have an empty Guid and no requirements; the
    /// identity and rarity of the card sit on the composite alone.
    /// </summary>
    private static AutoAppliableCompositeConfig BluntAll(AbilityCard card, float share) => Composite(
        card, "blunt-all",
        $"Each element with a group on the board, this card's too, deals {Percent(share)} less all level, new ones too",
        Elements.Select(element => Blunt(Inner, element, share)));

    private static EnemyLevelAbilityConfig Demote(AbilityCard card, ElementType element) => new()
    {
        Guid = card.Id,
        Name = card.Name,
        Rarity = card.Rarity,
        RequiredAbility = card.Needs,
        Icon = Picture("demote-" + Word(element)),
        Description = $"As you take this, every {Word(element)} group on the board but those of one star loses a star",
        Element = element,
    };

    /// <summary>
    /// Eclipse gets one Demote child per element, so together they cover groups of all elements.
    /// </summary>
    private static AutoAppliableCompositeConfig DemoteAll(AbilityCard card) => Composite(
        card, "demote-all",
        "As you take this, every group on the board but those of one star loses a star, this card's too",
        Elements.Select(element => Demote(Inner, element)));

    /// <summary>
    /// The spread runs the lazy query here, once, so the config holds finished children and not a
    /// query that would build new ones at each reading.
    /// </summary>
    private static AutoAppliableCompositeConfig Composite(
        AbilityCard card, string icon, string description, IEnumerable<BaseAbilityConfig> children) => new()
        {
            Guid = card.Id,
            Name = card.Name,
            Rarity = card.Rarity,
            RequiredAbility = card.Needs,
            Icon = Picture(icon),
            Description = description,
            AbilityConfigs = [.. children],
        };
}
