/*
 * Holds the enemies of one group with their shape, info boxes and particles, and switches them all
 * between the pose on the board and the fight. Init has to run first, since it sets the data and
 * the cell mask that Add writes to; Add then takes each enemy with its anchor cell. Attack aims
 * the enemies and turns the fight on, and Respawn uses the recorded anchors to line them up again.
 * Changes of cell state come in through UpdateView and Highlight, and synergy counts through Apply
 * and Set.
 */
using Tamrik.Feedbacks;
using Tamrik.Helpers;
using Tamrik.Timers;

namespace BRASK.Units;

/// <summary>An enemy group: stands in its shape on the board between fights, and walks at the hero in them.</summary>
public sealed class EnemyGroup : Component, IGriddable, ISinergiable
{
    /// <summary>
    /// Each enemy with its anchor in the group's own cells, so the anchors still hold after the
    /// whole group has been moved.
    /// </summary>
    private readonly OrderedDictionary<Enemy, InitialData> _enemies = [];
    /// <summary>
    /// This list and the two below get one emitter per enemy in Add; the emitters are kept and
    /// replayed, not made anew for each burst.
    /// </summary>
    private readonly List<ParticleEmitter> _particles = [];
    private readonly List<ParticleEmitter> _upgradeParticles = [];
    private readonly List<ParticleEmitter> _downgradeParticles = [];
    /// <summary>
    /// Null until Init; until then the attack point is the group's own position.
    /// </summary>
    private BoundsComponent? _component;
    private int _previousConnections;

    public required Shape Shape { get; init; }
    public required ITemplate<ParticleEmitter> PlaceParticle { get; init; }
    public required ITemplate<ParticleEmitter> UpgradeParticle { get; init; }
    public required ITemplate<ParticleEmitter> DowngradeParticle { get; init; }
    public required EnemyGroupInfo Info { get; init; }
    public required SceneObject TopInfo { get; init; }
    public required SceneObject ElementInfo { get; init; }
    public required GroupHealthDisplay GroupHealth { get; init; }
    public required Transform ParticleParent { get; init; }
    public required TimerFilled Timer { get; init; }

    /// <summary>Shows the group leave when an ability takes it off the board.</summary>
    public required DepartureCue Departure { get; init; }

    public GridArray Array { get; private set; } = new(0, 0);
    public GroupData Data { get; private set; } = null!;
    public IReadOnlyList<Enemy> Enemies => _enemies.Keys;
    public ElementType Element => Data.Config.Enemy.Element;
    public Transform transform => Transform;

    /// <summary>The cell nearest the middle, rounded up and to the right.</summary>
    public Vector2 Center => Transform.Position.XY() + new Vector2(Array.Width / 2, Array.Height / 2);

    /// <summary>The middle of the box around the group's cells: on the line between two cells where a side is even.</summary>
    public Vector2 Middle => GridToWorld(default, Array.Size);

    public Vector2 AttackPosition => GetAttackPoint(_component);

    public void Init(GroupData data, BoundsComponent component, IReadOnlyDictionary<Cell.State, Cell.StateColor> colors)
    {
        _component = component;
        Data = data;
        Shape.Init(data.Config.Shape, colors);
        Shape.Outline.SetDefaultColor(data.Config.Enemy.ElementConfig.Color);
        // Works on a copy, because Add marks further cells in this mask and Shape keeps its own.
        Array = Shape.Array.Copy();
        Info.Init(data);
        // A new group starts with its timer hidden.
        SetUpgradeTimer(null);
    }

    public void Add(Enemy enemy, GridArray footprint, Vector2Int anchor)
    {
        // Marks the whole box around the footprint, including cells that the footprint itself
        // leaves empty.
        Array.Set(true, anchor, GridArray.Filled(footprint.Size).GetCells());
        // At a world scale of 1, a 2 by 2 footprint anchored at (2, 0) has its middle at (2.5,
        // 0.5) from the group's position, as half of size minus one is added to the anchor.
        Vector2 point = GridToWorld(anchor, footprint.Size);
        enemy.Transform.Position = point.WithZ();
        _enemies.Add(enemy, new InitialData(anchor));
        _particles.Add(Spawn(PlaceParticle, point));
        _upgradeParticles.Add(Spawn(UpgradeParticle, point));
        // Half a cell above the enemy's middle, scaled along with the group.
        _downgradeParticles.Add(Spawn(DowngradeParticle, point + new Vector2(0, 0.5f) * Transform.WorldScale.Y));
        Data.Add(enemy);
    }

    /// <summary>The middle of a block of the group's own cells.</summary>
    public Vector2 GridToWorld(Vector2Int coords, Vector2Int size) =>
        Transform.Position.XY() + Transform.WorldScale.XY() * (coords + ((Vector2)size - Vector2.One) / 2);

    /// <summary>Straight below the group, at the height of the bounds.</summary>
    public Vector2 GetAttackPoint(BoundsComponent? bounds) =>
        bounds is null ? Transform.Position.XY() : new Vector2(Center.X, bounds.Transform.Position.Y);

