/*
 * Builds the units, bolts and swords that the combat tests share, without any game configs or
 * scenes. The units and the sword are assembled in code and come ready to use; Bolt returns only a
 * config with a template for its bullet. Optional durations decide whether an effect exists, which
 * lets a test choose between leaving at once and lingering.
 */
using Tamrik.AttackService;
using Tamrik.DamageService;
using Tamrik.HealthService;

namespace Tests.KitTests;

/// <summary>Bare units and weapons for trying the combat kit.</summary>
internal static class Arena
{
    /// <summary>Flies for a second; at the usual speed, 10 units.</summary>
    public static ProjectileConfig Bolt(float? hitEffectSeconds = null, float speed = 600) => new()
    {
        Name = "bolt",
        Speed = speed,
        ProjectileTemplate = new Template<Bullet2D>("bolt", root => root.Add(new Bullet2D
        {
            LifeTime = 1,
            Model = root.AddChild("model").Transform,
            Rigidbody2D = root.Add(new Body2D { Mass = 0.001f }),
            Collider2D = root.Add(new CircleCollider2D { Radius = 0.1f }),
            OnHitParticle = root.AddEffect(hitEffectSeconds),
        })),
    };

    /// <summary>
    /// The unit starts with its full 100 health. Its model is a separate child, so it can be hidden
    /// while the root stays for the death effect.
    /// </summary>
    public static DamageComponent AddUnit(
        this Scene scene, float x, float y, TargetLayer side = TargetLayer.Enemy, float? deathSeconds = null) =>
        new Template<DamageComponent>("unit", root =>
        {
            root.Transform.Position = new Vector3(x, y, 0);
            root.Add(new LayerComponent { TargetLayer = side });
            root.Add(new HealthComponent2D
            {
                Model = root.AddChild("model").Transform,
                Rigidbody = root.Add(new Body2D { Damping = 8 }),
                Collider = root.Add(new CircleCollider2D { Radius = 0.3f }),
                OnDieParticle = root.AddEffect(deathSeconds),
            }).Init(new HealthModel(100, 1));
            return root.Add(new DamageComponent { Center = root.Transform });
        }).Instantiate(scene.Root.Transform);

    /// <summary>
    /// The model is looked up on each call, so after a new Init this returns the new one; keep the
    /// result to hold on to the old.
    /// </summary>
    public static HealthModel Life(this DamageComponent unit) => unit.Health.Health;

    /// <summary>Strikes enemies within 2 units for 10, half way through every second.</summary>
    public static MeleeWeapon AddSword(this SceneObject holder)
    {
        // The target side sits on a child because the holder may be a unit with a LayerComponent
        // for its own side. The mask lets everything through, so that side decides who is hit.
        MeleeWeaponView view = holder.Add(new MeleeWeaponView
        {
            Center = holder.Transform,
            LayerMask = LayerMask.All,
            Layer = holder.AddChild("targets").Add(new LayerComponent { TargetLayer = TargetLayer.Enemy }),
            AttackAnimationSync = 0.5f,
        });
        MeleeWeapon sword = new MeleeWeaponBuildStrategy()
            .Instance(new MeleeWeaponConfig { Damage = 0, Delay = 1, Radius = 2 }, view, out WeaponData data);
        // The config's damage is 0, so the 10 comes from this property, bound to the data that the
        // build hands out.
        data.Bind<IDamageProperty>(new DamageProperty(10));
        return sword;
    }

    /// <summary>
    /// No duration means no emitter at all, not one of zero length.
    /// </summary>
    public static ParticleEmitter? AddEffect(this SceneObject root, float? seconds) =>
        seconds is { } duration ? root.Add(new ParticleEmitter { Duration = duration }) : null;
}
