/*
 * Builds the hero in the scene and the template of the bolt. AddHero creates the root at
 * Stage.HeroY, then figure, health and weapon, and only then the player and the animator, which
 * take those as arguments. The weapon also reports back to the animator, so that switching it off
 * clears the attack flag. Positions of children are relative to the root, which is why stage
 * heights have HeroY subtracted.
 */
using Tamrik.AttackService;
using Tamrik.DamageService;
using Tamrik.HealthService;
using Tamrik.Helpers;
using static BRASK.Content.EffectStyles;

namespace BRASK.Content;

public static class HeroTemplates
{
    /// <summary>
    /// Shared by the bolt's trail, its hit sparks and the muzzle flash, so that a shot keeps one
    /// colour from start to end.
    /// </summary>
    private static readonly Color Magic = Color.Hex(0x9FF3FF);

    /// <summary>
    /// The trail and the sprite sit on the Model child, while the hit particle, body and collider
    /// sit on the root. Bullet2D gets the model separately, so the picture can be turned or hidden
    /// without touching the physics.
    /// </summary>
    public static readonly Template<Bullet2D> Bolt = new("Bolt", root =>
    {
        root.Layer = Layers.Bullet;
        root.DrawOrder = DrawOrders.Effects;
        SceneObject model = root.AddChild("Model");
        ParticleStyle trail = Of("dot") with { Rate = 60, Lifetime = 0.14f, Growth = (0.9f, 0.1f), Color = Magic };
        model.Add(new ParticleEmitter(trail) { IsLoop = true, PlaysOnEnable = true });
        model.AddSprite("effects/bolt");

        // The collider meets only the Enemy layer, so a bolt passes through the hero and other
        // bolts.
        Bullet2D bullet = root.Add(new Bullet2D
        {
            LifeTime = 1,
            Model = model.Transform,
            OnHitParticle = root.Add(Once(Debris("twinkle", 4) with { Color = Magic, Lifetime = 0.22f })),
            Rigidbody2D = root.Add(new Body2D { Mass = 0.03f }),
            Collider2D = root.Add(new CircleCollider2D { Radius = 0.14f, CollidesWith = LayerMask.Of(Layers.Enemy) }),
        });
        root.Add(new BulletMonoAbilitiable { Projectile = bullet });
        return bullet;
    });

    /// <summary>The hero, whose collider is everything behind the barricade.</summary>
    public static Player AddHero(Scene scene)
    {
        SceneObject root = scene.Add("Hero", 0, Stage.HeroY);
        root.Layer = Layers.Hero;
        root.DrawOrder = DrawOrders.Hero;
        var figure = Figure.AddTo(root, Art.Get("units/hero"), feet: 0.55f, size: 1.2f, blink: Color.Hex(0xB02020));
        // A child of the body, so the staff follows every squash and lift of the pose; UnitMotion
        // adds only its own turn on top.
        Transform staff = figure.Body.Owner.AddSprite("units/hero-staff", x: 0.45f, y: -0.15f).Transform;

        HealthComponent health = AddHealth(root, figure);
        ShootingWeaponView weapon = AddWeapon(root.AddChild("Weapon", 0.52f, 0.52f));
        // Adding the root's HeroY back gives a world height of BarricadeFront + 0.3. That is where
        // the middle of a Small enemy is when its circle touches the front of the barricade, and
        // the strip spans the full width of the stage.
        BoundsComponent bounds = root.AddChild("Bounds", 0, Stage.BarricadeFront + Physique.Small.Radius - Stage.HeroY)
            .Add(new BoundsComponent { Size = new Vector2(2 * Stage.HalfWidth, 0.1f) });

        Player player = root.Add(new Player { Components = [weapon, bounds], LevelUpParticle = AddLevelUp(root) });
        // Made after the weapon, because the transitions in UnitMotion read the weapon's IsEnable
        // on top of the animator's flag.
        Animator animator = figure.Model.Add(new Animator(UnitMotion.OfHero(figure, staff, weapon)));
        root.Add(new PlayerAnimator { Animator = animator, Player = player });

        // A fight can end in the middle of a wind-up, which must not carry over into the next. Switching the weapon on
        // can start a wind-up before it is announced, so only switching it off clears the flag.
        weapon.OnWeaponChangedEvent += _ =>
        {
            if (!weapon.IsEnable)
                animator.SetBool(AttackAnimationNode.IsAttack.Hash, false);
        };
        StatusEffects.AddRevive(root, health);
        return player;
    }

