namespace Tamrik.Applications;

/// <summary>Sets the frame rate that the host aims for.</summary>
public sealed class FrameRateLocker : Installer
{
    public int FrameRate { get; init; } = 60;

    public override void InstallBindings() => Runtime.Current.TargetFrameRate = FrameRate;
}
