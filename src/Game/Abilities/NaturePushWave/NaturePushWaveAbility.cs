using Tamrik.Abilities;

namespace BRASK.Abilities;

public sealed class NaturePushWaveAbilityConfig : ActiveAbilityConfig, IActiveAbility
{
    public float Radius { get; init; }

    /// <summary>The impulse that each body is given, so that a heavy one hardly moves.</summary>
    public float Force { get; init; }

    public LayerMask TargetMask { get; init; }

    public override IAbilityFactory CreateFactory() => new NaturePushWaveFactory(this);
}

public sealed class NaturePushWaveFactory(NaturePushWaveAbilityConfig config) : IAbilityFactory
{
    public IAbility CreateAbility(IAbilityDependencyResolver resolver) =>
        new NaturePushWaveAbility(resolver.Resolve<PushWaveProducer>(), config);
}

/// <summary>Sends a wave out from the hit that knocks the units around it away.</summary>
public sealed class NaturePushWaveAbility(PushWaveProducer producer, NaturePushWaveAbilityConfig config)
    : IAbility, IOnProjectileHitHandler, ICameraShaker, IProducible
{
    private readonly PushWaveProducer _producer = producer;
    private readonly NaturePushWaveAbilityConfig _config = config;

    public event Action? OnCallShakeCameraEvent;

    public void Apply(AbilityContext context)
    {
        if (!_config.RollChance() || !context.TryGet(PositionContextKey.Instance, out Vector3 position))
            return;

        _producer.Create().Activate(position, _config);
        OnCallShakeCameraEvent?.Invoke();
    }

    public void Release() => _producer.ReleaseAll();
}
