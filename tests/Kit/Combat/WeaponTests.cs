/*
 * Plays melee and shooting weapons in a sandbox game and checks when they strike, whom they hit
 * and what stays in the air afterwards. Each test places units around an attacker, advances the
 * game by frames or seconds, then reads the units' life. AddBow assembles the archer's weapon and
 * puts its projectile producer in the scene container, and InFlight counts the projectiles still
 * active. Both kinds of weapon start attacking once built, so a test that needs a quiet start must
 * switch its weapon off first.
 */
using Tamrik.Animations;
using Tamrik.AttackService;
using Tamrik.DamageService;

namespace Tests.KitTests;

public sealed class WeaponTests
{
    /// <summary>
    /// The friend, at distance 0.5, is the closest unit, but it carries the Player flag beside
    /// Enemy and must keep its 100 life throughout.
    /// </summary>
    [Fact]
    public void A_sword_winds_up_and_strikes_whichever_enemy_is_nearest_at_that_moment()
    {
        using var game = Driver.Sandbox();
        DamageComponent friend = game.Scene.AddUnit(0, 0.5f, TargetLayer.Enemy | TargetLayer.Player);
        DamageComponent near = game.Scene.AddUnit(1, 0);
        DamageComponent far = game.Scene.AddUnit(-1.5f, 0);
        MeleeWeapon sword = game.Scene.Add("knight").AddSword();
        sword.View.SetEnable(true);

        // Pins the first strike to one frame: nothing after 30 steps, 10 damage on the 31st.
        game.Step(30);
        Assert.Equal(100, near.Life().Amount);
        game.Step();
        Assert.Equal(90, near.Life().Amount);

        game.Step(60);
        // Near leaves one frame before the second strike, so the hit on far shows that the target
        // is picked when the blow lands, not when the wind-up begins.
        near.Transform.Position = new Vector3(5, 0, 0);
        game.Step();
        Assert.Equal([100, 90, 90], new[] { friend, near, far }.Select(unit => unit.Life().Amount));
    }

    [Fact]
    public void A_sword_switched_on_beside_its_target_winds_up_at_once_and_its_animator_sees_the_wind_up()
    {
        using var game = Driver.Sandbox();
        DamageComponent enemy = game.Scene.AddUnit(1, 0);
        SceneObject knight = game.Scene.Add("knight");
        Animator animator = knight.Add(new Animator(new([new AnimationState("idle", 1, _ => { })])));
        var handler = knight.Add(new AnimationHandler { Animator = animator });
        MeleeWeapon sword = knight.AddSword();
        handler.Init();
        handler.AddNode(new AttackAnimationNode(handler, sword.View));
        // Ends the attack that began when the sword was added. The counter is attached only
        // afterwards, so it sees just the wind-up caused by the next SetEnable(true).
        sword.View.SetEnable(false);
        game.Step();
        int windUps = 0;
        sword.OnAttackStartEvent += () => windUps++;

        sword.View.SetEnable(true);
        // No frame runs between the switch and this check, so the event and the animator flag must
        // both be set within SetEnable itself.
        Assert.Equal((1, true), (windUps, animator.GetBool(AttackAnimationNode.IsAttack.Hash)));

        game.Step(29);
        Assert.Equal(100, enemy.Life().Amount);
        game.Step();
        Assert.Equal((1, 90f), (windUps, enemy.Life().Amount));
    }

    [Fact]
    public void A_strike_that_ends_the_fight_ends_its_loop_and_the_next_fight_has_one_loop()
    {
        using var game = Driver.Sandbox();
        DamageComponent enemy = game.Scene.AddUnit(1, 0);
        MeleeWeapon sword = game.Scene.Add("knight").AddSword();
        // Switches the sword off from inside its own strike; a loop that carried on regardless
        // would land more hits in the 3 seconds below.
        enemy.OnDamaged.Add(() => sword.View.SetEnable(false));

        game.Wait(3);
        Assert.Equal(90, enemy.Life().Amount);

        enemy.OnDamaged.Clear();
        sword.View.SetEnable(true);
        // The sword is enabled, its owner is switched off and on, and it is enabled again. Two
        // strikes of 10 take 90 to 70; a leftover second loop would take more.
        sword.View.Owner.SetActive(false).SetActive(true);
        sword.View.SetEnable(true);
        game.Wait(2);
        Assert.Equal(70, enemy.Life().Amount);
    }

    [Theory]
    [InlineData(null, 600, 0)]
    [InlineData(0.2f, 600, 1)]
    [InlineData(0.2f, 4000, 1)]
    public void A_shot_announces_its_hit_then_deals_its_damage_and_returns_after_its_effect(
        float? effect, float speed, int lingering)
    {
        using var game = Driver.Sandbox();
        DamageComponent enemy = game.Scene.AddUnit(-2, 3);
        ShootingWeapon bow = AddBow(game, Arena.Bolt(effect, speed), new DefaultShootStrategy());
        List<float> healthAtHits = [];
        // Records the life inside the hit event. The single 100 shows that the event comes before
        // the damage and that a projectile lingering for its effect does not hit again.
        bow.OnFiredEvent += bolt => bolt.OnHittedEvent += (_, _) => healthAtHits.Add(enemy.Life().Amount);

        game.WaitUntil(() => enemy.Life().Amount < 100);
        Assert.Equal(lingering, InFlight(game));

        game.Wait(0.2f);
        Assert.Equal((0, 90f), (InFlight(game), enemy.Life().Amount));
        Assert.Equal([100], healthAtHits);
    }

