/*
 * Spawns from a randomly picked pool and remembers which pool each instance came from, so that
 * Release can hand it back there. The pools are made once, in the constructor, under one shared
 * container. A spawned instance has to return through Release before its pool hands it out again,
 * because Add throws on a key still held.
 */
namespace Tamrik.Pool;

/// <summary>Spawns a random one of several variants, each from a pool of its own.</summary>
public class PooledSpawner<T> where T : Component
{
    private readonly IReadOnlyList<ObjectPool<T>> _objectPools;
    private readonly Dictionary<T, ObjectPool<T>> _activeInstances = [];

    public PooledSpawner(ITemplate<T>[] templates, int prewarmVariantAmount) =>
        _objectPools = GetPools(templates, new SceneObject(typeof(T).Name).Transform, prewarmVariantAmount);

    public T Spawn(Vector3 position)
    {
        ObjectPool<T> pool = _objectPools[Rng.Range(0, _objectPools.Count)];
        T instance = pool.Get();
        instance.Transform.Position = position;
        _activeInstances.Add(instance, pool);
        return instance;
    }

    public void Release(T instance)
    {
        // An instance not held here, such as one released twice, is ignored.
        if (!_activeInstances.TryGetValue(instance, out ObjectPool<T>? pool))
            return;

        // The hook runs while the instance is still registered and not yet deactivated by this
        // call.
        OnInstanceReleased(instance);
        _activeInstances.Remove(instance);
        pool.Release(instance);
    }

    /// <summary>
    /// Called by the constructor, so an override can't rely on fields set in its own constructor's
    /// body.
    /// </summary>
    protected virtual IReadOnlyList<ObjectPool<T>> GetPools(
        ITemplate<T>[] templates, Transform container, int prewarmAmount) =>
        Array.ConvertAll(templates, template =>
            new ObjectPool<T>(template, new SceneObject(template.Name, container).Transform, prewarmAmount));

    protected virtual void OnInstanceReleased(T instance) { }
}
