using Tamrik.Upgrades;

namespace BRASK.Content;

/// <summary>What the shop sells. A first level is owned from the start; the ids are in saved games.</summary>
public static class Upgrades
{
    public static readonly DamageUpgradeConfig Damage = new()
    {
        Id = "damage",
        Levels =
        [
            new(0, Price: 0), new(0.10f, 30), new(0.10f, 60), new(0.10f, 100), new(0.15f, 150), new(0.15f, 220),
            new(0.15f, 300), new(0.20f, 400), new(0.20f, 520), new(0.25f, 660), new(0.30f, 820), new(0.30f, 1000),
        ],
    };

    public static readonly HealthUpgradeConfig Health = new()
    {
        Id = "health",
        Levels =
        [
            new(0, Price: 0), new(15, 40), new(15, 70), new(20, 110), new(20, 160), new(25, 220),
            new(25, 300), new(30, 390), new(30, 500), new(35, 630), new(40, 780), new(45, 950),
        ],
    };

    public static readonly RegenerationUpgradeConfig Regeneration = new()
    {
        Id = "regeneration",
        Levels =
        [
            new(0, Price: 0), new(0.02f, 50), new(0.02f, 80), new(0.02f, 120), new(0.02f, 170), new(0.02f, 230),
            new(0.03f, 300), new(0.03f, 380), new(0.03f, 480), new(0.03f, 600), new(0.04f, 740), new(0.04f, 900),
        ],
    };

    public static readonly BaseUpgradeConfig[] All = [Damage, Health, Regeneration];
}
