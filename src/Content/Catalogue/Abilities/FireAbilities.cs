/*
 * Builds the cards for explosions and for the burns, pools and chain blasts that explosions set
 * off. Each field passes an AbilityCard and its numbers to a private builder, which writes the
 * description from the same numbers, so text and effect change together. Larger effects nest
 * smaller ones: a pool holds a burn, and a cascade holds an explosion, a burn and a pool, all
 * built on Inner. Fields are set from top to bottom, so a card must stand below those it names in
 * After, and All below them all.
 */
using static BRASK.Content.AbilityCard;

namespace BRASK.Content;

/// <summary>Explosions, and what feeds on them. Burns replace each other, so a hotter one needs the milder.</summary>
public static class FireAbilities
{
    /// <summary>
    /// Cards are written in damage a second and turned into damage a tick with this: 5 a second
    /// becomes 2.5 every half second. A new interval therefore leaves the stated rate as it is.
    /// </summary>
    private const float TickInterval = 0.5f;
    /// <summary>
    /// Changes only the wording. The comparison includes the limit, so Bombshell at 1.5 reads "over
    /// a wide area" and Sunburst at 1.2 "to enemies nearby".
    /// </summary>
    private const float WideRadius = 1.5f;

    // Seconds that a unit goes on burning after it has left a pool.
    private const float Afterburn = 1;

    public static readonly ExplosionAbilityConfig Firecracker =
        Explosion(Common("firecracker", "Firecracker"), chance: 0.4f, damage: 8, radius: 1);

    /// <summary>
    /// Trades force for frequency: by the card's text it averages 0.7 * 4 = 2.8 damage a hit,
    /// against 0.4 * 8 = 3.2 for Firecracker.
    /// </summary>
    public static readonly ExplosionAbilityConfig Sparks =
        Explosion(Common("sparks", "Sparks"), chance: 0.7f, damage: 4, radius: 0.8f);

    public static readonly ExplosionAbilityConfig PowderKeg =
        Explosion(Rare("powder-keg", "Powder Keg"), chance: 0.35f, damage: 11, radius: 1.2f);

    public static readonly ExplosionAbilityConfig Bombshell =
        Explosion(Epic("bombshell", "Bombshell"), chance: 0.25f, damage: 18, radius: 1.5f);

    /// <summary>
    /// A chance of 1 also switches the text from "40% of hits explode" to "Every hit explodes".
    /// </summary>
    public static readonly ExplosionAbilityConfig Sunburst =
        Explosion(Legendary("sunburst", "Sunburst").After(Firecracker), chance: 1, damage: 10, radius: 1.2f);

    public static readonly BurnAbilityConfig Kindling =
        Burn(Common("kindling", "Kindling").After(Firecracker), perSecond: 5, seconds: 3);

    /// <summary>
    /// After replaces the whole list of needs and takes over nothing from Kindling's own, so
    /// Firecracker is named again.
    /// </summary>
    public static readonly BurnAbilityConfig Wildfire =
        Burn(Epic("wildfire", "Wildfire").After(Firecracker, Kindling), perSecond: 12, seconds: 4);

    public static readonly FirePoolAbilityConfig HotCoals =
        Pool(Rare("hot-coals", "Hot Coals").After(Firecracker), perSecond: 5, seconds: 3, radius: 0.9f);

    /// <summary>
    /// A pool does nothing without explosions to leave it, so each pool card requires an explosion
    /// card, here PowderKeg.
    /// </summary>
    public static readonly FirePoolAbilityConfig BurningTar =
        Pool(Rare("burning-tar", "Burning Tar").After(PowderKeg), perSecond: 5, seconds: 2, radius: 1.2f);

    public static readonly FirePoolAbilityConfig LavaLake =
        Pool(Legendary("lava-lake", "Lava Lake").After(Firecracker), perSecond: 8, seconds: 4, radius: 1.3f);

    public static readonly CascadeExplosionAbilityConfig ChainBlast =
        Cascade(Epic("chain-blast", "Chain Blast").After(Firecracker, Kindling), damage: 16, radius: 1.2f, burn: 6);

    public static readonly CascadeExplosionAbilityConfig Inferno =
        Cascade(Legendary("inferno", "Inferno").After(Firecracker, Kindling), damage: 28, radius: 1.4f, burn: 10);

    /// <summary>
    /// The order counts among cards of equal rarity, since the catalogue's sort by rarity is
    /// stable.
    /// </summary>
    public static readonly BaseAbilityConfig[] All =
    [
        Firecracker, Sparks, PowderKeg, Bombshell, Sunburst, Kindling, Wildfire, HotCoals, BurningTar, LavaLake,
        ChainBlast, Inferno,
    ];

    private static ExplosionAbilityConfig Explosion(AbilityCard card, float chance, float damage, float radius) => new()
    {
        Guid = card.Id,
        Name = card.Name,
        Rarity = card.Rarity,
        RequiredAbility = card.Needs,
        Icon = Picture("explosion"),
        Description = $"{Hits(chance, "explode")} for {Number(damage)} damage"
            + (radius >= WideRadius ? " over a wide area" : " to enemies nearby"),
        Chance = chance,
        Damage = damage,
        Radius = radius,
    };

    /// <summary>
    /// Also supplies the inner burns of pools and cascades, whose description no card shows.
    /// </summary>
    private static BurnAbilityConfig Burn(AbilityCard card, float perSecond, float seconds) => new()
    {
        Guid = card.Id,
        Name = card.Name,
        Rarity = card.Rarity,
        RequiredAbility = card.Needs,
        Icon = Picture("burn"),
        Description = $"Explosions from earlier cards set enemies burning: {Number(perSecond)} damage a second "
            + $"for {Number(seconds)} s",
        TickDamage = perSecond * TickInterval,
        TickInterval = TickInterval,
        Duration = seconds,
    };

    /// <summary>
    /// The pool hurts through its burn, which has the same rate as the text states but its own
    /// short duration: HotCoals lies for 3 s, and its burn lasts 1 s.
    /// </summary>
    private static FirePoolAbilityConfig Pool(AbilityCard card, float perSecond, float seconds, float radius) => new()
    {
        Guid = card.Id,
        Name = card.Name,
        Rarity = card.Rarity,
        RequiredAbility = card.Needs,
        Icon = Picture("fire-pool"),
        Description =
            $"Explosions from earlier cards leave fire for {Number(seconds)} s: {Number(perSecond)} damage a second",
        Duration = seconds,
        Radius = radius,
        Burn = Burn(Inner, perSecond, Afterburn),
        Mask = Enemies,
    };

    /// <summary>
    /// The inner explosion has a chance of 1. One burn rate feeds both the direct burn and the
    /// pool: Inferno's 10 a second gives ticks of 5 in each. Only the explosion's damage appears in
    /// the text.
    /// </summary>
    private static CascadeExplosionAbilityConfig Cascade(AbilityCard card, float damage, float radius, float burn) =>
        new()
        {
            Guid = card.Id,
            Name = card.Name,
            Rarity = card.Rarity,
            RequiredAbility = card.Needs,
            Icon = Picture("cascade"),
            Description = $"Enemies hit by explosions from earlier cards explode for {Number(damage)} if they die "
                + "burning, spreading fire",
            ExplosionConfig = Explosion(Inner, chance: 1, damage, radius),
            BurnConfig = Burn(Inner, burn, seconds: 2),
            PoolConfig = Pool(Inner, burn, seconds: 1.5f, radius: 0.7f),
        };
}