    private static ParticleEmitter AddLevelUp(SceneObject root) => root.AddEffect("LevelUp", Once(
        Flash("ring", 0.5f) with { Color = Palette.Gold },
        Rising("arrow-up", rate: 0, new Vector2(0.7f, 0.4f)) with
        {
            Burst = 5,
            Color = Palette.Gold,
            Speed = (1.5f, 2.2f),
        }));

    private static HealthComponent2D AddHealth(SceneObject root, Figure figure)
    {
        const float Depth = 3;
        // The box is centred half its depth below the barricade front, so its upper edge lies
        // exactly on the front: middle.Y + 1.5 equals BarricadeFront - HeroY. A change of Depth
        // moves only the lower edge. The extra 1 in the width reaches half a unit past each side
        // of the stage, which leaves no gap at the edges.
        var middle = new Vector2(0, Stage.BarricadeFront - Stage.HeroY - Depth / 2);
        HealthComponent2D health = root.Add(new HealthComponent2D
        {
            Model = figure.Model.Transform,
            Rigidbody = root.Add(new Body2D { IsImmovable = true }),
            Collider = root.Add(new PolygonCollider2D
            {
                Path = PolygonCollider2D.Box(new Vector2(2 * Stage.HalfWidth + 1, Depth), middle),
                CollidesWith = LayerMask.Of(Layers.Enemy),
            }),
            OnDieParticle = Figure.AddBurst(root, Palette.Epic, size: 1.6f),
        });
        // Marks the hero as a Player target, which the enemies' melee weapons look for. The hero's
        // weapon carries its own LayerComponent on the orb, set to Enemy, so the two must stay on
        // separate objects.
        root.Add(new LayerComponent { TargetLayer = TargetLayer.Player });
        root.Add(new DamageComponent { Center = root.Transform }).OnDamaged.Add(figure.Blink.Do);

        SceneObject bar = root.AddWorldCanvas("Health", 0, -0.95f).AddBox("Bar", 0, 0, 232, 42);
        bar.Add(new HealthBarWithText
        {
            Health = health,
            Slider = bar.AddBar(Palette.Plant, rim: 5, showsAnyValue: true),
            HealthText = bar.AddFill("Amount").AddTitle("", 27),
        });
        return health;
    }

    private static ShootingWeaponView AddWeapon(SceneObject orb)
    {
        orb.Add(new ShootinWeaponMonoAbilitiable());
        // Needed twice: it plays the flash on each attack event, and it must be among the weapon's
        // Modificators below to be part of the weapon.
        WeaponAttackListener shots = orb.Add(new WeaponAttackListener());
        shots.OnAttackEvent.Add(orb.AddEffect("Flash", Once(Flash("glow", 0.18f) with { Color = Magic })).Play);

        // A shot whose target has died leaves along the weapon's own rotation, which is its last aim.
        orb.Transform.Rotation = 90;
        // Centre and muzzle are the same transform, so range is measured from the point the shots
        // leave. AttackAnimationSync takes the constant that also sets the length of the wind-up
        // pose, which keeps shot and animation in step.
        return orb.Add(new ShootingWeaponView
        {
            Center = orb.Transform,
            Muzzle = orb.Transform,
            LayerMask = LayerMask.Of(Layers.Enemy),
            Layer = orb.Add(new LayerComponent { TargetLayer = TargetLayer.Enemy }),
            AttackAnimationSync = UnitMotion.WindUpShare,
            Modificators = [orb.Add(new WeaponAbilityModificator()), shots, orb.Add(new WeaponLookModificator())],
        });
    }
}
