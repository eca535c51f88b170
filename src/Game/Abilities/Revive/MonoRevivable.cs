using Tamrik.Abilities;
using Tamrik.HealthService;

namespace BRASK.Abilities;

/// <summary>Applies the abilities that act when the hero is about to die.</summary>
public sealed class MonoRevivable : MonoAbilitiable
{
    private HealthComponent? _component;

    /// <summary>The one on the same object, unless another is given. It holds its model when this wakes.</summary>
    public HealthComponent Component
    {
        get => _component ??= Get<HealthComponent>()!;
        init => _component = value;
    }

    /// <summary>Plays whether or not an ability then revives the hero.</summary>
    public required ParticleEmitter ReviveParticle { get; init; }

    protected override void OnWake() => Component.Health!.OnBeforeDieEvent += OnBeforeDie;

    private void OnBeforeDie()
    {
        ReviveParticle.Play();
        var context = new AbilityContext();
        context.Set(HealthContextKey.Instance, Component.Health!);
        Activate<IBeforeDieHandler>(context);
    }
}
