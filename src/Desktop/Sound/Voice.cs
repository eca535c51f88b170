namespace BRASK.Desktop;

/// <summary>One playing of a clip. Its loudness glides, also when it is stopped, since a jump would click.</summary>
internal sealed class Voice(int id, Task<float[]> clip, float volume, float pitch, bool isLoop)
{
    // Per sample: from full volume to none in 10 ms.
    private const float Glide = 100f / AudioClip.SampleRate;

    private double _position;
    private float? _gain;

    public int Id => id;
    public float Volume { get; set; } = volume;
    public bool IsStopping { get; set; }

    /// <summary>False once it has nothing more to add.</summary>
    public bool AddTo(Span<float> output)
    {
        if (!clip.IsCompleted)
            return !IsStopping;

        float[] samples = clip.Result;
        float target = IsStopping ? 0 : Volume;
        float gain = _gain ?? target;
        foreach (ref float sum in output)
        {
            if (_position >= samples.Length)
                return false;

            int index = (int)_position;
            float next = index + 1 < samples.Length ? samples[index + 1] : isLoop ? samples[0] : 0;
            gain = Math.Clamp(target, gain - Glide, gain + Glide);
            sum += float.Lerp(samples[index], next, (float)(_position - index)) * gain;
            _position += Math.Max(0, pitch);
            if (isLoop && _position >= samples.Length)
                _position %= samples.Length;
        }

        _gain = gain;
        return !IsStopping || gain > 0;
    }
}
