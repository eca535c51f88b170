namespace BRASK.Playtest;

/// <param name="HealthLeft">As a share of the maximum.</param>
public sealed record FightRecord(double Seconds, float HealthLeft, EnemyConfig[] Kinds)
{
    public bool HasBoss => Kinds.Any(kind => kind is BossConfig);
}

/// <summary>One try at a level.</summary>
public sealed record RunRecord(LevelConfig Level)
{
    public List<FightRecord> Fights { get; } = [];
    public OrderedSet<BaseAbilityConfig> Abilities { get; } = [];
    public bool IsWon { get; set; }
}

/// <summary>A game from its first start.</summary>
/// <param name="Fault">Why it was broken off, if it was.</param>
public sealed record GameRecord(int Seed, IReadOnlyList<RunRecord> Runs, string? Fault = null)
{
    /// <summary>All levels in the order they are played.</summary>
    public static readonly LevelConfig[] Levels = [.. Worlds.All.SelectMany(world => world.Levels)];

    public bool IsFinished => Runs is [.., { IsWon: true } last] && last.Level == Levels[^1];

    public RunRecord[] RunsOf(LevelConfig level) => [.. Runs.Where(run => run.Level == level)];
}
