namespace Tamrik.HealthService;

/// <summary>Shows a health on a slider. The health component must hold its model by the time the bar starts.</summary>
public class HealthBar : Component
{
    public required Slider Slider { get; init; }
    public HealthComponent? Health { get; init; }

    protected override void OnStart()
    {
        if (Health is null)
            return;

        Health.OnInitializedEvent += OnInitializedEvent;
        Health.OnHealthPercentageChangedEvent += OnHealthPercentageChanged;
        OnInitializedEvent();
    }

    protected virtual void OnInitializedEvent() => OnHealthPercentageChanged(Health!.Health.HealthPercent);

    protected virtual void OnHealthPercentageChanged(float percent) => Slider.Value = percent;
}

/// <summary>
/// Also shows the whole points left, of the model that was bound when the bar started. A unit that lives on a fraction
/// of a point shows 1, not 0.
/// </summary>
public sealed class HealthBarWithText : HealthBar
{
    private HealthModel? _shown;

    public required Label HealthText { get; init; }

    protected override void OnStart()
    {
        base.OnStart();
        if (Health is null)
            return;

        _shown = Health.Health;
        _shown.OnHeathAmountChangedEvent += OnHeathAmountChanged;
        OnHeathAmountChanged(MathF.Truncate(_shown.Amount));
    }

    private void OnHeathAmountChanged(float amount) =>
        HealthText.Text = $"{(_shown!.IsAlive ? Math.Max(amount, 1) : amount)}";
}