    [Fact]
    public void A_hit_that_ends_the_fight_deals_nothing_more_and_its_projectile_comes_back_clean()
    {
        using var game = Driver.Sandbox();
        DamageComponent enemy = game.Scene.AddUnit(0, 3);
        ShootingWeapon bow = AddBow(game, Arena.Bolt(0.2f), new DefaultShootStrategy());
        // The pool is filled before the first shot, so the handler can be attached to the very
        // projectile that will be fired, and fired again later.
        Projectile bolt = game.Find<Projectile>();
        bolt.OnHittedEvent += EndFight;

        game.Wait(3);
        Assert.Equal((false, 0, 100f), (bow.IsEnable, InFlight(game), enemy.Life().Amount));

        bolt.OnHittedEvent -= EndFight;
        bow.View.SetEnable(true);
        game.Wait(0.6f);
        // The same instance is in the air once more, and its model must be visible again after the
        // interrupted hit.
        Assert.True(bolt.Model.Owner.IsActiveInHierarchy);
        game.Wait(0.4f);
        Assert.Equal(90, enemy.Life().Amount);

        void EndFight(Projectile _, IDamageable target)
        {
            // Runs in the middle of the hit: the weapon stops and the projectile goes back to its
            // pool before damage is dealt, which is why life stays at 100.
            bow.View.SetEnable(false);
            game.Resolve<ProjectileProducer>().ReleaseAll();
        }
    }

    [Fact]
    public void A_volley_whose_target_has_gone_flies_straight_on_and_harms_no_friend()
    {
        using var game = Driver.Sandbox();
        DamageComponent enemy = game.Scene.AddUnit(0, 3);
        DamageComponent friend = game.Scene.AddUnit(6, 0, TargetLayer.Player);
        ShootingWeapon bow = AddBow(game, Arena.Bolt(), new MultiShootStrategy());
        bow.Data.Bind<IBulletAmounProperty>(new Volley(3, 0.1f));

        game.Wait(0.25f);
        enemy.Damage(100);
        game.Wait(0.55f);
        // Shots 0.1 s apart lie one unit apart along x, so they travel about 10 units a second,
        // and not towards the enemy's place at (0, 3).
        Assert.Equal(3, InFlight(game));
        Assert.Equal(
            [3, 2, 1], game.FindAll<Projectile>().Take(3).Select(bolt => MathF.Round(bolt.Transform.Position.X)));

        // In this second the leading projectile would go from x = 3 to about 13, passing the
        // friend at x = 6.
        game.Wait(1);
        Assert.Equal((0, 100f), (InFlight(game), friend.Life().Amount));
    }

    [Fact]
    public void Weapons_are_only_built_from_what_fits()
    {
        using var game = Driver.Sandbox();
        ShootingWeapon bow = AddBow(game, Arena.Bolt(), new DefaultShootStrategy());

        Assert.Throws<ArgumentException>(() => new MeleeWeaponBuildStrategy().Instance(bow.Data, bow.View));
        // This config is made with the same arguments as the bow's, yet the producer has a pool
        // only for the one it was given.
        Assert.Throws<ArgumentException>(() => game.Resolve<ProjectileProducer>().GetPool(Arena.Bolt()));
        Assert.Equal(
            "Strategy MeleeWeaponBuildStrategy does not exist",
            Assert.Throws<ArgumentException>(new WeaponBuilder([]).Build<MeleeWeaponBuildStrategy>).Message);
    }

    /// <summary>
    /// FindAll also returns the idle projectiles waiting in the pool, hence the filter on active
    /// owners.
    /// </summary>
    private static int InFlight(Driver game) => game.FindAll<Projectile>().Count(bolt => bolt.Owner.IsActive);

    private static ShootingWeapon AddBow(Driver game, ProjectileConfig projectile, IShootStrategy strategy)
    {
        ProjectileProducer producer = game.Scene.Container.Bind(new ProjectileProducer([projectile]));
        SceneObject holder = game.Scene.Add("archer");
        ShootingWeaponView view = holder.Add(new ShootingWeaponView
        {
            Center = holder.Transform,
            Muzzle = holder.Transform,
            LayerMask = LayerMask.All,
            Layer = holder.Add(new LayerComponent { TargetLayer = TargetLayer.Enemy }),
            AttackAnimationSync = 0.25f,
        });
        var config = new ShootingWeaponConfig { Damage = 0, Delay = 2, Radius = 9, Projectile = projectile };
        ShootingWeapon bow = new ShootingWeaponBuildStrategy(producer).Instance(config, strategy, view, out var data);
        // The config's own damage is 0, so the 10 points seen in the tests come from this
        // property.
        data.Bind<IDamageProperty>(new DamageProperty(10));
        return bow;
    }

    private sealed record Volley(int BulletAmount, float AmountDelay) : IBulletAmounProperty;
}