    /// <summary>
    /// Targets and health display are prepared before SetActive lets the enemies move and brings
    /// that display up.
    /// </summary>
    public void Attack()
    {
        foreach (Enemy enemy in _enemies.Keys)
            enemy.Movement.SetTarget(AttackPosition.WithZ());
        GroupHealth.Init(Enemies, Data.Config.Enemy.Array);
        SetActive(true);
    }

    /// <summary>Switches between the fight and the pose on the board.</summary>
    public void SetActive(bool isEnable)
    {
        foreach (Enemy enemy in _enemies.Keys)
            enemy.SetActive(isEnable);
        // The board's shape and boxes and the fight's health display are never switched on
        // together here.
        ToggleShape(!isEnable);
        GroupHealth.Owner.SetActive(isEnable);
    }

    /// <summary>Shows or hides all that belongs to the board: the shape and the boxes on it.</summary>
    public void ToggleShape(bool isEnable)
    {
        Shape.Owner.SetActive(isEnable);
        ToggleInfo(isEnable);
    }

    /// <summary>
    /// Puts the enemies back on their anchors at the group's present place and returns to the board
    /// pose. Healing is a separate step, done by EnemyHealthHandler.RecoverAll.
    /// </summary>
    public void Respawn()
    {
        foreach ((Enemy enemy, InitialData initial) in _enemies)
            enemy.Rest(GridToWorld(initial.coords, Data.Config.Enemy.Array.Size).WithZ());
        SetActive(false);
    }

    // A new level heals the enemies, which also makes them solid; on the board they must not be.
    public void LevelUp()
    {
        Data.LevelUp();
        PlayParticles(_upgradeParticles);
        SetActive(false);
    }

    public void LevelDown()
    {
        // Level 0 is the floor: the call then changes nothing and plays no burst.
        if (Data.Level == 0)
            return;

        Data.LevelDown();
        PlayParticles(_downgradeParticles);
        SetActive(false);
    }

    public void ToggleInfo(bool isEnable)
    {
        Info.Owner.SetActive(isEnable);
        TopInfo.SetActive(isEnable);
        ElementInfo.SetActive(isEnable);
    }

    /// <summary>
    /// A null timer takes the clock off the group.
    /// </summary>
    public void SetUpgradeTimer(IReadOnlyTimer? timer)
    {
        Timer.Init(timer);
        Timer.Owner.SetActive(timer is not null);
    }

    public void PlaySpawnFeedback()
    {
        // Enemies without a ScaleFeedback are passed over.
        foreach (Enemy enemy in _enemies.Keys)
            enemy.GetImplementation<ScaleFeedback>()?.Do();
    }

    public IReadOnlyList<Vector2Int> GetOccupiedCells() => Shape.GetOccupiedCells();

    public IReadOnlyList<Vector2Int> GetBoundaryPoints() => Shape.GetBoundaryPoints();

    public void UpdateView(Cell.State state)
    {
        Shape.UpdateView(state);
        foreach (Enemy enemy in _enemies.Keys)
            enemy.UpdateView(state);

        // Each call with NONE replays the placing burst and the spawn feedback, even if the state
        // was NONE before.
        if (state == Cell.State.NONE)
        {
            PlayParticles(_particles);
            PlaySpawnFeedback();
        }

        // Runs for every state, so any state but UPGRADE also brings hidden boxes back.
        ToggleInfo(state != Cell.State.UPGRADE);
    }

    /// <summary>
    /// Passes the count on to the data, while Set only uses it to decide on a burst.
    /// </summary>
    public void Apply(int count) => Data.Connect(count);

    public void Highlight(Cell.State state) => Shape.ToggleHighlight(state);

    public void Set(int count)
    {
        // Only a rise plays the burst: 0 to 2 does and 2 to 1 doesn't, but going back to 2 does
        // again, since the lower count was stored too.
        if (count > _previousConnections)
            PlayParticles(_downgradeParticles);
        _previousConnections = count;
    }

    /// <summary>
    /// Before Init both discs fall on the group's position, as the mask is 0 by 0 and there are no
    /// bounds.
    /// </summary>
    protected override void OnDrawGizmos()
    {
        Gizmos.Disc(Center.WithZ(), 0.1f, Color.Red);
        Gizmos.Disc(AttackPosition.WithZ(), 0.1f, Color.Green);
        Gizmos.Line(Center.WithZ(), AttackPosition.WithZ(), Color.Yellow);
    }

    private static void PlayParticles(List<ParticleEmitter> particles) =>
        particles.ForEach(particle => particle.Play());

    private ParticleEmitter Spawn(ITemplate<ParticleEmitter> template, Vector2 point)
    {
        ParticleEmitter particle = template.Instantiate(ParticleParent);
        particle.Transform.Position = point.WithZ();
        return particle;
    }

    private readonly record struct InitialData(Vector2Int coords);
}
