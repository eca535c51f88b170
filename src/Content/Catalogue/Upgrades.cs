/*
 * Holds the price lists of three lasting upgrades, each with fifteen levels that pair an effect
 * with a price in coins. RunScene registers All for the whole run, and LevelScene passes each
 * config to the hero's installer.
 */
using Tamrik.Upgrades;

namespace BRASK.Content;

/// <summary>What the shop sells. A first level is owned from the start; the ids are in saved games.</summary>
public static class Upgrades
{
    /// <summary>
    /// Values repeat while prices rise, so each is a step and not a total: the fourteen paid steps
    /// add up to 2.80, for 2895 coins.
    /// </summary>
    public static readonly DamageUpgradeConfig Damage = new()
    {
        Id = "damage",
        Levels =
        [
            new(0, Price: 0), new(0.10f, 30), new(0.10f, 55), new(0.10f, 80), new(0.15f, 105),
            new(0.15f, 130), new(0.15f, 155), new(0.20f, 180), new(0.20f, 210), new(0.20f, 240),
            new(0.25f, 270), new(0.25f, 300), new(0.30f, 340), new(0.30f, 380), new(0.35f, 420),
        ],
    };

    /// <summary>
    /// The steps add up to 580, against the 200 health that the hero starts with.
    /// </summary>
    public static readonly HealthUpgradeConfig Health = new()
    {
        Id = "health",
        Levels =
        [
            new(0, Price: 0), new(25, 40), new(25, 55), new(30, 70), new(30, 90),
            new(35, 110), new(35, 130), new(40, 150), new(40, 170), new(45, 190),
            new(45, 215), new(50, 240), new(55, 270), new(60, 300), new(65, 340),
        ],
    };

    public static readonly RegenerationUpgradeConfig Regeneration = new()
    {
        Id = "regeneration",
        Levels =
        [
            new(0, Price: 0), new(0.03f, 45), new(0.03f, 60), new(0.03f, 75), new(0.03f, 90),
            new(0.03f, 105), new(0.03f, 120), new(0.03f, 135), new(0.03f, 150), new(0.03f, 170),
            new(0.03f, 190), new(0.03f, 210), new(0.04f, 230), new(0.04f, 250), new(0.04f, 280),
        ],
    };

    public static readonly BaseUpgradeConfig[] All = [Damage, Health, Regeneration];
}
