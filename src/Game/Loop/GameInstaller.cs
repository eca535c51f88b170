/*
 * Resolves the fighters, the level services and the camera from the container, hands them to the
 * states of the level loop, and binds the machine that runs them. The states that switch fighting
 * on and off share one EntityActiveHandler. Building and starting are separate steps, because
 * InitialState passes straight on to LevelEnterState: the first stage begins inside the call to
 * Start.
 */
using Tamrik.AttackService;
using Tamrik.SaveService;
using Valdrin.DragService;

namespace BRASK.Loop;

/// <summary>Builds the level loop, and starts it when the scene starts.</summary>
public sealed class GameInstaller : Installer
{
    private GameStateMachine _machine = null!;

    public required DragHandler DragHandler { get; init; }

    public override void InstallBindings()
    {
        var hero = Container.Resolve<PlayerHandler>();
        var enemies = Container.Resolve<EnemyHandler>();
        var slots = Container.Resolve<AdditionalSlotHandler>();
        var camera = Container.Resolve<MainCameraStateMachine>();
        var levels = Container.Resolve<LevelService>();
        var environment = Container.Resolve<Environment>();
        var rewards = Container.Resolve<RewardProvider>();
        var entities = new EntityActiveHandler(hero, enemies, slots, Container.Resolve<ProjectileProducer>());

        _machine = Container.Bind(new GameStateMachine(hero, slots,
        [
            new InitialState(),
            new LevelEnterState(entities, enemies, hero, environment, levels),
            new SelectCardState(DragHandler, camera),
            new ReplaceEnemyState(DragHandler, environment),
            new FightState(entities, enemies, camera, environment),
            new LevelCompleteState(levels, entities, Container.Resolve<ISaveService>(), rewards),
            new LevelDefeatState(entities, rewards, levels),
            new LocationCompleteState(levels),
        ]));
        Container.Bind<ITickable>(_machine);
        // Its constructor looks up LevelEnterState, LevelCompleteState and LevelDefeatState in the
        // machine, so they must be in the array above. Created after the start, it would miss the
        // first stage's enter event.
        Container.BindWithInterfaces(new LevelStateAnalytics(_machine, levels));
    }

    protected override void OnStart() => _machine.Start();
}
