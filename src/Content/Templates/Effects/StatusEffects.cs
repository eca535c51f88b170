using Tamrik.AttackService;
using Tamrik.DamageService;
using Tamrik.HealthService;
using Tamrik.MonoObjects;
using Tamrik.Movement;
using static BRASK.Content.EffectStyles;

namespace BRASK.Content;

/// <summary>What abilities do to a unit, and how it shows.</summary>
public static class StatusEffects
{
    /// <summary>Needs the enemy's health, damage, movement and weapon components on its root.</summary>
    /// <param name="model">The statuses are drawn around its resting place, but neither turn nor bob with it.</param>
    /// <param name="size">In cells across.</param>
    public static void AddTo(MonoObject enemy, SceneObject model, SpriteRenderer body, float size)
    {
        SceneObject root = enemy.Owner;
        SceneObject looks = root.AddChild("Statuses");
        looks.DrawOrder = model.DrawOrder;
        looks.Transform.LocalPosition = model.Transform.LocalPosition;
        looks.Transform.LocalScale = new Vector3(size);

        FreezePercentProvider walk = root.Add(new FreezePercentProvider());
        walk.OnFreezePercentChanged.Add(root.Get<MovementComponent>()!.SetMultipier);
        StrikeBlocker strikes = root.Add(new StrikeBlocker { View = root.Get<WeaponView>()! });
        FreezeEffect frost = root.Add(new FreezeEffect
        {
            Renderers = [body],
            OnFreezeColor = Color.Hex(0x183858),
            TintColor = Color.Hex(0xE0F2FF),
        });

        // The freeze comes first: it is the one that meteors and hydroshocks find.
        MonoFreezable[] holds =
        [
            root.Add(new MonoFreezable { FreezeEffect = looks.Add(Ice()), PercentProviders = [walk, strikes, frost] }),
            root.Add(new MonoSluggishness { FreezeEffect = looks.Add(Vines()), PercentProviders = [walk] }),
            root.Add(new MonoWeakening { FreezeEffect = looks.Add(Weakness(size)), PercentProviders = [strikes] }),
        ];
        MonoBurninable burn = root.Add(new MonoBurninable
        {
            DamageComponent = root.Get<DamageComponent>(),
            BurnPaticle = looks.Add(Flames()),
        });
        root.Add(new MonoAffectable { Behaviours = [burn, .. holds] });

        HealthComponent health = root.Get<HealthComponent>()!;
        health.OnDiedEvent.Add(burn.OnDied);
        health.OnHealEvent.Add(burn.ToDefault);
        foreach (MonoFreezable hold in holds)
        {
            health.OnDiedEvent.Add(hold.OnDie);
            health.OnHealEvent.Add(hold.ToDefault);
        }

        // A late meteor can still freeze a corpse, which must not show.
        health.OnDiedEvent.Add(() => looks.SetActive(false));
        health.OnHealEvent.Add(() => looks.SetActive(true));
        health.OnDiedEvent.Add(root.Add(new HealthStatusListener { Mono = enemy }).OnDie);
    }

    /// <summary>The looks are placed on the health's model.</summary>
    public static MonoRevivable AddRevive(SceneObject hero, HealthComponent health)
    {
        ParticleEmitter lastBreath = AddLook(DrawOrders.Effects, new ParticleEmitter(
            Flash("ring", 0.5f) with { Color = Palette.Gold, Scale = 1.6f },
            Debris("twinkle", 10) with { Color = Palette.Gold })
        {
            Duration = 0.05f,
        });
        ParticleEmitter wings = AddLook(DrawOrders.Hero with { Order = -1 }, Once(
            Flash("wings", 1.6f) with { Scale = 1.5f, Growth = (0.7f, 1), FadesFrom = 0.7f, Offset = new(0, 0.2f) }));
        ParticleEmitter healing = AddLook(DrawOrders.Effects, Once(
            Rising("heal", rate: 0, new Vector2(0.6f, 0.35f)) with { Burst = 5, Lifetime = (0.6f, 0.9f) }));

        // A recovery in the moment of the last breath is a revival.
        health.OnHealEvent.Add(() => (lastBreath.IsEmitting ? wings : healing).Play());
        return hero.Add(new MonoRevivable { Component = health, ReviveParticle = lastBreath });

        ParticleEmitter AddLook(DrawOrder order, ParticleEmitter emitter)
        {
            SceneObject look = hero.AddChild("Recovery");
            look.DrawOrder = order;
            look.Transform.Position = health.Model.Position;
            return look.Add(emitter);
        }
    }

    private static ParticleEmitter Ice() => Looping(Lasting("ice-block"));

    private static ParticleEmitter Vines() =>
        Looping(Lasting("vines") with { Offset = new Vector2(0, -0.32f), Scale = 0.85f });

    /// <summary>A badge, which is hardly larger on a large unit.</summary>
    private static ParticleEmitter Weakness(float size) =>
        Looping(Lasting("weak") with { Offset = new Vector2(0.28f, 0.32f), Scale = 0.9f / MathF.Sqrt(size) });

    private static ParticleEmitter Flames() => Looping(Rising("fire", rate: 7, new Vector2(0.3f, 0.15f)) with
    {
        Burst = 2,
        Offset = new Vector2(0, 0.12f),
        Scale = (0.65f, 0.95f),
        Growth = (1, 0.5f),
        GrowthEase = Ease.InQuad,
        FadesFrom = 0.75f,
    });
}
