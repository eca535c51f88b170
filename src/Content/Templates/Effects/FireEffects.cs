/*
 * Templates for the explosions and the fire pool. Each explosion carries a one-shot emitter and
 * plays its sound from its own OnInvoke event. The pool instead reacts to its activation event,
 * which brings the number of seconds that its ground picture has to last.
 */
using Tamrik.Audio.Sounds;
using Tamrik.Explosions;
using static BRASK.Content.EffectStyles;

namespace BRASK.Content;

/// <summary>Each is drawn for a radius of 1.</summary>
public static class FireEffects
{
    public static readonly Template<MonoExplosion> Blast = new("Blast", root =>
    {
        root.DrawOrder = DrawOrders.Effects;
        // The emitter's duration is the longest lifetime among its styles, here the debris's 0.45
        // seconds, so a style that lives longer also lengthens the whole effect.
        MonoExplosion blast = root.Add(new MonoExplosion
        {
            ExplosionParticle = root.Add(Once(
                Debris("puff", 6) with { Color = Palette.Paper.WithAlpha(0.8f), Speed = (3, 4.5f) },
                Flash("ring", 0.3f) with { Color = Palette.Gold },
                Debris("dot", 8) with { Color = Palette.Fire, Scale = (0.3f, 0.55f), Speed = (5, 7) },
                Flash("blast", 0.26f) with { Angle = (0, 360), Scale = 0.9f })),
        });
        AddSound(root, blast.OnInvoke, SoundEnum.EXPLOSION);
        return blast;
    });

    public static readonly Template<CascadeExplosion> Cascade = new("Cascade", root =>
    {
        root.DrawOrder = DrawOrders.Effects;
        // The twinkles keep the debris's lifetime and outlast the flash, so the duration is 0.45
        // seconds and not 0.32.
        CascadeExplosion blast = root.Add(new CascadeExplosion
        {
            ExplosionParticle = root.Add(Once(
                Debris("twinkle", 7) with { Color = Palette.Epic, Speed = (5, 7) },
                Flash("cascade", 0.32f) with { Angle = (-15, 15), Spin = 90, Scale = 0.9f })),
        });
        AddSound(root, blast.OnInvoke, SoundEnum.EXPLOSION);
        return blast;
    });

    public static readonly Template<MonoFirePool> Pool = new("FirePool", root =>
    {
        root.DrawOrder = DrawOrders.GroundEffects;
        // Ground and embers are separate children, so that scaling the ground does not scale the
        // embers.
        SpriteRenderer ground = root.AddChild("Ground").Add(new SpriteRenderer(Art.Get("effects/fire-pool")));
        ground.Color = Color.White.WithAlpha(0.8f);
        ParticleEmitter embers = root.AddChild("Embers").Add(Looping(
            Rising("dot", rate: 8, new Vector2(0.8f)) with { Color = Palette.Gold, Scale = (0.2f, 0.35f) }));

        MonoFirePool pool = root.Add(new MonoFirePool());
        pool.OnActivateEvent.Add(seconds =>
        {
            embers.Play();
            SpreadAndDry(ground.Transform, seconds);
        });
        return pool;
    });

    private static void SpreadAndDry(Transform ground, float seconds)
    {
        const float Change = 0.2f;
        // A pool may be activated again while its last sequence is running, and that one would go
        // on to shrink the new ground to nothing.
        Tween.KillAll(ground);
        ground.LocalScale = new Vector3(0.3f);
        // Growing and shrinking are part of the given time: for 3 seconds it is 0.2, a wait of
        // 2.6, then 0.2. Below 0.4 seconds the wait is held at 0, and the motion takes 0.4. The
        // target ties the sequence to the ground, by which KillAll finds it.
        new TweenSequence()
            .Then(ground.TweenScale(1, Change))
            .ThenWait(Math.Max(seconds - 2 * Change, 0))
            .Then(ground.TweenScale(0, Change).WithEase(Ease.InQuad))
            .WithTarget(ground);
    }
}
