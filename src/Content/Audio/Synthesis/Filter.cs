namespace BRASK.Content;

/// <summary>A two-pole filter whose cutoff, in hertz, may sweep.</summary>
internal sealed record Filter(Sweep Cutoff, float Resonance, bool IsBand)
{
    public static Filter LowPass(Sweep cutoff, float resonance = 0.7f) => new(cutoff, resonance, IsBand: false);

    public static Filter BandPass(Sweep centre, float resonance = 1) => new(centre, resonance, IsBand: true);

    /// <summary>Filters one block in place; the memory carries over to the next.</summary>
    public void Apply(Span<float> block, float time, ref (float Band, float Low) memory)
    {
        float gain = MathF.Tan(MathF.PI * Cutoff.At(time) / AudioClip.SampleRate);
        float scale = 1 / (1 + gain * (gain + 1 / Resonance));
        (float heldBand, float heldLow) = memory;
        foreach (ref float sample in block)
        {
            float band = scale * (heldBand + gain * (sample - heldLow));
            float low = heldLow + gain * band;
            (heldBand, heldLow) = (2 * band - heldBand, 2 * low - heldLow);
            sample = IsBand ? band : low;
        }

        memory = (heldBand, heldLow);
    }
}
