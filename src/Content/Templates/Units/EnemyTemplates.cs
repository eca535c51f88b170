/*
 * Defines the sizes an enemy can have and builds an enemy's scene object from a picture, a colour
 * and one of those sizes. Unit hangs the visible figure, health, movement, a melee weapon and the
 * animator on one root, in that order because later parts take earlier ones as arguments or event
 * targets. AddHealth and AddSlash add to that same root, and the physique scales the body, the
 * effects and the pace of the motion together.
 */
using Tamrik.AttackService;
using Tamrik.DamageService;
using Tamrik.Feedbacks;
using Tamrik.HealthService;
using Tamrik.Movement;
using static BRASK.Content.EffectStyles;

namespace BRASK.Content;

/// <summary>How large a kind of enemy is.</summary>
/// <param name="Size">What its effects are scaled by.</param>
/// <param name="Feet">How far below its middle it stands.</param>
public sealed record Physique(GridDrawing Footprint, float Size, float Radius, float Mass, float Feet)
{
    /// <summary>
    /// One cell, like Ordinary; the two differ only in scale, radius and mass, not in the room they
    /// take on the grid.
    /// </summary>
    public static readonly Physique Small = new(new("#"), Size: 0.85f, Radius: 0.3f, Mass: 0.8f, Feet: 0.38f);
    public static readonly Physique Ordinary = new(new("#"), Size: 1, Radius: 0.38f, Mass: 1, Feet: 0.38f);
    public static readonly Physique Large = new(new("##", "##"), Size: 2, Radius: 0.75f, Mass: 3, Feet: 0.82f);
    /// <summary>
    /// Three cells wide but two high. The collider is a circle, so its radius keeps to the shorter
    /// side: 1.9 across, within two rows of one unit each.
    /// </summary>
    public static readonly Physique Boss = new(new("###", "###"), Size: 2.4f, Radius: 0.95f, Mass: 12, Feet: 0.87f);
}

public static class EnemyTemplates
{
    public static Template<Enemy> Unit(Sprite picture, Color color, Physique physique) => new(picture.Name, root =>
    {
        root.Layer = Layers.Enemy;
        root.DrawOrder = DrawOrders.Units;
        var figure = Figure.AddTo(root, picture, physique.Feet, physique.Size, blink: Color.Hex(0x999999));

        // A little smaller than its cells, so that the shape under it can be seen.
        figure.Model.Transform.LocalScale = new Vector3(0.88f);
        // Physique is a record, so this compares values and not references. Only the boss size
        // yields a Boss; the rest of the build treats both types alike.
        Enemy enemy = root.Add(physique == Physique.Boss
            ? new Boss { Renderers = [figure.Body] }
            : new Enemy { Renderers = [figure.Body] });

        HealthComponent health = AddHealth(root, figure, color, physique);
        MovementComponent movement = root.Add(new MovementComponent { Model = figure.Model.Transform });
        // The weapon's LayerComponent sits on a child because the root gets one of its own in
        // AddHealth, with the opposite target: the root is an Enemy, its blows are for the Player.
        MeleeWeaponView weapon = root.Add(new MeleeWeaponView
        {
            Center = root.Transform,
            LayerMask = LayerMask.Of(Layers.Hero),
            Layer = root.AddChild("Weapon").Add(new LayerComponent { TargetLayer = TargetLayer.Player }),
            AttackAnimationSync = UnitMotion.WindUpShare,
        });
        // Death hides the model, but the weapon and movement sit on the root, so they are switched
        // off here by hand.
        health.OnDiedEvent.Add(() => weapon.SetEnable(false));
        health.OnDiedEvent.Add(() => movement.SetEnable(false));
        health.OnDiedEvent.Add(root.Add(new EnemySoundHandler()).OnDie);

        AnimatorController motion = UnitMotion.OfEnemy(figure, physique.Size, weapon, AddSlash(root, physique));
        Animator animator = figure.Model.Add(new Animator(motion));
        root.Add(new EnemyAnimator { Animator = animator, Enemy = enemy });
        root.Add(new ScaleFeedback { Duration = 0.3f });

        StatusEffects.AddTo(enemy, figure.Model, figure.Body, physique.Size);
        return enemy;
    });

    private static ParticleAnimatorEvent AddSlash(SceneObject root, Physique physique)
    {
        // The square root softens the growth: a boss of size 2.4 gets a slash about 1.55 times as
        // large.
        ParticleStyle slash = Flash("slash", 0.25f) with { Scale = MathF.Sqrt(physique.Size) };
        // Placed a quarter unit below the collider's edge, so 0.55 below the middle for Small and
        // 1.2 for Boss. The strike state in UnitMotion plays it.
        return root.Add(new ParticleAnimatorEvent
        {
            Particle = root.AddEffect("Slash", Once(slash), y: -physique.Radius - 0.25f),
        });
    }

    private static HealthComponent2D AddHealth(SceneObject root, Figure figure, Color color, Physique physique)
    {
        HealthComponent2D health = root.Add(new HealthComponent2D
        {
            Model = figure.Model.Transform,
            Rigidbody = root.Add(new Body2D { Mass = physique.Mass, Damping = 6 }),
            Collider = root.Add(new CircleCollider2D
            {
                Radius = physique.Radius,
                CollidesWith = LayerMask.Of(Layers.Enemy, Layers.Hero, Layers.Bullet, Layers.Edge),
            }),
            OnDieParticle = Figure.AddBurst(root, color, physique.Size),
        });
        root.Add(new LayerComponent { TargetLayer = TargetLayer.Enemy });
        root.Add(new DamageComponent { Center = root.Transform }).OnDamaged.Add(figure.Blink.Do);
        return health;
    }
}
