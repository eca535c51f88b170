/*
 * Builds the cards that call meteors, freeze what meteors hit and burst on frozen enemies. The
 * cards form a chain: DeepFreeze requires IceMeteor, and the two shock cards require both, because
 * they act only on enemies that are already frozen. Private builders copy the card's identity and
 * write its text from the numbers they store. Fields are set from top to bottom, so a required
 * card must be declared above the one that names it, and All after the rest.
 */
using static BRASK.Content.AbilityCard;

namespace BRASK.Content;

/// <summary>Meteors, and what follows on them. There is one freeze: a second could not prolong the first.</summary>
public static class IceAbilities
{
    public static readonly IceMeteorAbilityConfig IceMeteor =
        Meteor(Common("ice-meteor", "Ice Meteor"), chance: 0.5f, damage: 18);

    /// <summary>
    /// By the text, this averages 0.75 * 10 = 7.5 damage a hit, against 0.5 * 18 = 9 for IceMeteor:
    /// more frequent but weaker.
    /// </summary>
    public static readonly IceMeteorAbilityConfig Sleet = Meteor(Common("sleet", "Sleet"), chance: 0.75f, damage: 10);

    /// <summary>
    /// Rare but heavy: 0.35 * 60 = 21 damage a hit on average.
    /// </summary>
    public static readonly IceMeteorAbilityConfig Comet = Meteor(Epic("comet", "Comet"), chance: 0.35f, damage: 60);

    /// <summary>
    /// Needs no other card, unlike the two stronger rains. If all 3 targets are found, the average
    /// is 3 * 0.3 * 13 = 11.7 damage a hit.
    /// </summary>
    public static readonly MeteorRainAbilityConfig Hailstorm =
        Rain(Rare("hailstorm", "Hailstorm"), targets: 3, chance: 0.3f, damage: 13, radius: 2);

    public static readonly MeteorRainAbilityConfig Starfall =
        Rain(Epic("starfall", "Starfall").After(IceMeteor), targets: 4, chance: 0.35f, damage: 18, radius: 2.5f);

    /// <summary>
    /// The same damage a meteor as Starfall; the gain lies in 6 targets instead of 4, the higher
    /// chance and the wider radius.
    /// </summary>
    public static readonly MeteorRainAbilityConfig Blizzard =
        Rain(Legendary("blizzard", "Blizzard").After(IceMeteor), targets: 6, chance: 0.4f, damage: 18, radius: 3.5f);

    public static readonly FreezeAbilityConfig DeepFreeze =
        Freeze(Rare("deep-freeze", "Deep Freeze").After(IceMeteor), seconds: 2);

    /// <summary>
    /// Names IceMeteor as well as DeepFreeze, since After stores just the cards it is given and
    /// does not add what those require in turn.
    /// </summary>
    public static readonly HydroshockAbilityConfig Hydroshock =
        Shock(Epic("hydroshock", "Hydroshock").After(IceMeteor, DeepFreeze), damage: 20, radius: 1.3f);

    public static readonly HydroshockAbilityConfig TidalBurst =
        Shock(Legendary("tidal-burst", "Tidal Burst").After(IceMeteor, DeepFreeze), damage: 40, radius: 1.7f);

    /// <summary>
    /// The catalogue's stable sort keeps this order within a rarity, so IceMeteor stays ahead of
    /// Sleet.
    /// </summary>
    public static readonly BaseAbilityConfig[] All =
        [IceMeteor, Sleet, Comet, Hailstorm, Starfall, Blizzard, DeepFreeze, Hydroshock, TidalBurst];

    /// <summary>
    /// Hits adds an "s" to the verb at a chance of 1, so the verb must be one that allows it: "50%
    /// of hits call", "Every hit calls".
    /// </summary>
    private static IceMeteorAbilityConfig Meteor(AbilityCard card, float chance, float damage) => new()
    {
        Guid = card.Id,
        Name = card.Name,
        Rarity = card.Rarity,
        RequiredAbility = card.Needs,
        Icon = Picture("ice-meteor"),
        Description = $"{Hits(chance, "call")} a meteor on a surviving target: {Number(damage)} damage",
        Chance = chance,
        Damage = damage,
    };

    /// <summary>
    /// The radius is not in the text, so a change to it goes unseen on the card, while the count,
    /// chance and damage show up there at once.
    /// </summary>
    private static MeteorRainAbilityConfig Rain(
        AbilityCard card, int targets, float chance, float damage, float radius) => new()
        {
            Guid = card.Id,
            Name = card.Name,
            Rarity = card.Rarity,
            RequiredAbility = card.Needs,
            Icon = Picture("meteor-rain"),
            Description = $"{targets} enemies near each hit risk a meteor: {Percent(chance)} chance, "
                + $"{Number(damage)} damage",
            Chance = chance,
            Damage = damage,
            Radius = radius,
            TargetCount = targets,
            TargetMask = Enemies,
        };

    private static FreezeAbilityConfig Freeze(AbilityCard card, float seconds) => new()
    {
        Guid = card.Id,
        Name = card.Name,
        Rarity = card.Rarity,
        RequiredAbility = card.Needs,
        Icon = Picture("freeze"),
        Description = $"Meteors freeze their target solid for {Number(seconds)} s",
        Duration = seconds,
    };

    /// <summary>
    /// The radius sets what "nearby" means and is not printed: 1.3 and 1.7 read the same on the two
    /// cards.
    /// </summary>
    private static HydroshockAbilityConfig Shock(AbilityCard card, float damage, float radius) => new()
    {
        Guid = card.Id,
        Name = card.Name,
        Rarity = card.Rarity,
        RequiredAbility = card.Needs,
        Icon = Picture("hydroshock"),
        Description = $"Hits on frozen enemies burst for {Number(damage)} damage to all nearby",
        Damage = damage,
        Radius = radius,
    };
}
