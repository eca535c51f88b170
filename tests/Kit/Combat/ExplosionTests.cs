/*
 * Checks who is hurt by an explosion from the pool and how long it stays in the scene. The
 * producer creates a blast from its template, Invoke deals the damage at once, and the object
 * remains active until its effect ends or ReleaseAll is called.
 */
using Tamrik.DamageService;
using Tamrik.Explosions;

namespace Tests.KitTests;

public sealed class ExplosionTests
{
    /// <summary>
    /// No template is installed for this type, which makes Create fail.
    /// </summary>
    private sealed class Splash : MonoExplosion;

    [Fact]
    public void A_blast_hurts_each_enemy_in_reach_once_and_stays_for_its_effect_or_until_the_fight_ends()
    {
        var blast = new Template<MonoExplosion>(
            "blast", root => root.Add(new MonoExplosion { ExplosionParticle = root.AddEffect(1)! }));
        using var game = Driver.Sandbox(scene => scene.Root.Add(new ExplosionInstaller { Templates = [blast] }));
        // Reach is measured to the edge of a collider of radius 0.3. At 7.2 the distance is 2.2 -
        // 0.3 = 1.9, inside the 2 units; at height 2.4 it is 2.1, outside. The last unit is near
        // but on the other side.
        DamageComponent[] units =
        [
            game.Scene.AddUnit(5, 0),
            game.Scene.AddUnit(7.2f, 0),
            game.Scene.AddUnit(5, 2.4f),
            game.Scene.AddUnit(4, 0, TargetLayer.Player),
        ];
        // A second collider on the same unit must not earn it a second hit.
        units[0].Owner.Add(new CircleCollider2D { Radius = 0.2f });
        ExplosionProducer producer = game.Resolve<ExplosionProducer>();

        MonoExplosion first = producer.Create<MonoExplosion>();
        first.Invoke(new Vector3(5, 0, 0), 2, 30, TargetLayer.Enemy);
        Assert.Equal([70, 70, 100, 100], units.Select(unit => unit.Life().Amount));

        game.Wait(0.9f);
        // Started 0.9 seconds later, so when the first blast ends this one still has most of its
        // effect left.
        MonoExplosion second = producer.Create<MonoExplosion>();
        second.Invoke(default, 1, 30, TargetLayer.Enemy);
        game.Wait(0.1f);
        Assert.Equal((false, true), (first.Owner.IsActive, second.Owner.IsActive));

        producer.ReleaseAll();
        Assert.False(second.ExplosionParticle.IsPlaying);
        Assert.Equal(
            "Explosion type Splash not found in ExplosionProducer.",
            Assert.Throws<ArgumentException>(producer.Create<Splash>).Message);
    }
}
