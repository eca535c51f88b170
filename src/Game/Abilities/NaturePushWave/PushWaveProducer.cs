/*
 * Supplies push waves from a pool and equips each with the ability provider, so that a wave can
 * trigger abilities of its own on what it pushes. The installer builds one producer and binds it
 * for the wave ability to resolve.
 */
using Tamrik.Abilities;
using Tamrik.InjectionHelpers;
using Tamrik.Pool;

namespace BRASK.Abilities;

/// <summary>Hands out pooled waves that carry the hero's abilities.</summary>
public sealed class PushWaveProducer(
    DiObject diObject, ITemplate<MonoPushWave> template, IAbilityProvider provider, int initialCapacity)
{
    private readonly IAbilityProvider _provider = provider;
    private readonly DiObjectPool<MonoPushWave> _pool = new(diObject, template, initialCapacity);

    public MonoPushWave Create()
    {
        MonoPushWave wave = _pool.Get();
        // Set on every handout, before the caller activates the wave, because the wave's push
        // event activates abilities through this provider.
        wave.Get<PushWaveAbilitiable>()?.Provider = _provider;
        return wave;
    }

    public void ReleaseAll() => _pool.ReleaseAll();
}

/// <summary>Runs after the hero's installer, which binds the ability provider.</summary>
public sealed class PushWaveInstaller : Installer
{
    public required ITemplate<MonoPushWave> Template { get; init; }
    public int InitialPoolSize { get; init; } = 5;

    public override void InstallBindings() => Container.Bind(new PushWaveProducer(
        new DiObject(Container), Template, Container.Resolve<IAbilityProvider>(), InitialPoolSize));
}
