using static BRASK.Content.AbilityCard;

namespace BRASK.Content;

/// <summary>The abilities that act on the groups on the board as the card is taken.</summary>
public static class BoardAbilities
{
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
        Description = "Removes one of the older groups at random, but never a boss",
    };

    public static readonly BaseAbilityConfig[] All =
        [BluntThorns, LowTide, WetWick, Lullaby, Prune, Drought, Smother, Eclipse, Banish];

    private static string Word(ElementType element) => element.ToString().ToLowerInvariant();

    private static DecreaseEnemyDamageAbilityConfig Blunt(AbilityCard card, ElementType element, float share) => new()
    {
        Guid = card.Id,
        Name = card.Name,
        Rarity = card.Rarity,
        RequiredAbility = card.Needs,
        Icon = Picture("blunt-" + Word(element)),
        Description = $"If any are here now, {Word(element)} enemies deal {Percent(share)} less damage",
        Element = element,
        Percent = -share,
    };

    private static AutoAppliableCompositeConfig BluntAll(AbilityCard card, float share) => Composite(
        card, $"Enemies of every element that is here now deal {Percent(share)} less damage",
        Elements.Select(element => Blunt(Inner, element, share)));

    private static EnemyLevelAbilityConfig Demote(AbilityCard card, ElementType element) => new()
    {
        Guid = card.Id,
        Name = card.Name,
        Rarity = card.Rarity,
        RequiredAbility = card.Needs,
        Icon = Picture("demote-" + Word(element)),
        Description = $"Every upgraded {Word(element)} group that is here now loses a level",
        Element = element,
    };

    private static AutoAppliableCompositeConfig DemoteAll(AbilityCard card) => Composite(
        card, "Every upgraded group that is here now loses a level",
        Elements.Select(element => Demote(Inner, element)));

    private static AutoAppliableCompositeConfig Composite(
        AbilityCard card, string description, IEnumerable<BaseAbilityConfig> children) => new()
        {
            Guid = card.Id,
            Name = card.Name,
            Rarity = card.Rarity,
            RequiredAbility = card.Needs,
            Icon = Picture("blessing"),
            Description = description,
            AbilityConfigs = [.. children],
        };
}
