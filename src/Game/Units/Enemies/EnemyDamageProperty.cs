using Tamrik.AttackService;

namespace BRASK.Units;

/// <summary>The damage of one enemy, by its group's level and synergies, the level played and abilities.</summary>
public sealed class EnemyDamageProperty(
    float initial, DamagePercentProvider percentProvider, EnemyConfig config, LevelConfig level)
    : DamageProperty(initial)
{
    private readonly float _sinergyMultiplier = config.SinergyMultiplier;
    private readonly float _levelDamageBoost = level.EnemyPowerPercent;
    private readonly EnemyUpgrade[] _upgrades = config.Upgrades;
    private int _level;
    private int _connections;

    public DamagePercentProvider PercentProvider { get; } = percentProvider;

    /// <summary>The share of the damage that the synergies leave.</summary>
    public float SinergyMultiplier => Maths.Clamp01(1 - _sinergyMultiplier * _connections);

    /// <summary>The data of a melee weapon with a new damage property; null for any other kind of weapon.</summary>
    public static WeaponData? NewWeaponData(
        WeaponBuilder builder, EnemyConfig config, DamagePercentProvider percentProvider, LevelConfig level)
    {
        if (config.WeaponConfig is not MeleeWeaponConfig weapon)
            return null;

        WeaponData data = builder.Build<MeleeWeaponBuildStrategy>().NewData(weapon);
        data.Bind<IDamageProperty>(new EnemyDamageProperty(weapon.Damage, percentProvider, config, level));
        return data;
    }

    public void SetLevel(int level) => _level = level;

    public void SetConnections(int connections) => _connections = connections;

    public float GetUpgradeDamage(int index) => EnemyUpgrade.ForLevel(_upgrades, index).Damage;

    public float GetDamage(int level)
    {
        float damage = (1 + _levelDamageBoost) * (GetUpgradeDamage(level) * (InitialDamage * SinergyMultiplier));
        return Math.Max(0, damage + damage * PercentProvider.Percent);
    }

    protected override float CalculateDamage() => GetDamage(_level);
}

/// <summary>The damage changes that abilities have laid on one element; each config counts once.</summary>
public sealed class DamagePercentProvider
{
    private readonly HashSet<DecreaseEnemyDamageAbilityConfig> _configs = [];

    public float Percent { get; private set; }

    public void Add(DecreaseEnemyDamageAbilityConfig config)
    {
        if (_configs.Add(config))
            Percent += config.Percent;
    }
}
