namespace Tamrik.Audio.Musics;

/// <summary>A music player; it can play once it has been injected.</summary>
public class MonoMusicHandler : Component
{
    private MusicNode? _musicNode;

    public Source<MusicEnum>? Source { get; private set; }

    [Inject]
    public void Construct(Source<MusicEnum> source)
    {
        Source = source;
        _musicNode = source.GetOrCreateNode(this) as MusicNode;
    }

    public virtual void Init() { }

    public void Play(MusicEnum music) => SourceNodes.Expect(this, _musicNode)?.Play(music);

    public void Stop(MusicEnum music) => SourceNodes.Expect(this, _musicNode)?.Stop(music);

    public bool IsPlaying(MusicEnum music) => SourceNodes.Expect(this, _musicNode)?.IsPlaying(music) ?? false;
}

/// <summary>Plays one track from the start of its scene.</summary>
public sealed class SceneMainTheme : MonoMusicHandler
{
    public required MusicEnum MusicEnum { get; init; }

    public override void Init() => Play(MusicEnum);
}
