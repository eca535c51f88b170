/*
 * Relays one owner's calls to the delegates that SoundSource passes in, adding the owner's id to
 * local plays and to stops.
 */
namespace Tamrik.Audio.Sounds;

public interface ISoundNode : ISourceNode<SoundEnum>
{
    void PlayLocal(Vector3 origin, SoundEnum sound);

    void Stop(SoundEnum sound);
}

/// <summary>Marks one owner's local sounds with its id, so that its <see cref="Stop"/> finds them again.</summary>
public sealed class SoundNode(
    int ownerId,
    Action<SoundEnum>? play,
    Action<Vector3, SoundEnum, int?>? playLocal,
    Action<SoundEnum, int?>? stop) : ISoundNode
{
    private event Action<SoundEnum>? _play = play;
    private event Action<Vector3, SoundEnum, int?>? _playLocal = playLocal;
    private event Action<SoundEnum, int?>? _stop = stop;

    public void PlayLocal(Vector3 origin, SoundEnum sound) => _playLocal?.Invoke(origin, sound, ownerId);

    public void Stop(SoundEnum sound) => _stop?.Invoke(sound, ownerId);

    /// <summary>
    /// Passes no id, so the sound is recorded without an owner; unless this owner has also played
    /// it locally, its Stop finds no match and stops all audio sources that have played the sound.
    /// </summary>
    public void Play(SoundEnum sound) => _play?.Invoke(sound);
}
