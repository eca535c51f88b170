/*
 * Builds the cards for waves that push enemies and for the slowing, weakening and healing that
 * waves bring. All cards but the waves themselves require LeafWave, since their effects start from
 * a wave. Each field hands an AbilityCard and its numbers to a private builder, which stores them
 * and writes the description. Fields are set from top to bottom, so LeafWave, Creepers and Pollen
 * must stay above the cards that require them, and All below the rest.
 */
using static BRASK.Content.AbilityCard;

namespace BRASK.Content;

/// <summary>Waves, and what rides on them. A status replaces its like, so a stronger one needs the weaker.</summary>
public static class NatureAbilities
{
    public static readonly NaturePushWaveAbilityConfig LeafWave =
        Wave(Common("leaf-wave", "Leaf Wave"), chance: 0.5f, force: 7, radius: 1.6f, "back");

    public static readonly NaturePushWaveAbilityConfig Gale =
        Wave(Rare("gale", "Gale"), chance: 0.45f, force: 9, radius: 2, "far back");

    public static readonly NaturePushWaveAbilityConfig Tempest =
        Wave(Epic("tempest", "Tempest"), chance: 0.5f, force: 11, radius: 2.4f, "flying");

    public static readonly SluggishnessAbilityConfig Creepers =
        Slow(Common("creepers", "Creepers").After(LeafWave), share: 0.4f, seconds: 3);

    /// <summary>
    /// Requires Creepers, the milder slowing that it replaces: 0.75 for 4 s in place of 0.4 for 3
    /// s.
    /// </summary>
    public static readonly SluggishnessAbilityConfig DeepRoots =
        Slow(Epic("deep-roots", "Deep Roots").After(LeafWave, Creepers), share: 0.75f, seconds: 4);

    public static readonly WeakeningAbilityConfig Pollen =
        Weaken(Rare("pollen", "Pollen").After(LeafWave), strength: 0.5f, seconds: 1.5f);

    /// <summary>
    /// Stops strikes as Pollen does, so the player's gain is the time, 4 s instead of 1.5 s. The
    /// strength of 1 against 0.5 is what lets it take Pollen's place.
    /// </summary>
    public static readonly WeakeningAbilityConfig Nightshade =
        Weaken(Legendary("nightshade", "Nightshade").After(LeafWave, Pollen), strength: 1, seconds: 4);

    /// <summary>
    /// Requires Creepers besides LeafWave because the heal counts only enemies that die with a
    /// status, and Creepers makes sure that waves leave one.
    /// </summary>
    public static readonly HealingMarkAbilityConfig SweetSap =
        Mark(Rare("sweet-sap", "Sweet Sap").After(LeafWave, Creepers), share: 0.01f);

    public static readonly HealingMarkAbilityConfig Evergreen =
        Mark(Legendary("evergreen", "Evergreen").After(LeafWave, Creepers), share: 0.04f);

    /// <summary>
    /// Order matters among equals: the catalogue sorts by rarity and otherwise leaves the cards as
    /// they stand here.
    /// </summary>
    public static readonly BaseAbilityConfig[] All =
        [LeafWave, Gale, Tempest, Creepers, DeepRoots, Pollen, Nightshade, SweetSap, Evergreen];

    /// <summary>
    /// The words for the distance come from the caller and are not worked out from the force, so
    /// the two must be changed together: 7 is "back", 9 "far back" and 11 "flying".
    /// </summary>
    private static NaturePushWaveAbilityConfig Wave(
        AbilityCard card, float chance, float force, float radius, string howFar) => new()
        {
            Guid = card.Id,
            Name = card.Name,
            Rarity = card.Rarity,
            RequiredAbility = card.Needs,
            Icon = Picture("push-wave"),
            Description = $"{Hits(chance, "send")} out a wave that knocks enemies {howFar}",
            Chance = chance,
            Force = force,
            Radius = radius,
            TargetMask = Enemies,
        };

    /// <summary>
    /// FreezePercent takes the share of speed lost, not the share kept: 0.4 reads as "slow enemies
    /// by 40%".
    /// </summary>
    private static SluggishnessAbilityConfig Slow(AbilityCard card, float share, float seconds) => new()
    {
        Guid = card.Id,
        Name = card.Name,
        Rarity = card.Rarity,
        RequiredAbility = card.Needs,
        Icon = Picture("sluggishness"),
        Description = $"Waves slow enemies by {Percent(share)} for {Number(seconds)} s",
        FreezePercent = share,
        Duration = seconds,
    };

    /// <summary>Any strength stops the strikes; two weakenings differ in it so that one replaces the other.</summary>
    private static WeakeningAbilityConfig Weaken(AbilityCard card, float strength, float seconds) => new()
    {
        Guid = card.Id,
        Name = card.Name,
        Rarity = card.Rarity,
        RequiredAbility = card.Needs,
        Icon = Picture("weakening"),
        Description = $"Waves stop enemies from striking for {Number(seconds)} s",
        FreezePercent = strength,
        Duration = seconds,
    };

    /// <summary>
    /// The share is a fraction, so SweetSap's 0.01 prints as 1% and Evergreen's 0.04 as 4%. The
    /// statuses named in the text include freezing and burning, which come from the ice and fire
    /// cards.
    /// </summary>
    private static HealingMarkAbilityConfig Mark(AbilityCard card, float share) => new()
    {
        Guid = card.Id,
        Name = card.Name,
        Rarity = card.Rarity,
        RequiredAbility = card.Needs,
        Icon = Picture("healing-mark"),
        Description = $"Heal {Percent(share)} whenever an enemy your waves pushed dies slowed, weak, frozen or burning",
        HealPercent = share,
    };
}
