namespace BRASK.Units;

/// <summary>
/// Keeps the health bars of a fight readable: none covers another, and none leaves the screen. A bar that was moved
/// aside keeps its place from frame to frame and drifts home as the crowd about it thins.
/// </summary>
public sealed class HealthBarCrowd : Component
{
    // Screen pixels, on the screen of the interface.
    private const float Gap = 4;
    private const float Edge = 6;

    // Per second: after half a second a bar has come most of the way back.
    private const float Homing = 5;

    private static readonly Rect Room = new(new Vector2(Edge), Screen.Size - new Vector2(2 * Edge));

    private readonly List<GroupHealthDisplay> _bars = [];
    private Vector2[] _centres = [];
    private Vector2[] _homes = [];
    private Vector2[] _sizes = [];
    private EnemyHandler _enemies = null!;

    [Inject]
    public void Construct(EnemyHandler enemies) => _enemies = enemies;

    protected override void OnLateUpdate()
    {
        _bars.Clear();
        foreach (EnemyGroup group in _enemies.Groups)
        {
            if (group.GroupHealth.IsActiveAndEnabled)
                _bars.Add(group.GroupHealth);
        }

        if (_bars.Count == 0)
            return;

        if (_centres.Length < _bars.Count)
        {
            int room = Math.Max(_bars.Count, 2 * _centres.Length);
            (_centres, _homes, _sizes) = (new Vector2[room], new Vector2[room], new Vector2[room]);
        }

        float kept = MathF.Exp(-Homing * Time.Delta);
        for (int i = 0; i < _bars.Count; i++)
        {
            // Its own place, wherever the group has walked to since the last frame.
            GroupHealthDisplay bar = _bars[i];
            bar.Follow();
            Rect home = bar.HomeBox;
            (_homes[i], _sizes[i]) = (home.Center, home.Size);
            _centres[i] = home.Center + bar.Shift * kept;
        }

        int count = _bars.Count;
        BarSpacing.Separate(_centres.AsSpan(0, count), _sizes.AsSpan(0, count), Room, Gap);
        for (int i = 0; i < count; i++)
            _bars[i].MoveAside(_centres[i] - _homes[i]);
    }
}
