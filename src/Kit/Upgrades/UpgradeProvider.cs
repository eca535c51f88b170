/*
 * Ties the live upgrades to their saved levels. The installer fetches the saved record, makes one
 * new upgrade per config and hands both to the provider. The provider sets each level from the
 * record and from then on copies the level back after each LevelUp. It changes only the record;
 * writing that to storage is left to others.
 */
using Tamrik.DataService;

namespace Tamrik.Upgrades;

/// <summary>Gives each upgrade its saved level, and writes every level that is bought back into the record.</summary>
public sealed class UpgradeProvider
{
    private readonly UpgradeData _data;
    private readonly OrderedDictionary<BaseUpgradeConfig, IUpgrade> _upgrades;

    public UpgradeProvider(UpgradeData data, IDictionary<BaseUpgradeConfig, IUpgrade> upgrades)
    {
        _data = data;
        _upgrades = new OrderedDictionary<BaseUpgradeConfig, IUpgrade>(upgrades);
        foreach ((BaseUpgradeConfig config, IUpgrade upgrade) in _upgrades)
        {
            // SetLevel raises no event, and the subscription comes after it, so loading triggers
            // no write through OnUpgraded.
            upgrade.SetLevel(data.GetOrCreate(config.Id));
            upgrade.OnUpgradedEvent += OnUpgraded;
        }
    }

    public IUpgrade GetUpgrade(BaseUpgradeConfig config) =>
        _upgrades.GetValueOrDefault(config) ?? throw new ArgumentException();

    private void OnUpgraded(BaseUpgradeConfig config) => _data.Set(config.Id, GetUpgrade(config).Level);
}

/// <summary>Binds the provider of the game's upgrades.</summary>
public sealed class UpgradeInstaller : Installer
{
    public required BaseUpgradeConfig[] UpgradeConfigs { get; init; }

    public override void InstallBindings()
    {
        UpgradeData data = Container.Resolve<IReadonlyAggregator>().GetOrCreate(new UpgradeData());
        OrderedDictionary<BaseUpgradeConfig, IUpgrade> upgrades = [];
        // Add throws if the same config is listed twice.
        foreach (BaseUpgradeConfig config in UpgradeConfigs)
            upgrades.Add(config, config.GetUpgrade());
        Container.Bind(new UpgradeProvider(data, upgrades));
    }
}
