using Tamrik.Pool;

namespace Tamrik.AttackService;

/// <summary>One pool for each kind of projectile, filled ahead so that firing builds nothing.</summary>
public sealed class ProjectileProducer
{
    private const int PrewarmAmount = 20;

    private readonly OrderedDictionary<ProjectileConfig, ObjectPool<Projectile>> _projectiles = [];

    public ProjectileProducer(IEnumerable<ProjectileConfig> configs)
    {
        var root = new SceneObject("Projectiles");
        foreach (ProjectileConfig config in configs)
        {
            Transform parent = root.AddChild(config.Name).Transform;
            _projectiles.Add(config, new ObjectPool<Projectile>(config.ProjectileTemplate, parent, PrewarmAmount));
        }
    }

    /// <exception cref="ArgumentException">The producer was not given this config.</exception>
    public ObjectPool<Projectile> GetPool(ProjectileConfig config) =>
        _projectiles.GetValueOrDefault(config) ?? throw new ArgumentException();

    public void ReleaseAll()
    {
        foreach (ObjectPool<Projectile> pool in _projectiles.Values)
            pool.ReleaseAll();
    }
}
