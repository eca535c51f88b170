using Tamrik.HealthService;

namespace BRASK.Units;

/// <summary>The health bar that floats over a group's living enemies during a fight.</summary>
public sealed class GroupHealthDisplay : Component
{
    private OrderedSet<HealthComponent> _components = [];
    private HealthComponent? _healthActor;
    private GridArray _size = new(1, 1);

    public required Slider Slider { get; init; }
    public required Label HealthText { get; init; }

    /// <summary>The height is counted in footprints.</summary>
    public Vector2 Offset { get; init; }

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

        FindNewAnchor();
        UpdateGroupHealth(0);
        Follow();
    }

    protected override void OnLateUpdate() => Follow();

    private void Follow()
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

        HealthText.Text = $"{Maths.RoundToInt(sum)}";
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
