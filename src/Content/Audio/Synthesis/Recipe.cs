namespace BRASK.Content;

/// <summary>Tones that sound together: an effect, a drum or an instrument.</summary>
internal sealed class Recipe(params Tone[] tones)
{
    /// <summary>The frequency at which a tone's pitch reads as hertz.</summary>
    public const float Unpitched = 1;

    /// <summary>Whether the length of a note makes a difference.</summary>
    public bool IsHeld { get; } = tones.Any(tone => tone.Envelope.IsHeld);

    public float[] Render(float hertz, float noteSeconds)
    {
        float[] sound = new float[Samples.In(Length(noteSeconds))];
        for (int i = 0; i < tones.Length; i++)
            tones[i].AddTo(sound, hertz, noteSeconds, seed: i + 1);
        return sound;
    }

    public AudioClip ToClip(string name) => new(name, Length(0), () => Samples.Normalise(Render(Unpitched, 0)));

    private float Length(float noteSeconds) => tones.Max(tone => tone.Length(noteSeconds));
}
