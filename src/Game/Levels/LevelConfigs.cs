namespace BRASK.Levels;

/// <summary>A location. The ids of the worlds count from 0 in the order they are played.</summary>
public sealed class WorldConfig
{
    public required int Id { get; init; }
    public required string Name { get; init; }
    public required LevelConfig[] Levels { get; init; }
}

public sealed class LevelConfig
{
    /// <summary>Raises the damage of the level's enemies; 0.25 is a quarter more.</summary>
    public float EnemyPowerPercent { get; init; }

    public float EnemyHealthPercent { get; init; }
    public required StageConfig[] Stages { get; init; }
}

/// <summary>One card choice and one fight.</summary>
public class StageConfig;

/// <summary>A stage with a boss, whose placeholder stands on the board until then.</summary>
public sealed class BossStageConfig : StageConfig
{
    public Vector2Int Size { get; init; } = new(3, 2);
    public required Vector2Int Coords { get; init; }
    public required ITemplate<Chest> ChestTemplate { get; init; }
    public required EnemyGroupConfig BossConfig { get; init; }
    public required ChestIndicatorStage[] IndicatorStages { get; init; }

    public GridArray Array => GridArray.Filled(Size);
}

/// <summary>A stage whose block of cells is locked until it has been won.</summary>
public sealed class LockShapeStageConfig : StageConfig
{
    public required ITemplate<LockedShape> Template { get; init; }
    public Vector2Int Size { get; init; }
    public required Vector2Int Coords { get; init; }

    public GridArray Array => GridArray.Filled(Size);
}
