/*
 * Builds the catalogue of twelve enemies, nine common ones and three bosses, as shared configs
 * made once when the class is first used. Each field passes its numbers to Kind, which joins them
 * to an element, a physique, a sprite and a table of upgrades. Groups pairs these configs with
 * shapes, and Worlds puts the bosses on stages. Since static fields are set in the order they are
 * written, the upgrade tables must stay above the kinds and All below them.
 */
using Tamrik.AttackService;
using static BRASK.Content.Elements;
using static BRASK.Content.Physique;

namespace BRASK.Content;

/// <summary>The kinds of enemy: for each element a small, quick one, an ordinary one, a large one and a boss.</summary>
public static class Bestiary
{
    // Less than double from level to level, so that a merge always leaves less to fight.
    private static readonly EnemyUpgrade[] Levels = [new(1, 1), new(1.35f, 1.4f), new(1.8f, 1.9f), new(2.3f, 2.5f)];
    /// <summary>
    /// Worlds makes one chest stage for each entry here, so these four give a boss with a band of 2
    /// the stages 0 to 2, 2 to 4, 4 to 6 and 6 to 8; adding or removing an entry changes the chest
    /// too.
    /// </summary>
    private static readonly EnemyUpgrade[] BossLevels = [new(1, 1), new(1.2f, 1.35f), new(1.4f, 1.8f), new(1.6f, 2.4f)];

    // Health, damage, seconds between strikes, cells a second.
    public static readonly EnemyConfig Burr = Kind("burr", Plant, Small, 14, 2, 1.2f, 1.7f);
    public static readonly EnemyConfig Minnow = Kind("minnow", Water, Small, 13, 2, 1.2f, 1.85f);
    public static readonly EnemyConfig Spark = Kind("spark", Fire, Small, 12, 2, 1.1f, 2);

    public static readonly EnemyConfig Sprout = Kind("sprout", Plant, Ordinary, 24, 3, 1.6f, 1.1f);
    public static readonly EnemyConfig Droplet = Kind("droplet", Water, Ordinary, 24, 3, 1.5f, 1.2f);
    public static readonly EnemyConfig Flame = Kind("flame", Fire, Ordinary, 19, 4, 1.7f, 1.25f);

    public static readonly EnemyConfig Stump = Kind("stump", Plant, Large, 62, 10, 2.2f, 0.75f);
    public static readonly EnemyConfig Crab = Kind("crab", Water, Large, 56, 11, 2.2f, 0.8f);
    public static readonly EnemyConfig Magma = Kind("magma", Fire, Large, 50, 13, 2.3f, 0.8f);

    public static readonly EnemyConfig Oak = Kind("boss-oak", Plant, Physique.Boss, 200, 15, 2.4f, 0.7f);
    public static readonly EnemyConfig Walrus = Kind("boss-walrus", Water, Physique.Boss, 340, 24, 2.2f, 0.75f);
    public static readonly EnemyConfig Drake = Kind("boss-drake", Fire, Physique.Boss, 520, 35, 2.2f, 0.8f);

    public static readonly EnemyConfig[] All =
        [Burr, Minnow, Spark, Sprout, Droplet, Flame, Stump, Crab, Magma, Oak, Walrus, Drake];

    private static EnemyConfig Kind(
        string picture, ElementConfig element, Physique physique, float health, float damage, float delay, float speed)
    {
        // Added to the body's radius, so that a wide enemy strikes as far past its own edge as a
        // narrow one does.
        const float Reach = 0.3f;
        bool isBoss = physique == Physique.Boss;
        Sprite sprite = Art.Get($"units/{picture}");
        var kind = new EnemyConfig
        {
            Icon = sprite,
            Footprint = physique.Footprint,
            Template = EnemyTemplates.Unit(sprite, element.Color, physique),
            MaxHealth = health,
            MaxSpeed = speed,
            WeaponConfig = new MeleeWeaponConfig { Damage = damage, Delay = delay, Radius = physique.Radius + Reach },
            ElementConfig = element,
            SinergyMultiplier = isBoss ? 0.2f : 0.3f,
            Upgrades = isBoss ? BossLevels : Levels,
        };
        return isBoss ? new BossConfig(kind) : kind;
    }
}
