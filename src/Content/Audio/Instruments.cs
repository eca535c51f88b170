/*
 * Describes each instrument and drum as a recipe of layered tones, built once and shared by the
 * scores through Line. Score.Render keys its rendered notes by recipe, pitch and length, so lines
 * that share an instrument also share its sounds. It passes on a note's length only when the
 * recipe's IsHeld is set. Instruments scale with the note, while Drums have fixed pitches and are
 * played through Line.Beat, which passes Recipe.Unpitched.
 */
using static BRASK.Content.Envelope;
using static BRASK.Content.Filter;
using static BRASK.Content.Wave;

namespace BRASK.Content;

/// <summary>The band. Each tone reads: wave, level, pitch as a multiple of the note, envelope, filter.</summary>
internal static class Instruments
{
    /// <summary>
    /// The 5.9 overtone is no whole multiple and dies within moments, so it colours only the start
    /// of the note.
    /// </summary>
    public static readonly Recipe ThumbPiano = new(
        new Tone(Sine, 1, 1, Struck(0.7f)),
        new Tone(Sine, 0.25f, 2, Struck(0.3f)),
        new Tone(Sine, 0.14f, 5.9f, Struck(0.06f)));

    public static readonly Recipe Marimba = new(
        new Tone(Sine, 1, 1, Struck(0.35f)),
        new Tone(Sine, 0.3f, 4, Struck(0.09f)));

    public static readonly Recipe Bell = new(
        new Tone(Sine, 1, 1, Struck(1.1f)),
        new Tone(Sine, 0.3f, 2.003f, Struck(0.7f)),
        new Tone(Sine, 0.14f, 4.01f, Struck(0.3f)),
        new Tone(Sine, 0.07f, 6.8f, Struck(0.1f)));

    /// <summary>
    /// A saw is rich in overtones; the falling filter takes them away as the note fades, as on a
    /// plucked string.
    /// </summary>
    public static readonly Recipe Harp = new(
        new Tone(Saw, 1, 1, Struck(0.5f), LowPass(new Sweep(3200, 700, 0.25f))));

    public static readonly Recipe Ukulele = new(
        new Tone(Saw, 1, 1, Held(0.004f, 0.25f, 0.1f, 0.06f), LowPass(new Sweep(4200, 1100, 0.12f))));

    public static readonly Recipe Piano = new(
        new Tone(Warm, 0.8f, 1, Held(0.005f, 0.9f, 0.15f, 0.15f)));

    /// <summary>
    /// Slides up into each note: A4 starts at 440 * 0.985 = 433.4 hertz. The noise adds a short
    /// puff of breath.
    /// </summary>
    public static readonly Recipe Flute = new(
        new Tone(Warm, 0.75f, new Sweep(0.985f, 1, 0.04f), Held(0.025f, 0.3f, 0.65f, 0.06f))
        { Vibrato = (5.5f, 0.004f) },
        Tone.Noise(0.12f, Struck(0.08f, attack: 0.01f), BandPass(2600)));

    public static readonly Recipe Clarinet = new(
        new Tone(Hollow, 1, 1, Held(0.03f, 0.4f, 0.7f, 0.08f)) { Vibrato = (5, 0.003f) });

    public static readonly Recipe Brass = new(
        new Tone(Saw, 0.9f, new Sweep(0.975f, 1, 0.05f), Held(0.015f, 0.25f, 0.65f, 0.06f),
            LowPass(new Sweep(4200, 2000, 0.25f), resonance: 1.1f))
        { Vibrato = (6, 0.004f) },
        new Tone(Hollow, 0.25f, 1.004f, Held(0.02f, 0.25f, 0.65f, 0.06f)));

    /// <summary>
    /// Two slightly detuned layers beat against each other: at A4 they sound at 439.12 and 441.32
    /// hertz, about 2.2 beats a second.
    /// </summary>
    public static readonly Recipe Strings = new(
        new Tone(Warm, 0.6f, 0.998f, Held(0.25f, 1, 0.8f, 0.35f)),
        new Tone(Warm, 0.4f, 1.003f, Held(0.35f, 1, 0.8f, 0.35f)));

    public static readonly Recipe RoundBass = new(
        new Tone(Warm, 0.8f, 1, Held(0.008f, 0.5f, 0.4f, 0.05f)));

    public static readonly Recipe GrowlBass = new(
        new Tone(Saw, 1, 1, Held(0.005f, 0.2f, 0.45f, 0.03f), LowPass(new Sweep(1500, 380, 0.14f), resonance: 1.4f)));
}

/// <summary>The percussion; pitches are in hertz.</summary>
internal static class Drums
{
    /// <summary>
    /// The fast fall in pitch gives the thump; a steady 52 hertz would only hum.
    /// </summary>
    public static readonly Recipe Kick = new(
        new Tone(Sine, 1, new Sweep(170, 52, 0.07f), Struck(0.16f)));

    public static readonly Recipe Tom = new(
        new Tone(Sine, 1, new Sweep(210, 110, 0.1f), Struck(0.22f)),
        Tone.Noise(0.6f, Struck(0.04f), LowPass(1400)));

    public static readonly Recipe Snare = new(
        new Tone(Sine, 0.5f, new Sweep(280, 185, 0.04f), Struck(0.07f)),
        Tone.Noise(1, Struck(0.12f), BandPass(2600, resonance: 0.8f)));

    public static readonly Recipe Brush = new(
        Tone.Noise(1, Struck(0.14f, attack: 0.012f), BandPass(3400, resonance: 0.8f)));

    public static readonly Recipe Shaker = new(
        Tone.Noise(1, Struck(0.045f, attack: 0.008f), BandPass(7000, resonance: 1.4f)));

    public static readonly Recipe WoodBlock = new(
        new Tone(Sine, 1, 880, Struck(0.04f, attack: 0.001f)),
        new Tone(Sine, 0.4f, 1390, Struck(0.025f, attack: 0.001f)));

    /// <summary>
    /// High resonance narrows each noise band until it rings. The second starts 0.015 seconds late,
    /// so one hit sounds like several bells.
    /// </summary>
    public static readonly Recipe SleighBells = new(
        Tone.Noise(0.5f, Struck(0.16f, attack: 0.01f), BandPass(6200, resonance: 9)),
        Tone.Noise(0.4f, Struck(0.12f), BandPass(8300, resonance: 9)) with { Delay = 0.015f });
}
