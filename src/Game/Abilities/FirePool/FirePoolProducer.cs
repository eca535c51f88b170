/*
 * Lends out pooled fire pools and clears them together; the installer binds a single producer, so
 * its users share the pools.
 */
using Tamrik.Pool;

namespace BRASK.Abilities;

public sealed class FirePoolProducer(ITemplate<MonoFirePool> template)
{
    private const int Prewarmed = 8;

    private readonly ObjectPool<MonoFirePool> _pool = new(template, Prewarmed);

    public MonoFirePool Create() => _pool.Get();

    /// <summary>Removes every pool, and puts out the burns that pools have started.</summary>
    public void ReleaseAll()
    {
        _pool.ReleaseAll();
        // A burn runs on the unit and can outlast the pool that lit it, so releasing the pools
        // isn't enough.
        foreach (MonoFirePool pool in _pool.GetAll())
            pool.Fires.PutOut();
    }
}

public sealed class FirePoolInstaller : Installer
{
    public required ITemplate<MonoFirePool> FirePoolTemplate { get; init; }

    public override void InstallBindings() => Container.Bind(new FirePoolProducer(FirePoolTemplate));
}
