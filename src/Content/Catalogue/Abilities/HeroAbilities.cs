/*
 * Builds the cards that raise maximum health, add to healing or revive the hero. Shares are
 * fractions throughout, so 0.2 is stored as it is and printed as 20%. Blessing and Colossus reuse
 * the health and recovery builders for their children, which keeps a combined card the same in
 * kind as the single ones. Fields are set from top to bottom, so ThickSkin must stay above
 * Colossus, which requires it, and All must come last.
 */
using static BRASK.Content.AbilityCard;

namespace BRASK.Content;

/// <summary>The abilities that keep the hero standing.</summary>
public static class HeroAbilities
{
    public static readonly MaxHealthAbilityConfig ThickSkin = Health(Common("thick-skin", "Thick Skin"), share: 0.2f);
    public static readonly MaxHealthAbilityConfig StoutHeart = Health(Rare("stout-heart", "Stout Heart"), share: 0.4f);
    public static readonly MaxHealthAbilityConfig IronOak = Health(Epic("iron-oak", "Iron Oak"), share: 0.6f);

    public static readonly RecoverPercentAbilityConfig HerbalTea =
        Recovery(Common("herbal-tea", "Herbal Tea"), share: 0.06f);

    public static readonly RecoverPercentAbilityConfig HotSpring =
        Recovery(Rare("hot-spring", "Hot Spring"), share: 0.12f);

    /// <summary>
    /// Each half is weaker than the single card of the same rarity: 0.25 against StoutHeart's 0.4,
    /// and 0.05 against HotSpring's 0.12.
    /// </summary>
    public static readonly AutoAppliableCompositeConfig Blessing =
        Both(Rare("blessing", "Blessing"), health: 0.25f, recovery: 0.05f);

    /// <summary>
    /// Here the health half, 0.7, tops even IronOak's 0.6, while the recovery half, 0.1, stays
    /// below HotSpring's 0.12.
    /// </summary>
    public static readonly AutoAppliableCompositeConfig Colossus =
        Both(Legendary("colossus", "Colossus").After(ThickSkin), health: 0.7f, recovery: 0.1f);

    public static readonly ReviveAbilityConfig SecondWind = Revive(Epic("second-wind", "Second Wind"), share: 0.6f);

    /// <summary>
    /// Cards of equal rarity keep this order in the catalogue, so ThickSkin comes before HerbalTea.
    /// </summary>
    public static readonly BaseAbilityConfig[] All =
        [ThickSkin, StoutHeart, IronOak, HerbalTea, HotSpring, Blessing, Colossus, SecondWind];

    private static MaxHealthAbilityConfig Health(AbilityCard card, float share) => new()
    {
        Guid = card.Id,
        Name = card.Name,
        Rarity = card.Rarity,
        RequiredAbility = card.Needs,
        Icon = Picture("max-health"),
        Description = $"+{Percent(share)} maximum health",
        IncreasePercent = share,
    };

    /// <summary>
    /// The share is of maximum health and not of the amount healed: by the text, HerbalTea at 0.06
    /// adds 6 to each heal for a hero with 100 maximum health.
    /// </summary>
    private static RecoverPercentAbilityConfig Recovery(AbilityCard card, float share) => new()
    {
        Guid = card.Id,
        Name = card.Name,
        Rarity = card.Rarity,
        Icon = Picture("recovery"),
        Description = $"Whenever you heal, regain an extra {Percent(share)} of your maximum health",
        Percent = share,
    };

    /// <summary>
    /// The children are built on Inner and carry only their effects; the name, rarity and
    /// requirement of the card stay on the composite, whose own text covers both halves.
    /// </summary>
    private static AutoAppliableCompositeConfig Both(AbilityCard card, float health, float recovery) => new()
    {
        Guid = card.Id,
        Name = card.Name,
        Rarity = card.Rarity,
        RequiredAbility = card.Needs,
        Icon = Picture("vigour"),
        Description = $"+{Percent(health)} maximum health, and every heal restores an extra {Percent(recovery)}",
        AbilityConfigs = [Health(Inner, health), Recovery(Inner, recovery)],
    };

    private static ReviveAbilityConfig Revive(AbilityCard card, float share) => new()
    {
        Guid = card.Id,
        Name = card.Name,
        Rarity = card.Rarity,
        Icon = Picture("revive"),
        Description = $"Once, rise from a fatal blow and heal {Percent(share)} of your health",
        HealthRecoverPercent = share,
    };
}
