/*
 * Templates for the water burst and the ice meteor. The burst is a single one-shot emitter with
 * its sound on OnInvoke. The meteor has a looping trail on its root, a model that holds the
 * picture, and a separate one-shot emitter for the impact, which is also when its sound plays.
 */
using Tamrik.Audio.Sounds;
using static BRASK.Content.EffectStyles;

namespace BRASK.Content;

public static class IceEffects
{
    /// <summary>Drawn for a radius of 1.</summary>
    public static readonly Template<HydroshockExplosion> WaterBurst = new("WaterBurst", root =>
    {
        root.DrawOrder = DrawOrders.Effects;
        // The drops override the debris's random angle and spin with 0, so they stay upright, and
        // the negative lift bends their flight. The duration is the drops' 0.45 seconds.
        HydroshockExplosion burst = root.Add(new HydroshockExplosion
        {
            ExplosionParticle = root.Add(Once(
                Flash("splash", 0.3f) with { Angle = (0, 360) },
                Debris("drop", 8) with { Angle = 0, Spin = 0, Lift = -6 })),
        });
        AddSound(root, burst.OnInvoke, SoundEnum.HYDROSHOCK);
        return burst;
    });

    public static readonly Template<MonoIceMeteor> Meteor = new("IceMeteor", root =>
    {
        root.DrawOrder = DrawOrders.Effects;
        // At 70 a second, each living 0.22 seconds, about 15 puffs exist at once; they overlap
        // into a tail and fade from the moment they appear.
        ParticleStyle mist = Of("glow") with
        {
            Rate = 70,
            Lifetime = 0.22f,
            Scale = 1.4f,
            Growth = (1, 0.6f),
            Color = Palette.Water,
            FadesFrom = 0,
        };
        ParticleStyle glitter = Of("twinkle") with
        {
            Rate = 35,
            Lifetime = (0.2f, 0.35f),
            Area = new Vector2(0.22f),
            Scale = (0.35f, 0.65f),
        };
        ParticleEmitter trail = root.Add(Looping(mist, glitter));

        // The picture flies down to the left, and the model along its x axis.
        SceneObject model = root.AddChild("Model");
        SceneObject rock = model.AddChild("Rock");
        // Down to the left is 225 degrees, and 135 more make 360, which is the x axis. The turn
        // sits on the child, so the model's own rotation stays free.
        rock.Transform.LocalAngles = new Vector3(0, 0, 135);
        rock.Add(new SpriteRenderer(Art.Get("effects/meteor")));

        MonoIceMeteor meteor = root.Add(new MonoIceMeteor
        {
            Model = model.Transform,
            MeteorTrail = trail,
            ImpactEffect = root.AddChild("Impact").Add(Once(
                Debris("shard", 7),
                Flash("frost", 0.26f) with { Angle = (0, 60) })),
            Speed = 24,
        });
        root.Add(new MeteorMonoAbilitiable { IceMeteor = meteor });
        AddSound(root, meteor.OnImpactEvent, SoundEnum.ICE_METEOR);
        return meteor;
    });
}
