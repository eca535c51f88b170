using Tamrik.AttackService;
using Tamrik.DamageService;
using Tamrik.Explosions;

namespace BRASK.Abilities;

/// <summary>A bullet that bursts where it hits and deals no damage of its own: the abilities of the hit do.</summary>
public sealed class ExplosionBullet : Bullet2D
{
    public required ParticleEmitter ExplosionParticle { get; init; }
    public ExplosionAbilityConfig? ExplosionConfig { get; init; }
    public Explosion? Explosion { get; private set; }

    public override void Init(BulletData data)
    {
        base.Init(data);
        Explosion = new Explosion();
    }

    protected override IEnumerator<Wait> OnDamage(IDamageable damageable)
    {
        Model.Owner.SetActive(false);
        Rigidbody2D.Velocity = Vector2.Zero;
        ExplosionParticle.Play();
        yield return Wait.Until(() => !ExplosionParticle.IsPlaying);
    }
}
