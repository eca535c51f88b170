using Tamrik.Animations;
using Tamrik.AttackService;
using Tamrik.MonoObjects;

namespace BRASK.Units;

public sealed class PlayerConfig
{
    public required int MaxHealth { get; init; }

    /// <summary>The share of the maximum that the hero heals before every stage.</summary>
    public required float HealthRecoverPercent { get; init; }

    /// <summary>Must be a shooting weapon.</summary>
    public required WeaponConfig Weapon { get; init; }
}

/// <summary>The hero in the scene.</summary>
public sealed class Player : MonoObject
{
    public required ParticleEmitter LevelUpParticle { get; init; }

    public void OnLevelUp() => LevelUpParticle.Play();
}

public sealed class PlayerAnimator : AnimationHandler
{
    public required Player Player { get; init; }

    public override void Init()
    {
        base.Init();
        AddNode(new AttackAnimationNode(this, Player.GetImplementation<WeaponView>()!));
    }
}

/// <summary>The hero's damage: the weapon's, and that of abilities, raised by the damage upgrade.</summary>
public sealed class PlayerDamageProperty(WeaponConfig config, float multiplier) : IDamageProperty, IDamageMultiplicator
{
    private readonly WeaponConfig _config = config;
    private readonly float _multiplier = multiplier;

    public float Damage => Calculate();

    public float Calculate() => Multiply(_config.Damage);

    public float Multiply(float damage) => (_multiplier + 1) * damage;
}

/// <summary>Has nothing to do: <see cref="PlayerInstaller"/> puts the hero together.</summary>
public sealed class PlayerBuilder;
