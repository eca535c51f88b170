using Tamrik.AttackService;

namespace BRASK.Bosses;

/// <summary>A band of stars that a boss may still lack; one for each of its levels, the lowest first.</summary>
public readonly record struct ChestIndicatorStage(int Min, int Max);

/// <summary>A boss's group, whose level falls as its placeholder collects stars.</summary>
public sealed class BossData : GroupData
{
    public BossData(
        EnemyGroupConfig config, WeaponData data, ChestIndicatorStage[] indicatorStages, float healthPowerPercent)
        : base(config, data, 0, Rng.NewGuid(), healthPowerPercent)
    {
        IndicatorStages = indicatorStages;
        SetStars(0);
    }

    /// <summary>The stars that the boss still lacks.</summary>
    public int StarAmount { get; private set; }

    public ChestIndicatorStage[] IndicatorStages { get; }

    /// <summary>The band that holds the value, counting its upper end: the last above them all, else -1.</summary>
    public static int GetLevelByStars(float value, ChestIndicatorStage[] stages)
    {
        int band = Array.FindIndex(stages, stage => stage.Min < value && value <= stage.Max);
        return band < 0 && stages is [.., var last] && value >= last.Max ? stages.Length - 1 : band;
    }

    /// <summary>Takes the number of stars collected. The first star into a band already costs a level.</summary>
    public void SetStars(int amount)
    {
        StarAmount = Math.Max(IndicatorStages[^1].Max - amount, IndicatorStages[0].Max);
        int band = Math.Max(GetLevelByStars(StarAmount, IndicatorStages), 0);
        bool isBandUntouched = StarAmount == IndicatorStages[band].Max;
        SetLevel(isBandUntouched ? band : Math.Max(band - 1, 0));
    }
}
