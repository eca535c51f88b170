/*
 * Sets up the hero's weapon and health and the odds of card rarities; LevelScene registers the
 * same Bolt that the weapon fires.
 */
using Tamrik.AttackService;

namespace BRASK.Content;

public static class Hero
{
    public static readonly ProjectileConfig Bolt = new()
    {
        Name = "Bolt",
        ProjectileTemplate = HeroTemplates.Bolt,
        Speed = 17 / Time.FixedStep,
    };

    public static readonly PlayerConfig Config = new()
    {
        MaxHealth = 200,
        HealthRecoverPercent = 0.05f,
        Weapon = new ShootingWeaponConfig { Damage = 10, Delay = 0.5f, Radius = 14, Projectile = Bolt },
    };

    /// <summary>
    /// The weights add up to 100, so each reads as a percentage.
    /// </summary>
    public static readonly RarityConfig CardOdds = new()
    {
        Rarities =
        [
            new(RarityEnum.COMMON, 50), new(RarityEnum.RARE, 30), new(RarityEnum.EPIC, 14),
            new(RarityEnum.LEGENDARY, 6),
        ],
    };
}
