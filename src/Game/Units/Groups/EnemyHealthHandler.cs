using Tamrik.HealthService;

namespace BRASK.Units;

/// <summary>Watches the health of the enemies in play.</summary>
public sealed class EnemyHealthHandler
{
    private readonly OrderedSet<HealthModel> _healthModels = [];

    public event Action? OnEnemyDieEvent;

    /// <summary>The living enemies as counted at the last death; 0 before the first.</summary>
    public int Count { get; private set; }

    public bool HasLiving => _healthModels.Any(model => model.IsAlive);

    public void Add(IEnumerable<Enemy> enemies)
    {
        foreach (Enemy enemy in enemies.Where(enemy => _healthModels.Add(enemy.Health)))
            enemy.Health.OnDiedEvent += OnEnemyDie;
    }

    public void Remove(IEnumerable<Enemy> enemies)
    {
        foreach (Enemy enemy in enemies.Where(enemy => _healthModels.Remove(enemy.Health)))
            enemy.Health.OnDiedEvent -= OnEnemyDie;
    }

    public void RecoverAll()
    {
        foreach (HealthModel model in _healthModels)
            model.Recover(1);
    }

    private void OnEnemyDie()
    {
        Count = _healthModels.Count(model => model.IsAlive);
        OnEnemyDieEvent?.Invoke();
    }
}

/// <summary>Names the enemy that has died, for every enemy that has ever been in play.</summary>
public sealed class EnemyDieListener
{
    private readonly EnemyHandler _enemyHandler;
    private readonly HashSet<HealthModel> _healthModels = [];

    public EnemyDieListener(EnemyHandler enemyHandler)
    {
        _enemyHandler = enemyHandler;
        enemyHandler.OnGroupChangedEvent += OnGroupChangedEvent;
        OnGroupChangedEvent();
    }

    public event Action<Enemy>? OnEnemyDieEvent;

    private void OnGroupChangedEvent()
    {
        foreach (Enemy enemy in _enemyHandler.Enemies.Keys.Where(enemy => _healthModels.Add(enemy.Health)))
            enemy.Health.OnDiedEvent += () => OnEnemyDieEvent?.Invoke(enemy);
    }
}
