/*
 * Assembles what a fight needs: board, camera, hero, installers, windows and sound switch. Build
 * makes the shared objects first and then gives them to the installers, which take ready
 * references, and returns the hero and the drag handler for the calling scene to attach tutorials
 * to. GameplayScene gets the index for Build from ChosenWorld.
 */
using Tamrik.Analytics;
using Tamrik.Analytics.Debugging;
using Tamrik.AttackService;
using Tamrik.DataService;
using Tamrik.Scenes;
using Tamrik.Viewports;
using Valdrin.DragService;

namespace BRASK.Content;

/// <summary>What the scenes with a level share. Installers run, wake and start in the order of adding.</summary>
public sealed record LevelScene(Player Player, DragHandler DragHandler)
{
    public static LevelScene Build(Scene scene, int worldIndex)
    {
        SceneObject first = scene.Add("BoardInstallers");
        first.Add(new SceneInstaller());
        // The one use of the world's index in this method; what is built below doesn't depend on
        // it.
        AudioWiring.InstallForLevel(first, worldIndex);

        MainCamera camera = LevelCamera.Build(scene, previewPoint: Vector2.Zero, fightPoint: new Vector2(0, -0.25f));
        Environment environment = Stage.AddEnvironment(scene, out Grid grid);
        DragHandler dragging = Stage.AddDragging(scene, camera.Camera, grid);
        Player player = HeroTemplates.AddHero(scene);
        // Goes on the first object but only now, as it needs the environment, grid and drag
        // handler that the calls above have made.
        first.Add(new EnvironmentInstaller { Environment = environment, Grid = grid, DragHandler = dragging });

        SceneObject installers = scene.Add("LevelInstallers");
        installers.Add(new WeaponInstaller { Configs = [Hero.Bolt] });
        AbilityWiring.InstallBeforeHero(installers);
        installers.Add(new PlayerInstaller
        {
            Player = player,
            PlayerConfig = Hero.Config,
            HealthUpgrade = Upgrades.Health,
            DamageUpgrade = Upgrades.Damage,
            RegenerationUpgrade = Upgrades.Regeneration,
        });
        AbilityWiring.InstallAfterHero(installers);
        installers.Add(new EnemyInstaller
        {
            Template = GroupTemplates.Group,
            GroupConfigs = Groups.Offered,
            ColorConfig = BoardTemplates.CellColors,
            ElementConfigs = Elements.All,
            DragHandler = dragging,
            TransferAnimator = environment.EnemyArea.AddChild("Stars")
                .Add(new StarTransferAnimator { StarTemplate = BossTemplates.FlyingStar }),
        });
        installers.Add(new HealthBarCrowd());
        installers.Add(new RewardInstaller { CoinSprite = Art.Get("ui/coin") });
        installers.Add(new CardInstaller { RarityConfig = Hero.CardOdds, CardConfigs = CardLooks.All });
        // The providers are added while this argument is being evaluated, so they come before the
        // analytics installer in the order of adding.
        installers.Add(new AnalyticsInstaller
        {
            AnalyticsProviders = [installers.Add(new DebugAnalyticsProvider()), installers.Add(new FizzbeckProvider())],
        });
        installers.Add(new GameInstaller { DragHandler = dragging });
        scene.Add("Windows").Add(new ViewportInstaller { Windows = LevelWindows.All });
        Ui.SoundSwitch(scene);
        return new LevelScene(player, dragging);
    }

    /// <summary>The world of the run in progress.</summary>
    public static int ChosenWorld(Scene scene)
    {
        // The blank record passed in stands for a player without saved progress, so a first run
        // gets a world too.
        var records = scene.Container.Resolve<IReadonlyAggregator>();
        return LevelService.LevelOf(records.GetOrCreate(new PlayerProgressData())).World;
    }
}
