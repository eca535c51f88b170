using Tamrik.Abilities;
using Tamrik.DamageService;

namespace BRASK.Abilities;

/// <summary>Applies the abilities that act on a unit that a meteor has hit.</summary>
public sealed class MeteorMonoAbilitiable : MonoAbilitiable
{
    public required MonoIceMeteor IceMeteor { get; init; }

    protected override void OnWake() => IceMeteor.OnMeteorHittedEvent += OnHitted;

    private void OnHitted(IDamageable target)
    {
        var context = new AbilityContext();
        context.Set(DamageableContextKey.Instance, target);
        Activate<IOnMeteorHitHandler>(context);
    }
}
