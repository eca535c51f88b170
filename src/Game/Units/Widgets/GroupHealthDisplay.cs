using Tamrik.HealthService;

namespace BRASK.Units;

/// <summary>
/// The health bar that floats over a group's living enemies during a fight: over those that keep together, or the most
/// of them if the group has been scattered, so that it never stands over empty ground.
/// </summary>
public sealed class GroupHealthDisplay : Component
{
    // Footprints between two members that still count as standing together: a cell's gap, and some jostling.
    private const float Reach = 1.6f;

    private readonly List<HealthComponent> _living = [];
    private readonly List<HealthComponent> _crowd = [];
    private int[] _crowdOf = [];
    private int[] _waiting = [];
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

    /// <summary>
    /// Stands over the crowd's highest members, and stays where it was once all are dead; again and again in a frame if
    /// asked, always to the same place.
    /// </summary>
    public void Follow()
    {
        FindNewAnchor();
        if (_healthActor is null)
            return;

        // Over the middle of the crowd's top row, where the bar's own members are the nearest.
        float top = _healthActor.Transform.Position.Y, row = _size.Height / 2f;
        (float sum, int count) = (0, 0);
        foreach (HealthComponent member in _crowd)
        {
            Vector3 at = member.Transform.Position;
            if (top - at.Y < row)
                (sum, count) = (sum + at.X, count + 1);
        }

        Transform.Position = new Vector3(sum / count + Offset.X, top + Offset.Y * _size.Height, 0);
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

    private void FindNewAnchor()
    {
        FindCrowd();
        _healthActor = null;
        foreach (HealthComponent member in _crowd)
        {
            if (_healthActor is null || member.Transform.Position.Y > _healthActor.Transform.Position.Y)
                _healthActor = member;
        }
    }

    /// <summary>
    /// The most living members that stand within reach of one another. Of as many, the one of the last anchor, so that
    /// the bar doesn't leap between halves of a group; else the first found.
    /// </summary>
    private void FindCrowd()
    {
        _living.Clear();
        foreach (HealthComponent member in _components)
        {
            if (member.Health.IsAlive)
                _living.Add(member);
        }

        int count = _living.Count;
        if (_crowdOf.Length < count)
            (_crowdOf, _waiting) = (new int[count], new int[count]);
        Array.Fill(_crowdOf, -1, 0, count);
        float reach = Reach * Math.Max(_size.Width, _size.Height);
        (int largest, int most) = (-1, 0);
        int last = _healthActor is null ? -1 : _living.IndexOf(_healthActor);
        for (int seed = 0, crowd = 0; seed < count; seed++)
        {
            if (_crowdOf[seed] >= 0)
                continue;

            int size = Gather(seed, crowd, reach * reach);
            if (size > most || size == most && last >= 0 && _crowdOf[last] == crowd)
                (largest, most) = (crowd, size);
            crowd++;
        }

        _crowd.Clear();
        for (int i = 0; i < count; i++)
        {
            if (_crowdOf[i] == largest)
                _crowd.Add(_living[i]);
        }
    }

    /// <summary>Marks the members that can be reached from the seed, one step at a time; returns how many.</summary>
    private int Gather(int seed, int crowd, float reachSquared)
    {
        int waiting = 0, size = 0;
        _crowdOf[seed] = crowd;
        _waiting[waiting++] = seed;
        while (waiting > 0)
        {
            Vector2 at = _living[_waiting[--waiting]].Transform.Position.XY();
            size++;
            for (int other = 0; other < _living.Count; other++)
            {
                if (_crowdOf[other] < 0
                    && Vector2.DistanceSquared(at, _living[other].Transform.Position.XY()) <= reachSquared)
                {
                    _crowdOf[other] = crowd;
                    _waiting[waiting++] = other;
                }
            }
        }

        return size;
    }
}
