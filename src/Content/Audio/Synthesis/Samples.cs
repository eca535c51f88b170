using System.Runtime.InteropServices;

namespace BRASK.Content;

/// <summary>Arithmetic on stretches of sound.</summary>
internal static class Samples
{
    // Every clip peaks here, so that its volume alone says how loud it can get.
    private const float Peak = 0.9f;

    public static int In(double seconds) => (int)Math.Round(seconds * AudioClip.SampleRate);

    public static float Seconds(int count) => (float)count / AudioClip.SampleRate;

    /// <summary>Adds a sound to a loop; what runs over the end comes round to the start.</summary>
    public static void AddToLoop(Span<float> loop, int start, ReadOnlySpan<float> sound, float level)
    {
        int fitting = Math.Min(sound.Length, loop.Length - start);
        Add(loop[start..], sound[..fitting], level);
        Add(loop, sound[fitting..], level);
    }

    public static float[] Normalise(float[] sound)
    {
        float loudest = 0;
        foreach (float sample in sound)
        {
            if (Math.Abs(sample) > loudest)
                loudest = Math.Abs(sample);
        }

        float gain = Peak / loudest;
        foreach (ref float sample in sound.AsSpan())
            sample *= gain;
        return sound;
    }

    private static void Add(Span<float> target, ReadOnlySpan<float> sound, float level)
    {
        ReadOnlySpan<Vector4> fours = MemoryMarshal.Cast<float, Vector4>(sound);
        Span<Vector4> targetFours = MemoryMarshal.Cast<float, Vector4>(target);
        for (int i = 0; i < fours.Length; i++)
            targetFours[i] += fours[i] * level;
        for (int i = fours.Length * 4; i < sound.Length; i++)
            target[i] += sound[i] * level;
    }
}
