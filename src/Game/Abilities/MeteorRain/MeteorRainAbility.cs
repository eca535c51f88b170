/*
 * Turns one hit into a chance of a meteor on each of several units near it. The factory resolves
 * the meteor producer, and the ability searches a circle around the hit position, then runs the
 * inherited single-meteor Apply once per unit found. A context without a position does nothing.
 */
using Tamrik.Abilities;
using Tamrik.DamageService;

namespace BRASK.Abilities;

public sealed class MeteorRainAbilityConfig : IceMeteorAbilityConfig
{
    public float Radius { get; init; }

    /// <summary>The most meteors of one hit, though never fewer than one.</summary>
    public int TargetCount { get; init; }

    public LayerMask TargetMask { get; init; }

    public override IAbilityFactory CreateFactory() => new MeteorRainAbilityFactory(this);
}

public sealed class MeteorRainAbilityFactory(MeteorRainAbilityConfig config) : IAbilityFactory
{
    public IAbility CreateAbility(IAbilityDependencyResolver resolver) =>
        new MeteorRainAbility(resolver.Resolve<IceMeteorProducer>(), config);
}

/// <summary>Gives several units around the hit each their own chance of a meteor.</summary>
public sealed class MeteorRainAbility(IceMeteorProducer producer, MeteorRainAbilityConfig config)
    : IceMeteorAbility(producer, config)
{
    private readonly MeteorRainAbilityConfig _config = config;

    public override void Apply(AbilityContext context)
    {
        if (!context.TryGet(PositionContextKey.Instance, out Vector3 position))
            return;

        foreach (IDamageable target in TargetsAround(position))
        {
            // Each target gets its own clone, so its damageable and position replace those of the
            // hit without changing the context that the caller passed in.
            AbilityContext copy = context.Clone();
            copy.Set(DamageableContextKey.Instance, target);
            copy.Set(PositionContextKey.Instance, target.transform.Position);
            base.Apply(copy);
        }
    }

    /// <summary>
    /// Distinct comes before Take, so a unit with several colliders uses up only one place.
    /// Colliders without a damageable are dropped before the count too. A TargetCount of 0 still
    /// lets one through.
    /// </summary>
    private IEnumerable<IDamageable> TargetsAround(Vector3 position) => PhysicsWorld.Current
        .OverlapCircle(position.XY(), _config.Radius, _config.TargetMask)
        .Where(collider => collider.Get<Player>() is null)
        .Select(collider => collider.Get<IDamageable>())
        .OfType<IDamageable>()
        .Distinct()
        .Take(Math.Max(_config.TargetCount, 1));
}
