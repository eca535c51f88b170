/*
 * Strengthens the hero's healing by a configured percent. The config creates the factory and the
 * factory the ability, while the handler closes the generic base over this ability and passes it
 * the health model.
 */
using Tamrik.Abilities;
using Tamrik.HealthService;

namespace BRASK.Abilities;

public sealed class RecoverPercentAbilityConfig : PassiveAbilityConfig
{
    /// <summary>The share of the maximum health that is added to every healing.</summary>
    public float Percent { get; init; }

    public override IAbilityFactory CreateFactory() => new RecoverPercentAbilityFactory(this);
}

public sealed class RecoverPercentAbilityFactory(RecoverPercentAbilityConfig config) : IAbilityFactory
{
    public IAbility CreateAbility(IAbilityDependencyResolver resolver) => new RecoverPercentAbility(config);
}

/// <summary>Makes every healing of the hero stronger.</summary>
public sealed class RecoverPercentAbility(RecoverPercentAbilityConfig config) : HealthAbility, IAutoApplicable
{
    private readonly RecoverPercentAbilityConfig _config = config;

    /// <summary>
    /// The percent goes to the model unchanged and no total is kept here, so how several increases
    /// combine is up to HealthModel.
    /// </summary>
    protected override void Apply(HealthModel health) => health.IncreaseRecoverPercent(_config.Percent);
}

public sealed class RecoverPercentAbilityHandler(HealthModel health)
    : HealthAbilityHandler<RecoverPercentAbility>(health);
