/*
 * Takes meteors from a pool, gives them the ability provider and sends them at a target. When a
 * meteor lands, its MeteorMonoAbilitiable activates the abilities that act on meteor hits. The
 * installer binds one producer, so abilities that resolve it share the pool.
 */
using Tamrik.Abilities;
using Tamrik.DamageService;
using Tamrik.InjectionHelpers;
using Tamrik.Pool;

namespace BRASK.Abilities;

/// <summary>Launches pooled meteors that carry the hero's abilities.</summary>
public sealed class IceMeteorProducer(DiObject diObject, ITemplate<MonoIceMeteor> template, IAbilityProvider provider)
{
    private const int Prewarmed = 5;

    private readonly IAbilityProvider _provider = provider;
    private readonly DiObjectPool<MonoIceMeteor> _pool = new(diObject, template, Prewarmed);

    public void Launch(IDamageable target, float damage)
    {
        MonoIceMeteor meteor = _pool.Get();
        // Set before the launch, so that it is there when the meteor hits. A meteor without this
        // component still flies and deals its damage.
        meteor.Get<MeteorMonoAbilitiable>()?.Provider = _provider;
        meteor.Launch(target, damage);
    }

    public void ReleaseAll() => _pool.ReleaseAll();
}

/// <summary>Runs after the hero's installer, which binds the ability provider.</summary>
public sealed class IceMeteorInstaller : Installer
{
    public required ITemplate<MonoIceMeteor> Template { get; init; }

    public override void InstallBindings() =>
        Container.Bind(new IceMeteorProducer(new DiObject(Container), Template, Container.Resolve<IAbilityProvider>()));
}
