using Tamrik.DataService;
using Valdrin.DragService;

namespace BRASK.Board;

/// <summary>One world's board, side slots and damage total.</summary>
public sealed class Location : Component
{
    /// <summary>The board and what lies on it, but for the groups; switched off during a fight.</summary>
    public required SceneObject Field { get; init; }

    public required SceneObject TotalDamage { get; init; }
    public required SceneObject SlotParent { get; init; }
    public required AdditionalSlot[] Slots { get; init; }
}

/// <summary>Builds the board and the level service, which the rest of a level scene stands on.</summary>
public sealed class EnvironmentInstaller : Installer
{
    private GridHandler? _gridHandler;

    public required Environment Environment { get; init; }
    public required Grid Grid { get; init; }
    public required DragHandler DragHandler { get; init; }

    public override void InstallBindings()
    {
        var records = Container.Resolve<IReadonlyAggregator>();
        var configs = Container.Resolve<LevelConfigProvider>();
        Container.Bind(Environment);
        _gridHandler = Container.Bind(new GridHandler(Grid));

        WorldData worlds = records.GetOrCreate(new WorldData());
        PlayerProgressData progress = records.GetOrCreate(new PlayerProgressData());
        LevelService levels = Container.Bind(new LevelService(worlds, progress, configs));

        Environment.Init(records.GetOrCreate(new AdditionalSlotTutorialData()), levels.WorldIndex);
        Environment.ToggleAdditionalSlot(false);
        Log.Info($"Enter to world {progress.World}, level {progress.Level}, stage {progress.Stage}");

        Container.Bind(new AdditionalSlotHandler(Environment.Location.Slots, _gridHandler));
        LockedShapeHandler blocks = Container.Bind(new LockedShapeHandler(_gridHandler, Environment));

        // It lives through its subscription to the level service.
        _ = new LevelCellLocker(levels, blocks);
        Container.Bind(DragHandler);
    }

    protected override void OnDrawGizmos() => _gridHandler?.OnDrawGismos();
}
