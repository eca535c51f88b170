using Tamrik.DataService;
using Tamrik.Viewports;

namespace BRASK.Tutorials;

/// <summary>
/// Forgets what an unfinished first run has left in the save. It is its scene's first installer, since the level, the
/// hero, the board and the coins are all built from that record.
/// </summary>
public sealed class TutorialResetInstaller : Installer
{
    public override void InstallBindings()
    {
        var records = Container.Resolve<IReadonlyAggregator>();
        if (records.GetOrCreate(new InitialTutorialData()).IsComplete)
            return;

        PlayerProgressData progress = records.GetOrCreate(new PlayerProgressData());
        progress.Reset();
        (int world, int level) = LevelService.LevelOf(progress);
        records.GetOrCreate(new WorldData()).GetOrCreateLevelData(world, level).SetLastCompletedStageIndex(0);
    }
}

/// <summary>Builds the scripted first run, and starts it after the level loop has started.</summary>
public sealed class TutorialInstaller : BoardTutorialInstaller
{
    private TutorialStateMachine? _stateMachine;

    public required Transform Player { get; init; }
    public required LevelConfig LevelConfig { get; init; }

    /// <summary>Keeps the bosses' cells free until their placeholder has been explained.</summary>
    public required LockShapeStageConfig ShapeStageConfig { get; init; }

    public required CardData[] FirstCardSelection { get; init; }
    public required CardData[] SecondCardSelection { get; init; }
    public required FightTutorialWindow FightTutorialWindow { get; init; }

    /// <summary>Says what the first cards give.</summary>
    public required TutorialBubbleWindow CardsBubble { get; init; }

    public required BossTutorialWindow BossTutorialWindow { get; init; }

    public override void InstallBindings()
    {
        InitialTutorialData data = Records.GetOrCreate(new InitialTutorialData());
        if (data.IsComplete)
            return;

        var game = Container.Resolve<GameStateMachine>();
        var viewport = Container.Resolve<IViewportHandler>();
        var environment = Container.Resolve<Environment>();
        var levels = Container.Resolve<LevelService>();
        var locks = Container.Resolve<LockedShapeHandler>();
        var bosses = Container.Resolve<BossHandler>();
        var chests = Container.Resolve<ChestHandler>();

        locks.RemoveAll();
        bosses.ToggleBossSpawning(false);
        foreach (BossStageConfig stage in LevelConfig.Stages.OfType<BossStageConfig>())
            locks.Add(ShapeStageConfig, stage.Coords);

        BoardGuide guide = BuildGuide();
        _stateMachine = Container.Bind(new TutorialStateMachine(
        [
            new IntroCharacterEnterState(viewport, environment, Player),
            new SelectCardTutorialStage(game, environment, viewport, FirstCardSelection),
            new ClickFightTutorial(game, FightTutorialWindow, DragHandler, CardsBubble),
            new TutorialFightState(game, viewport, guide.EnemyHandler),
            new SelectWaterCardState(game, environment, viewport, SecondCardSelection),
            new ReplaceEnemyTutorial(guide),
            new StartFightTutorial(FightTutorialWindow, viewport, game),
            new BossTutorialState(guide, levels, bosses, viewport, chests, BossTutorialWindow, locks),
            new WaitLocationCompleteState(game),
            new CompleteTutorialState(data),
        ]));
    }

    protected override void OnStart() => _stateMachine?.Start();
}
