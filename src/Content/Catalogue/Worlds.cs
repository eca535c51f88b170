using static BRASK.Content.Groups;

namespace BRASK.Content;

/// <summary>The campaign. The first level of the first world is the tutorial's, and too weak to be lost.</summary>
public static class Worlds
{
    private static readonly StageConfig Wave = new();

    // Power and health are the shares that a level adds to its enemies' damage and health. The hero's upgrades grow
    // about as fast; after a change here, the playtest tool's campaign tells whether they still do.
    public static readonly WorldConfig[] All =
    [
        World(0, "Green Meadow",
            Level(power: -0.5f, health: -0.4f,
                Wave, Wave, Wave, Wave, Boss(Oak, 4, 4, band: 2)),
            Level(power: 0.3f, health: 0.25f,
                Wave, Wave, Wave, Wave, Wave, Boss(Oak, 4, 4, band: 4)),
            Level(power: 1.2f, health: 0.7f,
                Wave, Wave, Wave, Lock(6, 0, 2, 2), Wave, Wave, Boss(Oak, 1, 4, band: 6)),
            Level(power: 2, health: 0.95f,
                Wave, Wave, Lock(0, 4, 2, 2), Wave, Wave, Lock(6, 0, 2, 2), Wave, Boss(Oak, 3, 4, band: 8))),
        World(1, "Frozen Shore",
            Level(power: 2.25f, health: 0.95f,
                Wave, Wave, Wave, Lock(3, 0, 2, 2), Wave, Wave, Wave, Boss(Walrus, 5, 4, band: 7)),
            Level(power: 2.75f, health: 1.1f,
                Wave, Wave, Lock(0, 4, 3, 2), Wave, Wave, Lock(7, 0, 1, 3), Wave, Wave, Boss(Walrus, 4, 3, band: 9)),
            Level(power: 3, health: 1.2f,
                Wave, Wave, Wave, Wave, Boss(Oak, 0, 4, band: 3),
                Wave, Lock(5, 4, 3, 2), Wave, Wave, Boss(Walrus, 0, 4, band: 10)),
            Level(power: 3.5f, health: 1.4f,
                Wave, Wave, Lock(3, 2, 2, 2), Wave, Boss(Oak, 5, 4, band: 3),
                Wave, Wave, Lock(0, 4, 2, 2), Wave, Boss(Walrus, 5, 4, band: 10))),
        World(2, "Ember Volcano",
            Level(power: 3.75f, health: 1.4f,
                Wave, Wave, Wave, Lock(0, 3, 2, 3), Wave, Wave, Wave, Wave, Boss(Drake, 3, 4, band: 8)),
            Level(power: 4, health: 1.6f,
                Wave, Wave, Lock(6, 4, 2, 2), Wave, Boss(Oak, 2, 4, band: 3),
                Wave, Wave, Lock(3, 0, 2, 2), Wave, Boss(Drake, 2, 4, band: 10)),
            Level(power: 4.5f, health: 1.75f,
                Wave, Wave, Wave, Lock(0, 4, 2, 2), Wave, Boss(Oak, 5, 3, band: 4),
                Wave, Wave, Lock(2, 2, 2, 2), Wave, Boss(Drake, 5, 3, band: 11)),
            Level(power: 4.75f, health: 1.8f,
                Wave, Wave, Lock(0, 5, 3, 1), Wave, Wave, Boss(Walrus, 3, 4, band: 3),
                Wave, Lock(6, 4, 2, 2), Wave, Lock(3, 0, 2, 2), Wave, Boss(Drake, 3, 4, band: 12))),
    ];

    /// <summary>What the names of each world's pictures start with.</summary>
    public static readonly string[] Looks = ["meadow", "shore", "volcano"];

    public static LockShapeStageConfig Lock(int x, int y, int width, int height) =>
        new() { Template = BoardTemplates.LockedBlock, Coords = new(x, y), Size = new(width, height) };

    private static WorldConfig World(int id, string name, params LevelConfig[] levels) =>
        new() { Id = id, Name = name, Levels = levels };

    private static LevelConfig Level(float power, float health, params StageConfig[] stages) =>
        new() { EnemyPowerPercent = power, EnemyHealthPercent = health, Stages = stages };

    /// <param name="band">The first star costs the boss a level, and so does every so many more.</param>
    private static BossStageConfig Boss(EnemyGroupConfig boss, int x, int y, int band) => new()
    {
        BossConfig = boss,
        Coords = new(x, y),
        ChestTemplate = BossTemplates.Chest,
        IndicatorStages =
            [.. boss.Enemy.Upgrades.Select((_, level) => new ChestIndicatorStage(level * band, (level + 1) * band))],
    };
}
