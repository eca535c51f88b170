namespace Tamrik.Upgrades;

public interface IUpgradeLevel
{
    /// <summary>The coins that it takes to reach this level.</summary>
    int Price { get; }
}

/// <summary>An upgrade that is bought level by level.</summary>
public abstract class BaseUpgradeConfig
{
    /// <summary>What its level is saved under.</summary>
    public required string Id { get; init; }

    /// <summary>A new upgrade at level 0.</summary>
    public abstract IUpgrade GetUpgrade();
}

/// <inheritdoc/>
public abstract class UpgradeConfig<TLevel> : BaseUpgradeConfig where TLevel : IUpgradeLevel
{
    /// <summary>One at least. The first is owned from the start.</summary>
    public required TLevel[] Levels { get; init; }
}
