/*
 * Keeps the set of groups in play, the lookup from enemy to group and the health watch, which
 * Register and Unregister update together. The side slots drive the same two methods through their
 * events: a group that leaves a slot is registered, and one that enters is taken out. The calls
 * for a whole fight, such as Attack and RespawnAll, are passed to each registered group.
 */
namespace BRASK.Units;

/// <summary>The groups in play: those that will fight, so not the ones in the side slots.</summary>
public sealed class EnemyHandler
{
    private readonly OrderedSet<EnemyGroup> _groups = [];
    private readonly OrderedDictionary<Enemy, EnemyGroup> _enemies = [];

    public EnemyHandler(AdditionalSlotHandler slotHandler)
    {
        Groups = new ReadOnlyOrderedSet<EnemyGroup>(_groups);
        slotHandler.OnRemoveEvent += Register;
        slotHandler.OnAddedEvent += Unregister;
    }

    public event Action? OnGroupChangedEvent;

    /// <summary>The level, synergies or damage of a registered group have changed.</summary>
    public event Action? OnGroupDataChangedEvent;

    public ReadOnlyOrderedSet<EnemyGroup> Groups { get; }
    public IReadOnlyDictionary<Enemy, EnemyGroup> Enemies => _enemies;
    public EnemyHealthHandler HealthHandler { get; } = new();
    public EnemyGroup? LastAdded { get; set; }

    public void Register(EnemyGroup group)
    {
        // Add is false for a group already here, which keeps OnDataChanged from being subscribed
        // twice; OnGroupChangedEvent is raised even so.
        if (_groups.Add(group))
            group.Data.OnDataChangedEvent += OnDataChanged;
        foreach (Enemy enemy in group.Enemies)
            _enemies.TryAdd(enemy, group);

        HealthHandler.Add(group.Enemies);
        LastAdded = group;
        InvokeGroupChanged();
    }

    public void Unregister(EnemyGroup group)
    {
        if (_groups.Remove(group))
            group.Data.OnDataChangedEvent -= OnDataChanged;
        foreach (Enemy enemy in group.Enemies)
            _enemies.Remove(enemy);

        HealthHandler.Remove(group.Enemies);
        // No earlier group takes its place, so LastAdded stays null until the next registration.
        if (LastAdded == group)
            LastAdded = null;
        // Raised last, so that listeners find the set, the lookup and the health watch already up
        // to date.
        InvokeGroupChanged();
    }

    /// <summary>Takes a group that stands on the board out of the game.</summary>
    public void Banish(EnemyGroup group, GridHandler board)
    {
        // Listeners hear of the change before the group is taken off the board.
        Unregister(group);
        board.TakeOff(group);
    }

    public void InvokeGroupChanged() => OnGroupChangedEvent?.Invoke();

    public void SetActive(bool isEnable)
    {
        foreach (EnemyGroup group in _groups)
            group.SetActive(isEnable);
    }

    public void Attack()
    {
        foreach (EnemyGroup group in _groups)
            group.Attack();
    }

    public void RespawnAll()
    {
        foreach (EnemyGroup group in _groups)
            group.Respawn();
    }

    private void OnDataChanged() => OnGroupDataChangedEvent?.Invoke();
}
