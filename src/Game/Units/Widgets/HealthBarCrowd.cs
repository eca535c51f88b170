namespace BRASK.Units;

/// <summary>
/// Keeps the health bars of a fight readable: none covers another, none leaves the screen, and none covers the face of
/// another group's enemy while there is room a little aside. A bar that was moved aside keeps its place from frame to
/// frame and drifts home as the crowd about it thins.
/// </summary>
public sealed class HealthBarCrowd : Component
{
    // Screen pixels, on the screen of the interface.
    private const float Gap = 4;
    private const float Edge = 6;

    // Half a cell at the larger size: farther off, a bar would sooner be taken for a neighbour's.
    private const float Leash = 60;

    // Per second: a bar glides off a face rather than leaping.
    private const float FaceSpeed = 180;

    // The middle of an enemy's picture, where its face is; a bar may cover the rest.
    private const float FaceShare = 0.6f;

    // Per second: after half a second a bar has come most of the way back.
    private const float Homing = 5;

    private static readonly Rect Room = new(new Vector2(Edge), Screen.Size - new Vector2(2 * Edge));

    private readonly List<EnemyGroup> _shown = [];
    private Vector2[] _centres = [];
    private Vector2[] _homes = [];
    private Vector2[] _sizes = [];
    private Rect[] _faces = [];
    private int[] _ownerOf = [];
    private EnemyHandler _enemies = null!;

    [Inject]
    public void Construct(EnemyHandler enemies) => _enemies = enemies;

    protected override void OnLateUpdate()
    {
        _shown.Clear();
        foreach (EnemyGroup group in _enemies.Groups)
        {
            if (group.GroupHealth.IsActiveAndEnabled)
                _shown.Add(group);
        }

        if (_shown.Count == 0)
            return;

        if (_centres.Length < _shown.Count)
        {
            int room = Math.Max(_shown.Count, 2 * _centres.Length);
            (_centres, _homes, _sizes) = (new Vector2[room], new Vector2[room], new Vector2[room]);
        }

        float kept = MathF.Exp(-Homing * Time.Delta);
        for (int i = 0; i < _shown.Count; i++)
        {
            // Its own place, wherever the group has walked to since the last frame.
            GroupHealthDisplay bar = _shown[i].GroupHealth;
            bar.Follow();
            Rect home = bar.HomeBox;
            (_homes[i], _sizes[i]) = (home.Center, home.Size);
            _centres[i] = home.Center + bar.Shift * kept;
        }

        int count = _shown.Count;
        int faces = GatherFaces();
        BarSpacing.Separate(
            _centres.AsSpan(0, count), _sizes.AsSpan(0, count), Room, Gap,
            _faces.AsSpan(0, faces), _ownerOf.AsSpan(0, faces), Leash, FaceSpeed * Time.Delta);
        for (int i = 0; i < count; i++)
            _shown[i].GroupHealth.MoveAside(_centres[i] - _homes[i]);
    }

    /// <summary>On the screen, the faces of the living enemies of the groups whose bars are shown; how many.</summary>
    private int GatherFaces()
    {
        Matrix3x2 view = Camera.Main!.View;
        int count = 0;
        for (int bar = 0; bar < _shown.Count; bar++)
        {
            IReadOnlyList<Enemy> enemies = _shown[bar].Enemies;
            for (int i = 0; i < enemies.Count; i++)
            {
                Enemy enemy = enemies[i];
                if (!enemy.Health.IsAlive || enemy.Renderers is not [{ Sprite: { } picture } body, ..])
                    continue;

                if (count == _faces.Length)
                    (_faces, _ownerOf) = (Grown(_faces), Grown(_ownerOf));
                Rect drawn = picture.BoxOf(body.Size ?? picture.Size / Sprite.PixelsPerUnit);
                Rect box = drawn.Transformed(body.Transform.Matrix * view);
                (_faces[count], _ownerOf[count]) = (Rect.Around(box.Center, box.Size * FaceShare), bar);
                count++;
            }
        }

        return count;
    }

    private static T[] Grown<T>(T[] items)
    {
        Array.Resize(ref items, Math.Max(16, 2 * items.Length));
        return items;
    }
}
