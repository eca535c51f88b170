namespace Engine;

/// <summary>A sound whose length is known at once and whose samples are only made when a device wants them.</summary>
public sealed class AudioClip(string name, float length, Func<float[]> render)
{
    public const int SampleRate = 44100;

    private readonly Lazy<float[]> _samples = new(render);

    public string Name => name;

    /// <summary>Seconds at pitch 1.</summary>
    public float Length => length;

    /// <summary>Mono samples from -1 to 1. Safe to ask for from any thread.</summary>
    public float[] Samples => _samples.Value;
}

/// <summary>The host's sound device. A voice is one audio source; playing on it replaces what it played.</summary>
public interface IAudioOutput
{
    void Play(int voice, AudioClip clip, float volume, float pitch, bool isLoop);

    void SetVolume(int voice, float volume);

    void Stop(int voice);
}
