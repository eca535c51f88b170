namespace Engine;

/// <summary>One voice. Whether it plays follows from the clock, so a game is the same without a sound device.</summary>
public sealed class AudioSource : Component
{
    private int _voice;
    private double _endsAt = double.NegativeInfinity;

    public AudioClip? Clip { get; set; }
    public bool IsLoop { get; set; }
    public float Pitch { get; set; } = 1;

    /// <summary>How far the distance from the camera counts: 0 not at all, 1 fully.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>Where a fully spatial sound has faded to nothing.</summary>
    public float MaxDistance { get; set; } = 500;

    public float Volume
    {
        get;
        set
        {
            field = value;
            if (IsPlaying)
                Output?.SetVolume(_voice, HeardVolume);
        }
    } = 1;

    public bool IsPlaying => Time.Real < _endsAt;

    private IAudioOutput? Output => Owner.Runtime.Host.Audio;

    private float HeardVolume
    {
        get
        {
            Vector2 ear = Owner.Runtime.MainCamera?.Transform.Position.XY() ?? Vector2.Zero;
            float distance = Vector2.Distance(ear, Transform.Position.XY());
            return Volume * (1 - SpatialBlend * (distance < MaxDistance ? distance / MaxDistance : 1));
        }
    }

    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled)
            return;

        _endsAt = IsLoop ? double.PositiveInfinity : Time.Real + Clip.Length / Pitch;
        Output?.Play(_voice, Clip, HeardVolume, Pitch, IsLoop);
    }

    public void Stop()
    {
        if (IsPlaying)
            Output?.Stop(_voice);
        _endsAt = double.NegativeInfinity;
    }

    protected override void OnDisable() => Stop();

    private protected override void OnAttach() => _voice = Owner.Runtime.NextId();
}
