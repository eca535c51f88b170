using Tamrik.AttackService;

namespace BRASK.Content;

/// <summary>The kinds of enemy: for each element a small and quick one, an ordinary one, a large one and a boss.</summary>
public static class Bestiary
{
    // Less than double from level to level, so that a merge always leaves less to fight.
    private static readonly EnemyUpgrade[] Levels = [new(1, 1), new(1.5f, 1.5f), new(2.2f, 2.2f), new(3.2f, 3.2f)];
    private static readonly EnemyUpgrade[] BossLevels = [new(1, 1), new(1.3f, 1.4f), new(1.7f, 1.9f), new(2.2f, 2.5f)];

    public static readonly EnemyConfig Burr = Kind("burr", Elements.Plant, Physique.Small, health: 12, damage: 2, delay: 1.1f, speed: 1.2f);
    public static readonly EnemyConfig Minnow = Kind("minnow", Elements.Water, Physique.Small, health: 10, damage: 2, delay: 1.1f, speed: 1.35f);
    public static readonly EnemyConfig Spark = Kind("spark", Elements.Fire, Physique.Small, health: 9, damage: 2, delay: 1, speed: 1.45f);

    public static readonly EnemyConfig Sprout = Kind("sprout", Elements.Plant, Physique.Ordinary, health: 22, damage: 3, delay: 1.6f, speed: 0.7f);
    public static readonly EnemyConfig Droplet = Kind("droplet", Elements.Water, Physique.Ordinary, health: 20, damage: 3, delay: 1.5f, speed: 0.8f);
    public static readonly EnemyConfig Flame = Kind("flame", Elements.Fire, Physique.Ordinary, health: 18, damage: 4, delay: 1.6f, speed: 0.85f);

    public static readonly EnemyConfig Stump = Kind("stump", Elements.Plant, Physique.Large, health: 75, damage: 11, delay: 2.2f, speed: 0.45f);
    public static readonly EnemyConfig Crab = Kind("crab", Elements.Water, Physique.Large, health: 68, damage: 12, delay: 2.2f, speed: 0.5f);
    public static readonly EnemyConfig Magma = Kind("magma", Elements.Fire, Physique.Large, health: 62, damage: 14, delay: 2.3f, speed: 0.5f);

    public static readonly EnemyConfig Oak = Kind("boss-oak", Elements.Plant, Physique.Boss, health: 200, damage: 16, delay: 2.4f, speed: 0.45f);
    public static readonly EnemyConfig Walrus = Kind("boss-walrus", Elements.Water, Physique.Boss, health: 230, damage: 16, delay: 2.2f, speed: 0.5f);
    public static readonly EnemyConfig Drake = Kind("boss-drake", Elements.Fire, Physique.Boss, health: 210, damage: 20, delay: 2.2f, speed: 0.55f);

    public static readonly EnemyConfig[] All =
        [Burr, Minnow, Spark, Sprout, Droplet, Flame, Stump, Crab, Magma, Oak, Walrus, Drake];

    private static EnemyConfig Kind(
        string picture, ElementConfig element, Physique physique, float health, float damage, float delay, float speed)
    {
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
