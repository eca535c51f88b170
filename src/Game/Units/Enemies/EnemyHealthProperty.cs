using Tamrik.HealthService;

namespace BRASK.Units;

/// <summary>The health of one enemy, whose maximum follows its group's level and the level played.</summary>
public sealed class EnemyHealthProperty(
    float maxHealth, EnemyUpgrade[] upgrades, float levelPowerPercent, float initialPercentage)
    : HealthModel(maxHealth, initialPercentage)
{
    private readonly EnemyUpgrade[] _upgrades = upgrades;
    private readonly float _levelPowerPercent = levelPowerPercent;
    private int _level;
    private float _totalAdd;

    /// <summary>Also heals the enemy to its new maximum.</summary>
    public void SetLevel(int level)
    {
        _level = level;
        float scaled = DefaultMaxHealth * GetUpgradePercent(_level) * (_levelPowerPercent + 1);
        SetMaxHealth(Maths.RoundToInt(_totalAdd + scaled));
        Recover(1);
    }

    public float GetUpgradePercent(int index) => EnemyUpgrade.ForLevel(_upgrades, index).Health;

    public override void IncreaseMax(float amount)
    {
        base.IncreaseMax(amount);
        _totalAdd += amount;
    }

    public override void DecreaseMax(float amount)
    {
        base.DecreaseMax(amount);
        _totalAdd -= amount;
    }
}
