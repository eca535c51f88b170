namespace Tamrik.Upgrades;

/// <summary>How far the player has bought an upgrade. A level is an index into its config's levels.</summary>
public interface IUpgrade
{
    event Action<BaseUpgradeConfig>? OnUpgradedEvent;

    int Level { get; }
    bool IsMax { get; }

    /// <summary>Any index beyond the last gives the last.</summary>
    IUpgradeLevel GetLevel(int levelIndex);

    IUpgradeLevel Next();

    /// <summary>Does nothing at the maximum.</summary>
    void LevelUp();

    /// <summary>Without bounds and without the event.</summary>
    void SetLevel(int level);
}

/// <inheritdoc cref="IUpgrade"/>
public abstract class Upgrade<TLevel, TValue>(UpgradeConfig<TLevel> config) : IUpgrade where TLevel : IUpgradeLevel
{
    private readonly UpgradeConfig<TLevel> _config = config;
    private readonly IReadOnlyList<TLevel> _levelConfigs = config.Levels;

    public event Action<BaseUpgradeConfig>? OnUpgradedEvent;

    public int Level { get; private set; }
    public int MaxLevel => _levelConfigs.Count - 1;
    public bool IsMax => Level >= MaxLevel;

    /// <inheritdoc cref="IUpgrade.GetLevel"/>
    public TLevel GetLevel(int levelIndex) => _levelConfigs[Math.Min(levelIndex, MaxLevel)];

    public IUpgradeLevel Next() => GetLevel(IsMax ? MaxLevel : Level + 1);

    public void LevelUp()
    {
        if (IsMax)
            return;

        Level++;
        OnUpgradedEvent?.Invoke(_config);
    }

    public TValue Calculate() => Calculate(Level);

    /// <summary>The value accumulated up to and including that level.</summary>
    public abstract TValue Calculate(int level);

    IUpgradeLevel IUpgrade.GetLevel(int levelIndex) => GetLevel(levelIndex);

    void IUpgrade.SetLevel(int level) => Level = level;
}
