namespace BRASK.Content;

/// <summary>The campaign. The first level of the first world is the tutorial's.</summary>
public static class Worlds
{
    private static readonly StageConfig Wave = new();

    public static readonly WorldConfig[] All =
    [
        World(0, "Green Meadow",
            Level(power: 0, health: 0, [.. Waves(4), Boss(Groups.Oak, 4, 4, band: 2)]),
            Level(power: 0.1f, health: 0.1f, [.. Waves(5), Boss(Groups.Oak, 4, 4, band: 4)]),
            Level(power: 0.25f, health: 0.3f, [.. Waves(3), Lock(6, 0, 2, 2), .. Waves(2), Boss(Groups.Oak, 1, 4, band: 5)]),
            Level(power: 0.4f, health: 0.5f, [.. Waves(2), Lock(0, 4, 2, 2), .. Waves(2), Lock(6, 0, 2, 2), Wave, Boss(Groups.Oak, 3, 4, band: 6)])),
        World(1, "Frozen Shore",
            Level(power: 0.55f, health: 0.8f, [.. Waves(3), Lock(3, 0, 2, 2), .. Waves(3), Boss(Groups.Walrus, 5, 4, band: 6)]),
            Level(power: 0.7f, health: 1, [.. Waves(2), Lock(0, 4, 3, 2), .. Waves(2), Lock(7, 0, 1, 3), .. Waves(2), Boss(Groups.Walrus, 4, 3, band: 7)]),
            Level(power: 0.85f, health: 1.2f, [.. Waves(4), Boss(Groups.Oak, 0, 4, band: 3), Wave, Lock(5, 4, 3, 2), .. Waves(2), Boss(Groups.Walrus, 0, 4, band: 8)]),
            Level(power: 1, health: 1.5f, [.. Waves(2), Lock(3, 2, 2, 2), Wave, Boss(Groups.Walrus, 5, 4, band: 3), .. Waves(2), Lock(0, 4, 2, 2), Wave, Boss(Groups.Walrus, 5, 4, band: 8)])),
        World(2, "Ember Volcano",
            Level(power: 1.2f, health: 1.8f, [.. Waves(3), Lock(0, 3, 2, 3), .. Waves(4), Boss(Groups.Drake, 3, 4, band: 7)]),
            Level(power: 1.4f, health: 2.1f, [.. Waves(2), Lock(6, 4, 2, 2), Wave, Boss(Groups.Oak, 2, 4, band: 3), .. Waves(2), Lock(3, 0, 2, 2), Wave, Boss(Groups.Drake, 2, 4, band: 8)]),
            Level(power: 1.6f, health: 2.4f, [.. Waves(3), Lock(0, 4, 2, 2), Wave, Boss(Groups.Walrus, 5, 3, band: 4), .. Waves(2), Lock(2, 2, 2, 2), Wave, Boss(Groups.Drake, 5, 3, band: 9)]),
            Level(power: 1.9f, health: 2.8f, [.. Waves(2), Lock(0, 5, 3, 1), .. Waves(2), Boss(Groups.Drake, 3, 4, band: 4), Wave, Lock(6, 4, 2, 2), Wave, Lock(3, 0, 2, 2), Wave, Boss(Groups.Drake, 3, 4, band: 10)])),
    ];

    /// <summary>What the names of each world's pictures start with.</summary>
    public static readonly string[] Looks = ["meadow", "shore", "volcano"];

    public static LockShapeStageConfig Lock(int x, int y, int width, int height) =>
        new() { Template = BoardTemplates.LockedBlock, Coords = new(x, y), Size = new(width, height) };

    private static WorldConfig World(int id, string name, params LevelConfig[] levels) =>
        new() { Id = id, Name = name, Levels = levels };

    private static LevelConfig Level(float power, float health, StageConfig[] stages) =>
        new() { EnemyPowerPercent = power, EnemyHealthPercent = health, Stages = stages };

    private static IEnumerable<StageConfig> Waves(int count) => Enumerable.Repeat(Wave, count);

    /// <param name="band">The first star costs the boss a level, and so does every so many more.</param>
    private static BossStageConfig Boss(EnemyGroupConfig boss, int x, int y, int band) => new()
    {
        BossConfig = boss,
        Coords = new(x, y),
        ChestTemplate = BossTemplates.Chest,
        IndicatorStages = [.. boss.Enemy.Upgrades.Select((_, level) => new ChestIndicatorStage(level * band, (level + 1) * band))],
    };
}
