using static BRASK.Content.Envelope;
using static BRASK.Content.Filter;
using static BRASK.Content.Wave;

namespace BRASK.Content;

/// <summary>
/// The effects; pitches are in hertz. Low tones swell in rather than strike, so that copies which start together at
/// different pitches have drifted apart by the time they are loud, and don't add up to one huge peak.
/// </summary>
internal static class SoundRecipes
{
    /// <summary>A cork's pop and a falling squeak.</summary>
    public static readonly Recipe EnemyDeath = new(
        Tone.Noise(0.7f, Struck(0.025f, attack: 0.001f), BandPass(1900, resonance: 1.5f)),
        new Tone(Sine, 0.9f, new Sweep(380, 980, 0.06f), Struck(0.05f, attack: 0.012f)),
        new Tone(Hollow, 0.7f, new Sweep(820, 240, 0.2f), Struck(0.12f, attack: 0.01f)) { Delay = 0.045f });

    /// <summary>A crack, a round thump and a puff of smoke.</summary>
    public static readonly Recipe Explosion = new(
        Tone.Noise(0.6f, Struck(0.04f, attack: 0.001f), BandPass(1500, resonance: 0.8f)),
        new Tone(Warm, 0.65f, new Sweep(280, 66, 0.2f), Struck(0.32f, attack: 0.035f)),
        Tone.Noise(1.6f, Struck(0.45f, attack: 0.008f), LowPass(new Sweep(2200, 420, 0.3f), resonance: 1.1f)));

    /// <summary>A gust through leaves, with wooden chimes climbing a chord.</summary>
    public static readonly Recipe NatureWave = new(
        Tone.Noise(0.9f, Struck(0.3f, attack: 0.12f), BandPass(new Sweep(350, 2100, 0.5f), resonance: 2)),
        new Tone(Warm, 0.35f, new Sweep(110, 196, 0.2f), Struck(0.25f, attack: 0.04f)),
        Chime(587, delay: 0.06f, decay: 0.16f),
        Chime(784, delay: 0.13f, decay: 0.18f),
        Chime(1175, delay: 0.2f, decay: 0.24f));

    /// <summary>A thud, a crunch and scattering shards.</summary>
    public static readonly Recipe IceMeteor = new(
        new Tone(Warm, 0.7f, new Sweep(300, 82, 0.1f), Struck(0.15f, attack: 0.015f)),
        Tone.Noise(0.6f, Struck(0.14f, attack: 0.002f), BandPass(new Sweep(4600, 2200, 0.15f), resonance: 1.6f)),
        Chime(1976, delay: 0.02f, decay: 0.18f),
        Chime(2960, delay: 0.07f, decay: 0.1f),
        Chime(2349, delay: 0.13f, decay: 0.14f),
        Chime(1480, delay: 0.2f, decay: 0.22f));

    /// <summary>A wobbling zap, a splash and a few bubbles.</summary>
    public static readonly Recipe Hydroshock = new(
        new Tone(Hollow, 0.7f, new Sweep(900, 170, 0.16f), Struck(0.17f, attack: 0.012f)) { Vibrato = (42, 0.2f) },
        Tone.Noise(0.9f, Struck(0.22f, attack: 0.008f), BandPass(new Sweep(3200, 800, 0.3f), resonance: 1.6f)),
        Bubble(420, delay: 0.11f),
        Bubble(610, delay: 0.19f),
        Bubble(520, delay: 0.28f));

    /// <summary>A breath drawn in, and a shimmer that climbs away and thins out.</summary>
    public static readonly Recipe Banish = new(
        Tone.Noise(0.8f, Struck(0.34f, attack: 0.14f), BandPass(new Sweep(500, 3400, 0.45f), resonance: 2.2f)),
        new Tone(Hollow, 0.4f, new Sweep(330, 990, 0.35f), Struck(0.28f, attack: 0.08f)) { Vibrato = (9, 0.04f) },
        Chime(1319, delay: 0.1f, decay: 0.14f),
        Chime(1760, delay: 0.17f, decay: 0.16f),
        Chime(2349, delay: 0.24f, decay: 0.2f),
        Chime(3136, delay: 0.31f, decay: 0.26f));

    private static Tone Chime(float hertz, float delay, float decay) =>
        new(Sine, 0.26f, hertz, Struck(decay)) { Delay = delay };

    private static Tone Bubble(float hertz, float delay) =>
        new(Sine, 0.42f, new Sweep(hertz, 2.4f * hertz, 0.15f), Struck(0.06f, attack: 0.005f)) { Delay = delay };
}
