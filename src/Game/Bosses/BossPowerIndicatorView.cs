namespace BRASK.Bosses;

/// <summary>Shows the waiting boss's damage, and a bar that fills as stars weaken it.</summary>
public sealed class BossPowerIndicatorView : Component
{
    private ChestData _chestData = null!;

    public required Slider Slider { get; init; }
    public required Label DamageText { get; init; }

    /// <summary>Where a value lies among the bands, each of which takes an equal share of the way from 0 to 1.</summary>
    public static float CalculateProgress(float value, ChestIndicatorStage[] stages)
    {
        if (stages.Length == 0)
            return 0;

        int band = Array.FindIndex(stages, stage => stage.Min <= value && value < stage.Max);
        return band < 0 ? 1 : (band + (value - stages[band].Min) / (stages[band].Max - stages[band].Min)) / stages.Length;
    }

    public void Init(ChestData data)
    {
        _chestData = data;
        data.BossData.OnDataChangedEvent += OnDataChangedEvent;
        OnDataChangedEvent();
    }

    private void OnDataChangedEvent()
    {
        UpdateDamageText();
        UpdateHandle();
    }

    private void UpdateDamageText() => DamageText.Text = $"{Maths.RoundToInt(_chestData.BossData.TotalDamage)}";

    private void UpdateHandle() =>
        Slider.Value = 1 - CalculateProgress(_chestData.BossData.StarAmount, _chestData.BossData.IndicatorStages);
}
