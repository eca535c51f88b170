using Tamrik.Abilities;
using Tamrik.HealthService;
using Tamrik.MonoObjects;

namespace BRASK.Abilities;

public sealed class HealingMarkAbilityConfig : ActiveAbilityConfig
{
    /// <summary>The share of the hero's maximum health that one death restores.</summary>
    public float HealPercent { get; init; } = 0.1f;

    public override IAbilityFactory CreateFactory() => new HealingMarkFactory(this);
}

public sealed class HealingMarkFactory(HealingMarkAbilityConfig config) : IAbilityFactory
{
    public IAbility CreateAbility(IAbilityDependencyResolver resolver) =>
        new HealingMarkAbility(resolver.Resolve<PlayerHandler>(), config);
}

/// <summary>Marks pushed units for good. Whenever a marked one dies under a status, the hero heals.</summary>
public sealed class HealingMarkAbility(PlayerHandler handler, HealingMarkAbilityConfig config)
    : PushedUnitsAbility<HealthStatusListener>
{
    private readonly HealingMarkAbilityConfig _config = config;
    private readonly PlayerHandler _handler = handler;
    private readonly HashSet<HealthStatusListener> _followed = [];

    protected override void Affect(HealthStatusListener listener)
    {
        if (_followed.Add(listener))
            listener.OnDieEvent += OnDied;
    }

    private void OnDied(MonoObject? unit)
    {
        if (unit?.GetImplementation<MonoAffectable>()?.IsAffected() == true)
            _handler.RecoverHealth(_config.HealPercent);
    }
}
