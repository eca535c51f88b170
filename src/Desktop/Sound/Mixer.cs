using System.Threading;

namespace BRASK.Desktop;

/// <summary>Sums the voices into one mono signal. The game plays on one thread, the device mixes on another.</summary>
public sealed class Mixer : IAudioOutput
{
    private const float Ceiling = 0.95f;

    // Per sample: the limiter lets go over about a quarter of a second.
    private const float Release = 1 - 4f / AudioClip.SampleRate;

    // In seconds: anything longer is a piece of music.
    private const float LongestSound = 10;

    private readonly Lock _gate = new();
    private readonly Dictionary<AudioClip, Task<float[]>> _samples = [];
    private readonly List<Voice> _voices = [];
    private float _peak = Ceiling;

    /// <summary>Makes a clip's samples in the background, once. A voice is silent until they are there.</summary>
    public Task<float[]> Prepare(AudioClip clip)
    {
        if (!_samples.TryGetValue(clip, out Task<float[]>? samples))
            _samples[clip] = samples = StartMaking(clip);
        return samples;
    }

    public void Play(int voice, AudioClip clip, float volume, float pitch, bool isLoop)
    {
        Stop(voice);
        var started = new Voice(voice, Prepare(clip), volume, pitch, isLoop);
        lock (_gate)
            _voices.Add(started);
    }

    public void SetVolume(int voice, float volume)
    {
        lock (_gate)
            Find(voice)?.Volume = volume;
    }

    public void Stop(int voice)
    {
        lock (_gate)
            Find(voice)?.IsStopping = true;
    }

    /// <summary>Fills the buffer with the next samples, which never leave the range from -1 to 1.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (_gate)
        {
            for (int i = _voices.Count - 1; i >= 0; i--)
            {
                if (!_voices[i].AddTo(output))
                    _voices.RemoveAt(i);
            }
        }

        foreach (ref float sample in output)
        {
            _peak = Math.Max(Math.Max(MathF.Abs(sample), _peak * Release), Ceiling);
            sample *= Ceiling / _peak;
        }
    }

    private static Task<float[]> StartMaking(AudioClip clip) => Task.Run(() =>
    {
        try
        {
            float[] samples = clip.Samples;

            // A track leaves the sounds of its notes behind, megabytes of large objects that the collector would
            // otherwise leave where they are until long after, while the scene that it came with builds.
            if (clip.Length > LongestSound)
                GC.Collect(2, GCCollectionMode.Forced, blocking: false);
            return samples;
        }
        catch (Exception exception)
        {
            DesktopHost.Report(LogLevel.Error, $"The sound {clip.Name} could not be made: {exception}");
            return [];
        }
    });

    private Voice? Find(int id)
    {
        foreach (Voice voice in _voices)
        {
            if (voice.Id == id && !voice.IsStopping)
                return voice;
        }

        return null;
    }
}
