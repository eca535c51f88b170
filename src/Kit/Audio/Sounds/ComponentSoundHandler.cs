namespace Tamrik.Audio.Sounds;

/// <summary>Plays sounds for its object, once it has been injected.</summary>
public class ComponentSoundHandler : Component
{
    private ISoundNode? _sourceNode;

    /// <summary>Whether a sound that is given an origin is played from there.</summary>
    public bool IsLocalSpace { get; init; }

    [Inject]
    public void Construct(Source<SoundEnum> source) => _sourceNode = source.GetOrCreateNode(this) as ISoundNode;

    public void Play(SoundEnum sound) => SourceNodes.Expect(this, _sourceNode)?.Play(sound);

    public void Play(Vector3 origin, SoundEnum sound)
    {
        if (IsLocalSpace)
            SourceNodes.Expect(this, _sourceNode)?.PlayLocal(origin, sound);
        else
            Play(sound);
    }

    public void Stop(SoundEnum sound) => _sourceNode?.Stop(sound);
}
