namespace BRASK.Bosses;

/// <summary>Shows the waiting boss's damage, and a bar that fills as stars weaken it.</summary>
public sealed class BossPowerIndicatorView : Component
{
    private int _currentStarAmount;
    private ChestData _chestData = null!;
    private ChestIndicatorStage[] _indicatorStages = [];

    public required Slider Slider { get; init; }
    public required Label DamageText { get; init; }

    /// <summary>For a layout that marks the bands on the bar; the bar itself takes no notice of it.</summary>
    public float Spacing { get; init; }

    /// <summary>Where a value lies among the bands, each of which is an equal share of the way from 0 to 1.</summary>
    public static float CalculateProgress(float value, ChestIndicatorStage[] stages)
    {
        if (stages.Length == 0)
            return 0;

        int band = Array.FindIndex(stages, stage => stage.Min <= value && value < stage.Max);
        if (band < 0)
            return 1;

        (int min, int max) = stages[band];
        return (band + (value - min) / (max - min)) / stages.Length;
    }

    public void Init(ChestData data)
    {
        _chestData = data;
        _indicatorStages = data.BossData.IndicatorStages;
        data.BossData.OnDataChangedEvent += OnDataChangedEvent;
        OnDataChangedEvent();
    }

    private void OnDataChangedEvent()
    {
        UpdateDamageText();
        UpdateHandle();
    }

    private void UpdateDamageText() => DamageText.Text = $"{Maths.RoundToInt(_chestData.BossData.TotalDamage)}";

    private void UpdateHandle()
    {
        _currentStarAmount = _chestData.BossData.StarAmount;
        Slider.Value = 1 - CalculateProgress(_currentStarAmount, _indicatorStages);
    }
}
