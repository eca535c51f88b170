using Tamrik.Animations;
using Tamrik.AttackService;
using Tamrik.HealthService;
using Tamrik.Helpers;

namespace BRASK.Units;

/// <summary>Arms and heals the hero, mirrors its health into the progress record, and reports its death.</summary>
public sealed class PlayerHandler
{
    private const int NoSavedHealth = -1;

    private readonly Player _player;
    private readonly PlayerConfig _config;
    private readonly PlayerProgressData _progressData;
    private readonly PlayerAbilityProvider _abilityProvider;
    private readonly HealthModel _model;
    private readonly WeaponView _weaponView;

    // Read at once, because restoring the abilities changes the health, and with it the record, before Init.
    private readonly int _savedHealth;

    public PlayerHandler(
        Player player, HealthModel healthModel, PlayerDamageProperty damageProperty, PlayerConfig config,
        WeaponBuilder builder, PlayerProgressData progressData, PlayerAbilityProvider abilityProvider)
    {
        _player = player;
        _config = config;
        _progressData = progressData;
        _abilityProvider = abilityProvider;
        _model = healthModel;
        _savedHealth = progressData.Health;

        player.GetImplementation<HealthComponent2D>()!.Init(_model);
        _model.OnDiedEvent += OnDied;
        _model.OnHeathAmountChangedEvent += OnHeathAmountChangedEvent;

        var shooting = builder.Build<ShootingWeaponBuildStrategy>();
        WeaponData weapon = shooting.NewData((ShootingWeaponConfig)config.Weapon);
        weapon.Bind<IDamageProperty>(damageProperty);
        _weaponView = player.GetImplementation<ShootingWeaponView>()!;
        shooting.Instance(weapon, new DefaultShootStrategy(), _weaponView);

        Bounds = player.GetImplementation<BoundsComponent>()!;
        player.GetImplementation<AnimationHandler>()!.Init();
    }

    public event Action? OnPlayerDieEvent;

    /// <summary>The enemies walk down to its height.</summary>
    public BoundsComponent Bounds { get; }

    public HealthModel Health => _model;

    /// <summary>Restores the saved health; a level's first stage always starts at full health.</summary>
    public void Init()
    {
        if (_savedHealth == NoSavedHealth)
            return;

        if (_progressData.Stage == 0)
            RecoverHealth(1);
        else
            _model.SetHealth(Math.Clamp(_savedHealth, 1, _model.MaxHealth));
        RecordHealth();
    }

    public void RecoverHealth(float percent)
    {
        if (!Maths.Approximately(_model.Amount, _model.MaxHealth))
            _model.Recover(percent);
    }

    public void RecoverAfterLevelComplete() => RecoverHealth(_config.HealthRecoverPercent);

    public void LevelUp() => _player.OnLevelUp();

    public void SetActive(bool isEnable)
    {
        if (!isEnable)
        {
            foreach (IProducible ability in _abilityProvider.GetAll().OfType<IProducible>())
                ability.Release();
        }

        _weaponView.SetEnable(isEnable);
    }

    private void OnDied() => OnPlayerDieEvent?.Invoke();

    private void OnHeathAmountChangedEvent(float amount) => RecordHealth();

    // A living hero below 1 must not be saved as dead.
    private void RecordHealth() => _progressData.SetHealth(_model.IsAlive ? Math.Max(1, (int)_model.Amount) : 0);
}
