/*
 * Shows a timer on screen as seconds, as a clock or as an image's fill. Each view is given its
 * timer through Init, subscribes to one of its events and redraws when that is raised.
 * TimerHumanCounter inherits the subscription from TimerCounter and changes how the time is
 * written.
 */
using Tamrik.Helpers.Formatting;

namespace Tamrik.Timers;

/// <summary>Shows a timer's remaining seconds as a whole number.</summary>
public class TimerCounter : Component
{
    private Label? _textBox;

    /// <summary>Unless set, the label on the same object.</summary>
    public Label TextBox { get => _textBox!; init => _textBox = value; }

    protected IReadOnlyTimer? Timer { get; private set; }

    public virtual void Init(IReadOnlyTimer? timer)
    {
        // Detaches first, so repeated calls leave a single subscription; passing null only
        // detaches.
        Timer?.OnTimeUpdatedEvent -= OnTimeUpdated;
        Timer = timer;
        Timer?.OnTimeUpdatedEvent += OnTimeUpdated;
    }

    public void ChangeTextBox(string text) => TextBox.Text = text;

    public void SetColor(Color color) => TextBox.Color = color;

    protected override void OnValidate() => _textBox ??= Get<Label>();

    /// <summary>
    /// Rounds to the nearest second, so 2.6 shows as 3 and 0.4 already as 0.
    /// </summary>
    protected virtual void OnTimeUpdated(float time) => ChangeTextBox(time.ToString("0"));
}

/// <summary>Shows a timer's remaining time as a clock.</summary>
public sealed class TimerHumanCounter : TimerCounter
{
    public override void Init(IReadOnlyTimer? timer)
    {
        base.Init(timer);
        // Shows the full duration at once, since the next update may come only after the timer
        // starts.
        if (timer is not null)
            OnTimeUpdated(timer.DurationInSeconds);
    }

    public void SetTime(float time) => OnTimeUpdated(time);

    protected override void OnTimeUpdated(float time) => ChangeTextBox(Maths.RoundToInt(time).ToTimeString(""));
}

/// <summary>Shows a timer's progress as the fill of an image.</summary>
public sealed class TimerFilled : Component
{
    private IReadOnlyTimer? _timer;

    public required Image Image { get; init; }

    public void Init(IReadOnlyTimer? timer)
    {
        if (timer != _timer)
            Unsubscribe();

        _timer = timer;
        _timer?.OnProgressUpdatedEvent += Change;
    }

    public void Change(float value) => Image.FillAmount = value;

    /// <summary>
    /// The timer is remembered but no longer heard; after a disable, Init has to be called again.
    /// </summary>
    protected override void OnDisable() => Unsubscribe();

    private void Unsubscribe() => _timer?.OnProgressUpdatedEvent -= Change;
}
