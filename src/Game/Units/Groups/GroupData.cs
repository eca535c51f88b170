using Tamrik.AttackService;
using Tamrik.HealthService;

namespace BRASK.Units;

/// <summary>One enemy group's identity, level and synergies, and the numbers that follow from them.</summary>
public class GroupData
{
    public const int MaxConnections = 3;

    private readonly float _healthPowerPercent;
    private readonly List<EnemyHealthProperty> _healthProperties = [];

    public GroupData(EnemyGroupConfig config, WeaponData data, int initialLevel, Guid guid, float healthPowerPercent)
    {
        Config = config;
        Weapon = data;
        Guid = guid;
        DamageProperty = data.GetProperty<IDamageProperty>() as EnemyDamageProperty;
        _healthPowerPercent = healthPowerPercent;
        SetLevel(initialLevel);
        EnemyAnchors = FindAllPlacements(config.Shape.Array, config.Enemy.Array);
    }

    public event Action? OnDataChangedEvent;

    /// <summary>The bottom-left cell of each enemy within the shape.</summary>
    public IReadOnlyList<Vector2Int> EnemyAnchors { get; }

    public EnemyDamageProperty? DamageProperty { get; }
    public WeaponData Weapon { get; }
    public Guid Guid { get; }
    public int Level { get; private set; }
    public int ConnectedAmount { get; private set; }

    /// <summary>False while the group shows the values that a merge would give it.</summary>
    public bool IsMain { get; private set; }

    public EnemyGroupConfig Config { get; }
    public IReadOnlyList<EnemyHealthProperty> HealthProperties => _healthProperties;

    public float TotalDamage => (DamageProperty?.Damage ?? 0) * EnemyAnchors.Count;
    public float PreviewDamage => (DamageProperty?.GetDamage(PreviewLevel) ?? 0) * EnemyAnchors.Count;

    /// <summary>The number that the player sees on the group.</summary>
    public int ShownDamage => Maths.RoundToInt(IsMain ? TotalDamage : PreviewDamage);

    public int PreviewLevel => Level + 1;
    public float CoinsPerUnit => (float)Config.CoinAmount / EnemyAnchors.Count;
    public bool CanUpgrade => Level < Config.Enemy.Upgrades.Length;

    /// <summary>Packs footprints into a shape greedily, column by column from the left, each from the bottom.</summary>
    public static List<Vector2Int> FindAllPlacements(GridArray sourceArray, GridArray targetArray)
    {
        GridArray free = sourceArray.Copy();
        List<Vector2Int> anchors = [];
        foreach (Vector2Int offset in free.GetOffsetsFor(targetArray.Size))
        {
            if (!GridHandler.CanPlace(targetArray, offset.X, offset.Y, free.Get))
                continue;

            anchors.Add(offset);
            free.Set(false, offset, targetArray.GetCells());
        }

        return anchors;
    }

    public bool CanMergeWith(GroupData other) =>
        other != this && other.Config.Enemy == Config.Enemy && other.Level == Level && CanUpgrade;

    /// <summary>Also heals every enemy of the group.</summary>
    public void SetLevel(int level)
    {
        Level = level;
        DamageProperty?.SetLevel(level);
        _healthProperties.ForEach(health => health.SetLevel(level));
        IsMain = true;
        Refresh();
    }

    public void LevelUp() => SetLevel(Level + 1);

    public void LevelDown()
    {
        if (Level > 0)
            SetLevel(Level - 1);
    }

    public void Connect(int amount)
    {
        ConnectedAmount = amount;
        DamageProperty?.SetConnections(amount);
        Refresh();
    }

    /// <summary>Raises no event: the next step of the drag refreshes the views.</summary>
    public void PreviewNextLevel(bool isPreview) => IsMain = !isPreview;

    public void Refresh() => OnDataChangedEvent?.Invoke();

    /// <summary>Gives the enemy its health.</summary>
    public void Add(Enemy enemy)
    {
        var health = new EnemyHealthProperty(Config.Enemy.MaxHealth, Config.Enemy.Upgrades, _healthPowerPercent, 1);
        health.SetLevel(Level);
        enemy.GetImplementation<HealthComponent2D>()!.Init(health);
        _healthProperties.Add(health);
        Refresh();
    }
}
