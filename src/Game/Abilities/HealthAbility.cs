using Tamrik.Abilities;
using Tamrik.HealthService;

namespace BRASK.Abilities;

/// <summary>An ability that changes the hero's health at most once in a scene.</summary>
public abstract class HealthAbility : IAbility
{
    private bool _isUsed;

    public void Apply(AbilityContext context)
    {
        if (_isUsed || !context.TryGet(HealthContextKey.Instance, out HealthModel? health))
            return;

        _isUsed = true;
        Apply(health);
    }

    protected abstract void Apply(HealthModel health);
}
