/*
 * Wires up the hero in two steps. InstallBindings resolves the shared services, turns the three
 * upgrades into health, recovery and damage figures, and passes the same health and damage objects
 * to both the ability provider and the player handler. OnWake then restores the saved state
 * through the two fields that InstallBindings filled, so it must run second.
 */
using Tamrik.Abilities;
using Tamrik.AttackService;
using Tamrik.DataService;
using Tamrik.HealthService;
using Tamrik.Upgrades;

namespace BRASK.Units;

/// <summary>Builds the hero's side of a level from the bought upgrades and the saved progress.</summary>
public sealed class PlayerInstaller : Installer
{
    private PlayerAbilityProvider _abilityProvider = null!;
    private PlayerHandler _playerHandler = null!;

    public required Player Player { get; init; }
    public required PlayerConfig PlayerConfig { get; init; }
    public required BaseUpgradeConfig HealthUpgrade { get; init; }
    public required BaseUpgradeConfig DamageUpgrade { get; init; }
    public required BaseUpgradeConfig RegenerationUpgrade { get; init; }

    public override void InstallBindings()
    {
        var abilities = Container.Resolve<AbilityContainer>();
        var upgrades = Container.Resolve<UpgradeProvider>();
        var records = Container.Resolve<IReadonlyAggregator>();
        PlayerProgressData progress = records.GetOrCreate(new PlayerProgressData());

        var healthUpgrade = (HealthUpgrade)upgrades.GetUpgrade(HealthUpgrade);
        var damageUpgrade = (DamageUpgrade)upgrades.GetUpgrade(DamageUpgrade);
        var regenerationUpgrade = (RegenerationUpgrade)upgrades.GetUpgrade(RegenerationUpgrade);

        // The upgrade adds points to the configured maximum, so 20 on top of 100 gives 120, and
        // the hero starts with all of it.
        var health = new HealthModel(healthUpgrade.Calculate() + PlayerConfig.MaxHealth, initialPercentage: 1);
        health.IncreaseRecoverPercent(regenerationUpgrade.Calculate());
        // The upgrade is a share on top of the weapon's damage: 0.25 with a weapon of 8 gives
        // (0.25 + 1) * 8 = 10.
        var damage = new PlayerDamageProperty(PlayerConfig.Weapon, damageUpgrade.Calculate());

        IAbilityHandleStrategy[] strategies =
        [
            new RemoveEnemyHandler(),
            new MaxHealthAbilityHandler(health),
            new RecoverPercentAbilityHandler(health),
            new EnemyDamageAbilityHandler(),
            new EnemyLevelHandler(),
        ];
        _abilityProvider = Container.Bind(new PlayerAbilityProvider(
            abilities, progress.AbilityData, strategies, damage, Container.Resolve<CameraShakeHandler>()));
        // Bound a second time so that code asking for the interface gets this same instance.
        Container.Bind<IAbilityProvider>(_abilityProvider);
        _abilityProvider.Bind(Player.GetImplementation<WeaponView>()!.Get<IAbilitiable>()!);
        _abilityProvider.Bind(Player.GetImplementation<MonoRevivable>()!);

        Container.Bind(new AbilityMixer(
            abilities, _abilityProvider,
            records.GetOrCreate(new MergeTutorialData()), records.GetOrCreate(new AdditionalSlotTutorialData())));
        // The constructor copies the saved health, so it must run before OnWake restores the
        // abilities, which can overwrite the record.
        _playerHandler = Container.Bind(new PlayerHandler(
            Player, health, damage, PlayerConfig, Container.Resolve<WeaponBuilder>(), progress, _abilityProvider));
    }

    // The abilities come first: they may raise the maximum that the saved health is measured against.
    protected override void OnWake()
    {
        _abilityProvider.Init();
        _playerHandler.Init();
    }
}
