/*
 * Keeps the channel volumes that audio entities multiply into their own, and announces each change
 * so that the sources can update what is already playing.
 */
using Tamrik.Helpers;

namespace Tamrik.Audio;

public enum VolumeType
{
    /// <summary>The master channel.</summary>
    ALL = 0,
    MUSIC = 1,
    SOUND = 2,
    AMBIENT = 3,
}

/// <summary>One volume from 0 to 1 for each channel.</summary>
public sealed class VolumeHandler
{
    private readonly Dictionary<VolumeType, float> _volumes =
        EnumExtensions.GetValues<VolumeType>().ToDictionary(type => type, _ => 1f);

    public event Action<VolumeType, float>? OnVolumeChangedEvent;

    /// <summary>No channel is louder than the master.</summary>
    public float GetVolume(VolumeType type) => Math.Min(_volumes.GetValueOrDefault(type), _volumes[VolumeType.ALL]);

    public void SetVolume(VolumeType type, float value)
    {
        if (!_volumes.ContainsKey(type))
            return;

        // Stored before the event is raised, because listeners read it back through GetVolume.
        // They are sent the channel's own value, not the capped one: with the master at 0.4,
        // setting MUSIC to 0.9 sends 0.9 while GetVolume returns 0.4.
        _volumes[type] = Maths.Clamp01(value);
        OnVolumeChangedEvent?.Invoke(type, _volumes[type]);
    }
}

public sealed class VolumeInstaller : Installer
{
    public override void InstallBindings() => Container.Bind(new VolumeHandler());
}
