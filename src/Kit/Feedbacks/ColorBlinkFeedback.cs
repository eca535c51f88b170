namespace Tamrik.Feedbacks;

/// <summary>
/// Flashes a colour of a material. The feedback is the target of its tweens, so <see cref="Tween.KillAll"/> ends them;
/// a blink that is killed with completion restores the colour.
/// </summary>
public sealed class ColorBlinkFeedback : Feedback
{
    private Tinted? _renderer;
    private Color _defaultColor = Color.Black;

    /// <summary>Unless given, the one on the same object.</summary>
    public Tinted Renderer
    {
        get => _renderer!;
        init => _renderer = value;
    }

    public string ParameterName { get; init; } = Material.EmissionParameter;

    /// <summary>The way there and the way back count as one each, and each takes the whole duration.</summary>
    public int FlickedTimes { get; init; }

    /// <summary>Rests on the colour that the material has when this is enabled, not on the initial colour.</summary>
    public bool UseMaterialColor { get; init; }

    public Color InitialColor { get; init; } = Color.Black;
    public Color FlickedColor { get; init; } = Color.White;

    /// <summary>From now on the feedback rests on black.</summary>
    public override void Do()
    {
        _defaultColor = Color.Black;
        Blink(FlickedTimes, Duration);
    }

    public override IEnumerator<Wait> WaitDo() => WaitDo(FlickedTimes, Duration);

    public IEnumerator<Wait> WaitDo(int flickedTimes, float duration)
    {
        yield return Wait.For(Blink(flickedTimes, duration).OnLoop(Restore));
    }

    /// <summary>Goes to the flicked colour and stays there.</summary>
    public IEnumerator<Wait> WaitDoFade()
    {
        yield return Wait.For(Renderer.TweenMaterialColor(ParameterName, FlickedColor, Duration).WithTarget(this));
    }

    protected override void OnValidate() => _renderer ??= Get<Tinted>();

    protected override void OnEnable()
    {
        _defaultColor = UseMaterialColor ? Renderer.Material.GetColor(ParameterName) : InitialColor;
        Restore();
    }

    private Tween Blink(int flickedTimes, float duration) => Renderer
        .TweenMaterialColor(ParameterName, FlickedColor, duration)
        .WithTarget(this)
        .Loop(flickedTimes, LoopMode.Yoyo)
        .OnComplete(Restore);

    private void Restore() => Show(_defaultColor);

    private void Show(Color color) => Renderer.Material.SetColor(ParameterName, color);
}
