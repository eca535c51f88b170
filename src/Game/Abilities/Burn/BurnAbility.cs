/*
 * Lights the targets that a hit's context carries, with tick damage passed through Multiply, and
 * puts the fires out on Release.
 */
using Tamrik.Abilities;
using Tamrik.DamageService;

namespace BRASK.Abilities;

/// <summary>Sets fire to the units that an earlier blast of the same hit caught.</summary>
public sealed class BurnAbility(BurnAbilityConfig config) : DamagingAbility, IProducible
{
    private readonly BurnAbilityConfig _config = config;
    /// <summary>
    /// Shared by all calls of Apply, so that Release reaches the fires of earlier hits too.
    /// </summary>
    private readonly Fires _fires = new();

    public override void Apply(AbilityContext context)
    {
        if (context.TryGet(DamageableCollectionContextKey.Instance, out IEnumerable<IDamageable>? targets))
        {
            _fires.Light(
                targets.Select(target => target.transform.Owner),
                _config.Duration, _config.TickInterval, Multiply(_config.TickDamage));
        }
    }

    public void Release() => _fires.PutOut();
}
