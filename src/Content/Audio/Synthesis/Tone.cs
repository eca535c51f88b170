namespace BRASK.Content;

/// <summary>One layer of a sound: an oscillator, through a filter if it has one, shaped by an envelope.</summary>
/// <param name="Pitch">A multiple of the note's frequency; in hertz where no note is played.</param>
internal sealed record Tone(Wave Wave, float Level, Sweep Pitch, Envelope Envelope, Filter? Filter = null)
{
    // Pitch, cutoff and envelope are worked out once for this many samples.
    private const int BlockSize = 32;

    /// <summary>Seconds between the start of the sound and of this layer.</summary>
    public float Delay { get; init; }

    /// <summary>The depth is a fraction of the pitch.</summary>
    public (float Hertz, float Depth) Vibrato { get; init; }

    public static Tone Noise(float level, Envelope envelope, Filter filter) =>
        new(Wave.Noise, level, 0, envelope, filter);

    public float Length(float noteSeconds) => Delay + Envelope.Length(noteSeconds);

    public void AddTo(Span<float> sound, float hertz, float noteSeconds, int seed)
    {
        Span<float> output = sound[Samples.In(Delay)..Samples.In(Length(noteSeconds))];
        Span<float> buffer = new float[BlockSize];
        var noise = new WhiteNoise(seed);
        (float, float) filterMemory = default;
        float phase = 0;
        float gain = 0;

        for (int start = 0; start < output.Length; start += BlockSize)
        {
            Span<float> block = buffer[..Math.Min(BlockSize, output.Length - start)];
            float time = Samples.Seconds(start);
            if (Wave == Wave.Noise)
                noise.Fill(block);
            else
                phase = Wave.Fill(block, phase, hertz * PitchAt(time) / AudioClip.SampleRate);
            Filter?.Apply(block, time, ref filterMemory);

            float endGain = Level * Envelope.At(Samples.Seconds(start + block.Length), noteSeconds);
            float slope = (endGain - gain) / block.Length;
            for (int i = 0; i < block.Length; i++)
                output[start + i] += block[i] * (gain + slope * i);
            gain = endGain;
        }
    }

    private float PitchAt(float time) =>
        Pitch.At(time) * (1 + Vibrato.Depth * MathF.Sin(MathF.Tau * Vibrato.Hertz * time));
}
