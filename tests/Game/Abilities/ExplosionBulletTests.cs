/*
 * Fires an explosive shell at a unit and checks that bursting stops it, while the harm comes from
 * the abilities bound to it. The same shell flies once without a provider and once with one.
 */
using Tamrik.AttackService;
using Tamrik.DamageService;

namespace Tests.GameTests;

public sealed class ExplosionBulletTests
{
    private static readonly Template<ExplosionBullet> Shell = new("Shell", root =>
    {
        ExplosionBullet bullet = root.Add(new ExplosionBullet
        {
            LifeTime = 2,
            Model = root.AddChild("Model").Transform,
            OnHitParticle = root.Add(new ParticleEmitter()),
            ExplosionParticle = root.Add(new ParticleEmitter()),
            Rigidbody2D = root.Add(new Body2D()),
            Collider2D = root.Add(new CircleCollider2D { Radius = 0.1f }),
        });
        // Links the abilities to the shell; the test binds the provider to this component, not to
        // the bullet itself.
        root.Add(new BulletMonoAbilitiable { Projectile = bullet });
        return bullet;
    });

    /// <summary>
    /// The shell's own damage of 50 shows up in neither row. Bound to the provider, it sets off the
    /// explosion ability, whose 5 is doubled to 10.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 10)]
    public void It_stops_and_bursts_and_only_the_abilities_it_carries_do_harm(bool hasProvider, float lost)
    {
        using var arena = new Arena(Sure.Explosion);
        Arena.Unit unit = arena.Add(2);
        ExplosionBullet bullet = Shell.Instantiate();
        if (hasProvider)
            arena.Game.Resolve<PlayerAbilityProvider>().Bind(bullet.Get<BulletMonoAbilitiable>()!);

        var config = new ProjectileConfig { Name = "Shell", ProjectileTemplate = Shell, Speed = 600 };
        bullet.Init(new BulletData(TargetLayer.Enemy, bullet.Transform, Angle: 0, Damage: 50, config, Target: null));
        arena.Game.WaitUntil(() => bullet.ExplosionParticle.IsPlaying);

        Assert.Equal((lost, Vector2.Zero), (unit.Lost, bullet.Rigidbody2D.Velocity));
    }
}
