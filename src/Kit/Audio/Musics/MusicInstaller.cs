/*
 * Builds the scene's music source on top of a VolumeHandler, which has to be resolvable by then,
 * and at start instantiates each player template under this transform and calls its Init.
 */
namespace Tamrik.Audio.Musics;

/// <summary>Gives a scene its music, and spawns the players when the scene starts.</summary>
public sealed class MusicInstaller : Installer
{
    public required MusicCollection Collection { get; init; }
    public IReadOnlyList<ITemplate<MonoMusicHandler>> MusicHandlers { get; init; } = [];

    public override void InstallBindings()
    {
        var source = new MusicSource(Collection, Transform, Container.Resolve<VolumeHandler>());
        // A source starts inactive and would ignore every Play until this call.
        source.SetActive(true);
        Container.Bind<Source<MusicEnum>>(source);
        Container.Bind<IDisposable>(source);
    }

    protected override void OnStart()
    {
        foreach (ITemplate<MonoMusicHandler> template in MusicHandlers)
            Container.Instantiate(template, Transform).Init();
    }
}
