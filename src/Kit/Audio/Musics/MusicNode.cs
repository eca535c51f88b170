/*
 * Forwards one player's calls to the delegates that MusicSource passes in, and holds no playback
 * state of its own, so a track stopped through one node is stopped for every player.
 */
namespace Tamrik.Audio.Musics;

/// <summary>One player's way into a <see cref="MusicSource"/>.</summary>
public sealed class MusicNode(
    Action<MusicEnum>? playAction,
    Action<MusicEnum>? stopAction,
    Func<MusicEnum, bool> isPlaying) : ISourceNode<MusicEnum>
{
    private event Action<MusicEnum>? _playAction = playAction;
    private event Action<MusicEnum>? _stopAction = stopAction;
    private event Func<MusicEnum, bool> _isPlaying = isPlaying;

    public void Play(MusicEnum music) => _playAction?.Invoke(music);

    public void Stop(MusicEnum music) => _stopAction?.Invoke(music);

    public bool IsPlaying(MusicEnum music) => _isPlaying(music);
}
