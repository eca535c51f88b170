using Tamrik.Audio;
using Tamrik.Viewports;

namespace BRASK.Windows;

/// <summary>Switches all sound on or off, and remembers the choice.</summary>
public sealed class AudioToggleButton : Component
{
    private const string KEY = "audio";

    private bool _isEnable;
    private VolumeHandler _handler = null!;

    public required ButtonBehaviour Button { get; init; }
    public required Image Image { get; init; }
    public required Sprite OnEnableSprite { get; init; }
    public required Sprite OnDisableSprite { get; init; }

    internal static bool IsStoredOn => Preferences.Current.GetInt(KEY, defaultValue: 1) != 0;

    [Inject]
    public void Construct(VolumeHandler handler)
    {
        _handler = handler;
        Button.Init(OnClick);
        Toggle(IsStoredOn);
    }

    public void Toggle(bool isEnable)
    {
        _isEnable = isEnable;
        _handler.SetVolume(VolumeType.ALL, isEnable ? 1 : 0);
        Image.Sprite = isEnable ? OnEnableSprite : OnDisableSprite;
        Preferences.Current.SetInt(KEY, isEnable ? 1 : 0);
    }

    private void OnClick() => Toggle(!_isEnable);
}

/// <summary>Applies the stored choice when the game starts, since music may begin before any button exists.</summary>
public sealed class StoredAudioSwitch : Component
{
    [Inject]
    public void Construct(VolumeHandler handler) =>
        handler.SetVolume(VolumeType.ALL, AudioToggleButton.IsStoredOn ? 1 : 0);
}
