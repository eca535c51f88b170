/*
 * Template for the push wave: a ring that grows and fades with leaves flying out of it, played
 * once, with its sound on OnInvoke.
 */
using Tamrik.Audio.Sounds;
using static BRASK.Content.EffectStyles;

namespace BRASK.Content;

public static class NatureEffects
{
    /// <summary>Drawn for a radius of 1.</summary>
    public static readonly Template<MonoPushWave> Wave = new("PushWave", root =>
    {
        root.DrawOrder = DrawOrders.Effects;
        // The leaves' 0.45 seconds set the duration, just above the ring's 0.42.
        MonoPushWave wave = root.Add(new MonoPushWave
        {
            WaveParticle = root.Add(Once(
                Flash("wave", 0.42f) with { Angle = (0, 360), Spin = 70, Growth = (0.15f, 1), FadesFrom = 0.55f },
                Debris("leaf", 6) with { Scale = (0.4f, 0.6f) })),
        });
        root.Add(new PushWaveAbilitiable { PushWave = wave });
        AddSound(root, wave.OnInvoke, SoundEnum.NATURE_WAVE);
        return wave;
    });
}
