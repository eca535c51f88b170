namespace BRASK.Content;

/// <summary>One cycle of an oscillator, summed from a few harmonics so that high notes stay clean.</summary>
internal sealed class Wave
{
    private const int Size = 1024;

    public static readonly Wave Sine = new(1);
    public static readonly Wave Warm = new(1, 0.45f, 0.2f, 0.08f, 0.03f);
    public static readonly Wave Hollow = new(1, 0.06f, 0.24f, 0.02f, 0.08f, 0, 0.03f);
    public static readonly Wave Saw = new([.. Enumerable.Range(1, 16).Select(harmonic => 0.6f / harmonic)]);

    /// <summary>Has no cycle: a tone with this wave plays white noise.</summary>
    public static readonly Wave Noise = new();

    private readonly float[] _cycle = new float[Size + 1];

    private Wave(params float[] harmonics)
    {
        for (int i = 0; i <= Size; i++)
        {
            for (int h = 0; h < harmonics.Length; h++)
                _cycle[i] += harmonics[h] * MathF.Sin(MathF.Tau * (h + 1) * i / Size);
        }
    }

    /// <summary>Fills the block and returns the phase after it. Phase and step are in cycles, below 1.</summary>
    public float Fill(Span<float> block, float phase, float step)
    {
        foreach (ref float sample in block)
        {
            int index = (int)(phase * Size);
            sample = _cycle[index] + (_cycle[index + 1] - _cycle[index]) * (phase * Size - index);
            phase += step;
            if (phase >= 1)
                phase -= 1;
        }

        return phase;
    }
}

/// <summary>White noise that is the same for the same seed, and needs no running game.</summary>
internal struct WhiteNoise(int seed)
{
    private uint _state = unchecked((uint)seed * 2_654_435_761) | 1;

    public void Fill(Span<float> block)
    {
        foreach (ref float sample in block)
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            sample = unchecked((int)_state) / (float)int.MaxValue;
        }
    }
}
