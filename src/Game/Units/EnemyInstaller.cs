/*
 * Builds the enemy services of a level by hand and binds most of them in the container, each made
 * from ones resolved or built before it. The order counts, because some constructors act at once:
 * the producer's puts the saved groups on the board and registers them with the handler. The
 * position handler and the death listener, built later, then pick those groups up from the
 * handler.
 */
using Tamrik.AttackService;
using Tamrik.DataService;
using Tamrik.InjectionHelpers;
using Valdrin.DragService;

namespace BRASK.Units;

/// <summary>Builds the enemy side of a level, with the saved groups back on the board.</summary>
public sealed class EnemyInstaller : Installer
{
    /// <summary>
    /// Null until InstallBindings has run, so DEBUG_SpawnEnemy can only be called after it.
    /// </summary>
    private EnemyProducer _producer = null!;

    public required ITemplate<EnemyGroup> Template { get; init; }

    /// <summary>Every group that a card may offer.</summary>
    public required EnemyGroupConfig[] GroupConfigs { get; init; }

    public required CellColorConfig ColorConfig { get; init; }
    public required ElementConfig[] ElementConfigs { get; init; }
    public required DragHandler DragHandler { get; init; }
    public required StarTransferAnimator TransferAnimator { get; init; }

    /// <summary>What <see cref="DEBUG_SpawnEnemy"/> spawns; the first offered group unless given.</summary>
    public EnemyGroupConfig? GroupConfig { get; init; }

    public override void InstallBindings()
    {
        var board = Container.Resolve<GridHandler>();
        var weapons = Container.Resolve<WeaponBuilder>();
        var hero = Container.Resolve<PlayerHandler>();
        var slots = Container.Resolve<AdditionalSlotHandler>();
        var environment = Container.Resolve<Environment>();
        var levels = Container.Resolve<LevelService>();
        var records = Container.Resolve<IReadonlyAggregator>();
        PlayerProgressData progress = records.GetOrCreate(new PlayerProgressData());

        var configs = Container.Bind(new EnemyGroupConfigProvider(GroupConfigs));
        var handler = Container.Bind(new EnemyHandler(slots));
        var diObject = new DiObject(Container);
        var spawner = Container.Bind(new EnemySpawner(Template, weapons, hero, ColorConfig, board, diObject));
        // Its constructor rebuilds the saved groups from the collection, so the handler, spawner
        // and board must be ready by now.
        _producer = Container.Bind(new EnemyProducer(
            handler, weapons, spawner, board, slots, levels, progress.EnemyCollection, configs,
            records.GetOrCreate(new AdditionalSlotTutorialData())));
        Container.Bind(new EnemyPlacer(GroupConfigs, board));

        var merging = Container.Bind(new EnemyUpgradeService(handler, board));
        merging.SetEnable(records.GetOrCreate(new MergeTutorialData()).IsComplete);
        // A merge changes who stands where, so the producer judges again whether the last card's
        // group, if still in a side slot, has room or a partner.
        merging.OnUpgradeSuccessEvent += _producer.DropStranded;

        // Lives through its subscriptions.
        _ = new EnemyPositionHandler(handler, board, progress.EnemyCollection);

        var chests = Container.Bind(new ChestHandler(board, ColorConfig, environment, progress.BossPosition));
        Container.Bind(new BossHandler(
            chests, handler, spawner, levels, board, merging, TransferAnimator, weapons, progress.EnemyCollection));
        Container.Bind(new ElementService(ElementConfigs, board, handler, DragHandler));
        // Subscribes at once to the enemies already registered, the rebuilt ones included.
        Container.Bind(new EnemyDieListener(handler));
    }

    /// <summary>
    /// Without GroupConfig it takes the first of GroupConfigs, which then must not be empty.
    /// </summary>
    public void DEBUG_SpawnEnemy() => _producer.Create(_producer.GetNewData(GroupConfig ?? GroupConfigs[0], level: 0));
}
