using Tamrik.HealthService;

namespace BRASK.Units;

/// <summary>The health bar that floats over a group's living enemies during a fight.</summary>
public sealed class GroupHealthDisplay : Component
{
    private OrderedSet<HealthComponent> _components = [];
    private HealthComponent? _healthActor;
    private GridArray _size = new(1, 1);

    // Screen pixels to a unit of the bar's canvas, as last measured.
    private float _pixels = 1;

    public required Slider Slider { get; init; }
    public required Label HealthText { get; init; }

    /// <summary>The box of the slider and the number, which a crowd may move aside.</summary>
    public required RectTransform Bar { get; init; }

    /// <summary>The height is counted in footprints.</summary>
    public Vector2 Offset { get; init; }

    /// <summary>Screen pixels by which a crowd has moved the bar from its own place.</summary>
    public Vector2 Shift { get; private set; }

    /// <summary>The bar on the screen as it would stand if nothing were in its way.</summary>
    public Rect HomeBox
    {
        get
        {
            Rect box = Bar.ScreenBox;
            _pixels = box.Width / Bar.Box.Width;
            return box with { Min = box.Min - Shift };
        }
    }

    public void Init(IEnumerable<Enemy> enemies, GridArray size)
    {
        foreach (HealthComponent member in _components)
        {
            member.Health.OnHeathAmountChangedEvent -= UpdateGroupHealth;
            member.Health.OnDiedEvent -= OnDied;
        }

        _size = size;
        _components = [.. enemies.Select(enemy => enemy.GetImplementation<HealthComponent>()!)];
        foreach (HealthComponent member in _components)
        {
            member.Health.OnHeathAmountChangedEvent += UpdateGroupHealth;
            member.Health.OnDiedEvent += OnDied;
        }

        MoveAside(Vector2.Zero);
        FindNewAnchor();
        UpdateGroupHealth(0);
        Follow();
    }

    protected override void OnLateUpdate() => Follow();

    /// <summary>Moves the bar by so many screen pixels from its own place, as measured by <see cref="HomeBox"/>.</summary>
    public void MoveAside(Vector2 shift)
    {
        if (shift == Shift)
            return;

        Bar.AnchoredPosition += (shift - Shift) / _pixels;
        Shift = shift;
    }

    /// <summary>Stands over the living members; again and again in a frame if asked, always to the same place.</summary>
    public void Follow()
    {
        if (_healthActor is null)
            return;

        float sum = 0;
        int living = 0;
        foreach (HealthComponent member in _components)
        {
            if (!member.Health.IsAlive)
                continue;

            sum += member.Transform.Position.X;
            living++;
        }

        float x = living == 0 ? 0 : sum / living;
        Transform.Position = new Vector3(x + Offset.X, _healthActor.Transform.Position.Y + Offset.Y * _size.Height, 0);
    }

    private void UpdateGroupHealth(float _)
    {
        float total = 0;
        float sum = 0;
        foreach (HealthComponent member in _components)
        {
            total += member.Health.MaxHealth;
            sum += member.Health.IsAlive ? member.Health.Amount : 0;
        }

        // A group that lives on a fraction of a point shows 1, not 0.
        HealthText.Text = $"{(sum > 0 ? Math.Max(Maths.RoundToInt(sum), 1) : 0)}";
        Slider.Value = sum / total;
        if (sum <= 0)
            Owner.SetActive(false);
    }

    private void OnDied()
    {
        if (_healthActor is not { Health.IsAlive: true })
            FindNewAnchor();
    }

    private void FindNewAnchor() =>
        _healthActor = _components.Where(member => member.Health.IsAlive).MaxBy(member => member.Transform.Position.Y);
}
