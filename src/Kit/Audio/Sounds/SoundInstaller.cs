namespace Tamrik.Audio.Sounds;

/// <summary>Gives a scene its sounds. It must come before any installer that makes objects which play them.</summary>
public sealed class SoundInstaller : Installer
{
    public required SoundCollection Collection { get; init; }

    public override void InstallBindings()
    {
        var source = new SoundSource(Collection, Container.Resolve<VolumeHandler>(), Transform);
        source.SetActive(true);
        Container.Bind<Source<SoundEnum>>(source);
        Container.Bind<ISoundSource>(source);
        Container.Bind<IDisposable>(source);
    }
}
