/*
 * Hands out pooled explosions by their concrete type. The installer binds one producer built from
 * its templates, with a pool for each component type. Create looks the requested type up and takes
 * an instance from its pool, and ReleaseAll passes the call on to each pool.
 */
using Tamrik.InjectionHelpers;
using Tamrik.Pool;

namespace Tamrik.Explosions;

/// <summary>One pool for each type of explosion; of two templates of one type, the later counts.</summary>
public sealed class ExplosionProducer
{
    private const int PrewarmAmount = 10;

    private readonly OrderedDictionary<Type, DiObjectPool<MonoExplosion>> _pools = [];

    public ExplosionProducer(DiObject diObject, IEnumerable<ITemplate<MonoExplosion>> templates)
    {
        // Assigning through the indexer lets a repeated type replace the earlier pool, which
        // ReleaseAll then doesn't reach; Add would throw instead.
        foreach (ITemplate<MonoExplosion> template in templates)
            _pools[template.ComponentType] = new DiObjectPool<MonoExplosion>(diObject, template, PrewarmAmount);
    }

    /// <exception cref="ArgumentException">No template has exactly this type.</exception>
    public T Create<T>() where T : MonoExplosion => _pools.TryGetValue(typeof(T), out DiObjectPool<MonoExplosion>? pool)
        ? (T)pool.Get()
        : throw new ArgumentException($"Explosion type {typeof(T).Name} not found in ExplosionProducer.");

    public void ReleaseAll()
    {
        foreach (DiObjectPool<MonoExplosion> pool in _pools.Values)
            pool.ReleaseAll();
    }
}

public sealed class ExplosionInstaller : Installer
{
    public required IReadOnlyList<ITemplate<MonoExplosion>> Templates { get; init; }

    public override void InstallBindings() => Container.Bind(new ExplosionProducer(new DiObject(Container), Templates));
}
