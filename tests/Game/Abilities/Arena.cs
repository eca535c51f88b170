/*
 * Builds a small sandbox game holding a hero's abilities, then lets a test place enemy units, hit
 * them and read what they lost. The constructor wires the scene and hands the owned abilities to
 * the provider that later hits and EndFight resolve from the same game. Hit sends a bare bullet's
 * context through that provider, so harm comes from the abilities alone. Time passes when the test
 * advances Game, and disposing the arena disposes the game.
 */
using Tamrik.Abilities;
using Tamrik.AttackService;
using Tamrik.DamageService;
using Tamrik.HealthService;
using Tamrik.MonoObjects;
using Tamrik.Movement;

namespace Tests.GameTests;

/// <summary>The game's effects and statuses around units that stand where a test puts them, hit when it says.</summary>
internal sealed class Arena : IDisposable
{
    /// <summary>The hero's damage upgrade doubles every ability's damage.</summary>
    public Arena(params BaseAbilityConfig[] owned)
    {
        // HeroInstaller resolves CameraShakeHandler while it binds, so whatever binds that must be
        // installed before the hero. The two steps run before the provider is first resolved
        // below.
        Game = Driver.Sandbox(scene =>
        {
            InstallAudio(scene);
            LevelCamera.Build(scene, Vector2.Zero, Vector2.Zero);
            AbilityWiring.InstallBeforeHero(scene.Add("Before"));
            scene.Add("Hero").Add(new HeroInstaller(owned));
            AbilityWiring.InstallAfterHero(scene.Add("After"));
        }).Step(2);
        // Abilities are added in the order given, and that order matters: an explosion followed by
        // a burn sets units alight, while the reverse does not.
        foreach (BaseAbilityConfig config in owned)
            Abilities.Add(config);
    }

    public Driver Game { get; }

    private PlayerAbilityProvider Abilities => Game.Resolve<PlayerAbilityProvider>();

    public static void InstallAudio(Scene scene)
    {
        SceneObject audio = scene.Add("Audio");
        AudioWiring.InstallForRun(audio);
        AudioWiring.InstallForLevel(audio, 0);
    }

    public Unit Add(float x, float health = 100) => new(x, health);

    /// <summary>
    /// Effects that are in the scene but switched off are left out, so zero means that none is
    /// visible, not that none exists.
    /// </summary>
    public int Showing<T>() where T : Component => Game.FindAll<T>().Count(effect => effect.IsActiveAndEnabled);

    /// <summary>A hit just below the unit, without the bullet's own damage.</summary>
    public Driver Hit(Unit unit)
    {
        Game.Scene.Add("Bullet").Add(new Bullet { Provider = Abilities }).Hit(unit.Get<IDamageable>());
        return Game;
    }

    /// <summary>
    /// Releases the abilities that produce objects, which is how a test ends a fight without
    /// running the game's own states.
    /// </summary>
    public void EndFight()
    {
        foreach (IProducible ability in Abilities.GetAll().OfType<IProducible>())
            ability.Release();
    }

    public void Dispose() => Game.Dispose();

    internal sealed class Unit
    {
        private readonly SceneObject _root;

        public Unit(float x, float health)
        {
            _root = new Template<MonoObject>("Unit", Build).Instantiate().Owner;
            _root.Transform.Position = new Vector3(x, 0, 0);
            Health = new HealthModel(health, 1);
            Get<HealthComponent>().Init(Health);
        }

        public HealthModel Health { get; }
        public float Lost => Health.MaxHealth - Health.Amount;
        public Vector2 Position => _root.Transform.Position.XY();
        public bool HasStatus => Get<MonoAffectable>().IsAffected();

        public T Get<T>() where T : class => _root.Get<T>()!;

        private static MonoObject Build(SceneObject root)
        {
            // Target masks in the ability configs select this layer; on another one the area
            // effects would not find the unit.
            root.Layer = Layers.Enemy;
            SceneObject model = root.AddChild("Model");
            // The collider's radius counts in area effects: a unit 1 away is still reached by a
            // blast of radius 1, one 2 away is not.
            root.Add(new HealthComponent2D
            {
                Model = model.Transform,
                Rigidbody = root.Add(new Body2D { Damping = 6 }),
                Collider = root.Add(new CircleCollider2D { Radius = 0.38f }),
                OnDieParticle = root.Add(new ParticleEmitter()),
            });
            LayerComponent side = root.Add(new LayerComponent { TargetLayer = TargetLayer.Enemy });
            root.Add(new DamageComponent { Center = root.Transform });
            root.Add(new MovementComponent { Model = model.Transform });
            // With no layer to strike, the weapon can be switched on and off without units hurting
            // each other and spoiling Lost.
            root.Add(new MeleeWeaponView
            {
                Center = root.Transform,
                LayerMask = LayerMask.None,
                Layer = side,
                AttackAnimationSync = 0.5f,
            });
            MonoObject unit = root.Add(new MonoObject());
            StatusEffects.AddTo(unit, model, model.Add(new SpriteRenderer()), size: 1);
            return unit;
        }
    }

    private sealed class Bullet : MonoAbilitiable
    {
        public void Hit(IDamageable target)
        {
            var context = new AbilityContext();
            // The small offset keeps the hit from coinciding with the unit's centre, so a push has
            // a direction, here straight up.
            context.Set(PositionContextKey.Instance, target.transform.Position - new Vector3(0, 0.1f, 0));
            context.Set(TargetLayerContextKey.Instance, TargetLayer.Enemy);
            context.Set(DamageableContextKey.Instance, target);
            Activate<IOnProjectileHitHandler>(context);
        }
    }

    private sealed class HeroInstaller(BaseAbilityConfig[] configs) : Installer, IDamageMultiplicator
    {
        public float Multiply(float damage) => 2 * damage;

        /// <summary>
        /// The installer passes itself as the damage multiplier, so a configured 5 lands as 10. The
        /// empty list means that no strategy handles passive abilities here.
        /// </summary>
        public override void InstallBindings() => Container.BindWithInterfaces(new PlayerAbilityProvider(
            new AbilityContainer(configs, new ContainerAbilityResolver(Container)), new AbilityData(), [], this,
            Container.Resolve<CameraShakeHandler>()));
    }
}
