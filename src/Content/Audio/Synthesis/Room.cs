namespace BRASK.Content;

/// <summary>The space that a track is played in: echoes that grow duller and fall by 60 dB over the seconds.</summary>
internal sealed record Room(float Level, float Seconds)
{
    private const float Brightness = 0.45f;

    // In samples. Primes, so that the echoes don't pile up on one pitch.
    private static readonly int[] Delays = [1327, 1693, 2111, 2647, 3299];

    public float[] Around(float[] loop)
    {
        float[] heard = [.. loop];
        foreach (int delay in Delays)
            AddEchoes(loop, heard, delay);
        return heard;
    }

    private void AddEchoes(float[] loop, float[] heard, int delay)
    {
        float feedback = MathF.Pow(0.001f, Samples.Seconds(delay) / Seconds);
        float level = Level / Delays.Length;
        float[] line = new float[delay];
        float echo = 0;
        int slot = 0;

        // Starts before the loop point, so that the end of the track still rings at its start.
        for (int i = -Samples.In(2 * Seconds); i < loop.Length; i++)
        {
            echo = echo * (1 - Brightness) + line[slot] * Brightness;
            line[slot] = loop[i < 0 ? i + loop.Length : i] + echo * feedback;
            if (++slot == delay)
                slot = 0;
            if (i >= 0)
                heard[i] += echo * level;
        }
    }
}
