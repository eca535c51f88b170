/*
 * Looks a track up in the collection, creates an audio source for it on its first play and reuses
 * that source from then on, so different tracks can sound together while one track never overlaps
 * itself. Players call in through the nodes from CreateNode, and these all act on the same audio
 * sources. Volume changes arrive through the handler's event until Dispose unsubscribes.
 */
namespace Tamrik.Audio.Musics;

/// <summary>Plays whole tracks, each on an audio source of its own.</summary>
public sealed class MusicSource : Source<MusicEnum>, IDisposable
{
    private readonly OrderedDictionary<MusicEnum, MusicEntity> _cachedMusics = [];
    /// <summary>
    /// Only OnPlay adds to this, so a track that was never played has no entry, and Stop and
    /// IsPlaying take it as silent.
    /// </summary>
    private readonly Dictionary<MusicEnum, AudioSource> _entities = [];
    private readonly Transform _container;
    private readonly VolumeHandler _handler;

    /// <exception cref="ArgumentException">The collection defines a track twice.</exception>
    public MusicSource(MusicCollection collection, Transform parent, VolumeHandler volumeHandler)
    {
        // Runs before the subscription below, so a duplicate that throws leaves no handler
        // attached.
        foreach (MusicEntity entity in collection.SoundEntities)
            _cachedMusics.Add(entity.MusicEnum, entity);

        _container = parent;
        _handler = volumeHandler;
        _handler.OnVolumeChangedEvent += OnVolumeChangedEvent;
    }

    /// <summary>A track that is playing starts again.</summary>
    public override void Play(MusicEnum value)
    {
        // Returns before Stop, so while the source is inactive a track that is already playing is
        // left alone.
        if (!IsActive)
            return;

        Stop(value);
        OnPlay(value);
    }

    public void Stop(MusicEnum value) => _entities.GetValueOrDefault(value)?.Stop();

    public bool IsPlaying(MusicEnum value) => _entities.GetValueOrDefault(value) is { IsPlaying: true };

    public void Dispose() => _handler.OnVolumeChangedEvent -= OnVolumeChangedEvent;

    protected override ISourceNode<MusicEnum> CreateNode() => new MusicNode(Play, Stop, IsPlaying);

    private void OnPlay(MusicEnum value)
    {
        // A track that the collection doesn't define is ignored without an error.
        if (!_cachedMusics.TryGetValue(value, out MusicEntity? entity))
            return;

        if (!_entities.TryGetValue(value, out AudioSource? source))
            _entities[value] = source = new SceneObject("MusicSource", _container).Add(new AudioSource());

        entity.LoadInto(source, _handler);
        source.Play();
    }

    private void OnVolumeChangedEvent(VolumeType type, float value)
    {
        // The passed value is not used: an entity's volume also depends on the master, so it is
        // worked out again from the handler.
        foreach ((MusicEnum music, MusicEntity entity) in _cachedMusics)
        {
            if (entity.Follows(type) && _entities.TryGetValue(music, out AudioSource? source))
                source.Volume = entity.GetVolume(_handler);
        }
    }
}
