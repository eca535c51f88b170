using System.Diagnostics.CodeAnalysis;
using Tamrik.AttackService;
using Tamrik.Helpers;

namespace BRASK.Units;

/// <summary>One kind of enemy.</summary>
public record EnemyConfig
{
    public required Sprite Icon { get; init; }

    /// <summary>The cells that one enemy fills.</summary>
    public required GridDrawing Footprint { get; init; }

    public required ITemplate<Enemy> Template { get; init; }
    public required float MaxHealth { get; init; }
    public required float MaxSpeed { get; init; }

    /// <summary>Must be a melee weapon.</summary>
    public required WeaponConfig WeaponConfig { get; init; }

    public required ElementConfig ElementConfig { get; init; }

    /// <summary>The share of its damage that each beating neighbour takes away.</summary>
    public required float SinergyMultiplier { get; init; }

    /// <summary>A row for every group level from 0; later levels use the last.</summary>
    public required EnemyUpgrade[] Upgrades { get; init; }

    /// <summary>A new mask of the footprint at every read.</summary>
    public GridArray Array => new(Footprint);

    public ElementType Element => ElementConfig.Element;
}

public sealed record BossConfig : EnemyConfig
{
    [SetsRequiredMembers]
    public BossConfig(EnemyConfig kind) : base(kind)
    {
    }
}

/// <summary>The multipliers of one group level.</summary>
public readonly record struct EnemyUpgrade(float Health, float Damage)
{
    /// <summary>Inside the table a multiplier is at least 1; past its end the last row counts as it stands.</summary>
    public static EnemyUpgrade ForLevel(EnemyUpgrade[] rows, int level) => level < rows.Length
        ? new EnemyUpgrade(Math.Max(1, rows[level].Health), Math.Max(1, rows[level].Damage))
        : rows[^1];
}

/// <summary>An enemy kind poured into a shape.</summary>
public sealed class EnemyGroupConfig : IdentifiableAsset
{
    public required EnemyConfig Enemy { get; init; }
    public required ShapeConfig Shape { get; init; }

    /// <summary>What the whole group is worth; each of its enemies drops an equal share.</summary>
    public required int CoinAmount { get; init; }
}

public sealed class EnemyGroupConfigProvider
{
    private readonly Dictionary<string, EnemyGroupConfig> _configs = [];
    private readonly OrderedDictionary<EnemyConfig, OrderedSet<EnemyGroupConfig>> _sortedByEnemyConfig = [];

    public EnemyGroupConfigProvider(EnemyGroupConfig[] configs)
    {
        foreach (EnemyGroupConfig config in configs)
        {
            _configs.TryAdd(config.Guid, config);
            _sortedByEnemyConfig.TryAdd(config.Enemy, []);
            _sortedByEnemyConfig[config.Enemy].Add(config);
        }
    }

    public IReadOnlyDictionary<EnemyConfig, OrderedSet<EnemyGroupConfig>> SortedByConfig => _sortedByEnemyConfig;

    public bool TryGet(string guid, [NotNullWhen(true)] out EnemyGroupConfig? groupConfig) =>
        _configs.TryGetValue(guid, out groupConfig);
}
