namespace Tamrik.Audio.Sounds;

public interface ISoundSource
{
    void SetListener(ISoundListener listener);
}

/// <summary>Plays short sounds over a pool of audio sources that grows when all of them are busy.</summary>
public sealed class SoundSource : Source<SoundEnum>, ISoundSource, IDisposable
{
    private const int DEFAULT_AUDIO_SOURCE_AMOUNT = 5;
    private const float FlatSoundDistance = 500;

    private readonly OrderedDictionary<SoundEnum, SoundEntity> _cachedSounds = [];

    // For each sound, the audio sources that have played it, and for whom they last did.
    private readonly Dictionary<SoundEnum, OrderedDictionary<AudioSource, int?>> _cachedAudioSources = [];

    // Every audio source and the owner that it was made for; only those without one are used again.
    private readonly OrderedDictionary<AudioSource, int?> _audioSorces = [];
    private readonly Transform _container;
    private readonly VolumeHandler _handler;
    private ISoundListener? _soundListener;
    private int _lastOwnerId;

    /// <exception cref="ArgumentException">The collection defines a sound twice.</exception>
    public SoundSource(SoundCollection collection, VolumeHandler handler, Transform parent)
    {
        _handler = handler;
        foreach (SoundEntity entity in collection.SoundEntities)
            _cachedSounds.Add(entity.SoundEnum, entity);

        _container = parent;
        for (int i = 0; i < DEFAULT_AUDIO_SOURCE_AMOUNT; i++)
            CreateAudioSource(_container, owner: null);
        _handler.OnVolumeChangedEvent += OnVolumeChangedEvent;
    }

    public override void Play(SoundEnum value)
    {
        if (CanPlay(value))
            Play(value, GetFreeOrCreate(owner: null), owner: null);
    }

    /// <summary>Does nothing until there is a listener.</summary>
    public void PlayFrom(Vector3 origin, SoundEnum value, int? owner)
    {
        if (_soundListener is null || !CanPlay(value))
            return;

        AudioSource source = GetFreeOrCreate(owner);
        source.Transform.Position = origin;
        Play(value, source, owner);
    }

    /// <summary>Stops the owner's audio source for the sound; if it has none, all that have played the sound.</summary>
    public void Stop(SoundEnum sound, int? owner)
    {
        if (!_cachedAudioSources.TryGetValue(sound, out OrderedDictionary<AudioSource, int?>? players))
            return;

        if (owner is not null && players.FirstOrDefault(player => player.Value == owner).Key is { } owned)
        {
            owned.Stop();
            return;
        }

        foreach (AudioSource source in players.Keys)
            source.Stop();
    }

    public void SetListener(ISoundListener listener) => _soundListener = listener;

    public void Dispose() => _handler.OnVolumeChangedEvent -= OnVolumeChangedEvent;

    protected override ISourceNode<SoundEnum> CreateNode() => new SoundNode(++_lastOwnerId, Play, PlayFrom, Stop);

    // Asked before an audio source is taken, so that a sound that is ignored doesn't grow the pool.
    private bool CanPlay(SoundEnum type) => IsActive && _cachedSounds.ContainsKey(type);

    private void Play(SoundEnum type, AudioSource source, int? owner)
    {
        SoundEntity entity = _cachedSounds[type];
        entity.LoadInto(source, _handler);
        source.Pitch = entity.Pitch;
        source.MaxDistance = entity.Is3D ? entity.Distance : FlatSoundDistance;
        source.SpatialBlend = entity.Is3D ? 1 : 0;
        source.Play();

        if (!_cachedAudioSources.TryGetValue(type, out OrderedDictionary<AudioSource, int?>? players))
            _cachedAudioSources[type] = players = [];
        players[source] = owner;
    }

    private AudioSource GetFreeOrCreate(int? owner)
    {
        foreach ((AudioSource source, int? madeFor) in _audioSorces)
        {
            if (madeFor is null && !source.IsPlaying)
                return source;
        }

        return CreateAudioSource(_container, owner);
    }

    private AudioSource CreateAudioSource(Transform container, int? owner)
    {
        AudioSource source = new SceneObject("SoundSource", container).Add(new AudioSource());
        _audioSorces.Add(source, owner);
        return source;
    }

    private void OnVolumeChangedEvent(VolumeType type, float value)
    {
        foreach ((SoundEnum sound, SoundEntity entity) in _cachedSounds)
        {
            if (!entity.Follows(type) || _cachedAudioSources.GetValueOrDefault(sound) is not { } players)
                continue;

            foreach (AudioSource source in players.Keys)
                source.Volume = entity.GetVolume(_handler);
        }
    }
}
