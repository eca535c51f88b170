/*
 * Holds the settings of one clip and copies them onto an audio source; the volume written there is
 * a snapshot, so MusicSource and SoundSource use Follows and GetVolume to rewrite it when a
 * channel changes.
 */
namespace Tamrik.Audio;

/// <summary>What the settings of a sound and of a music track have in common.</summary>
public abstract class AudioEntity
{
    public required AudioClip AudioClip { get; init; }
    public bool IsLoop { get; init; }
    public VolumeType VolumeType { get; init; }
    public float Volume { get; init; } = 0.5f;

    internal bool Follows(VolumeType channel) => channel == VolumeType.ALL || channel == VolumeType;

    /// <summary>
    /// With the channel at 0.5, the master at 0.8 and Volume at 0.5, the result is 0.5 * 0.5 * 0.8
    /// = 0.2; an entity on the master channel itself skips the last factor.
    /// </summary>
    internal float GetVolume(VolumeHandler handler) =>
        handler.GetVolume(VolumeType) * Volume
        * (VolumeType == VolumeType.ALL ? 1 : handler.GetVolume(VolumeType.ALL));

    internal void LoadInto(AudioSource source, VolumeHandler handler)
    {
        source.Clip = AudioClip;
        source.IsLoop = IsLoop;
        source.Volume = GetVolume(handler);
    }
}
