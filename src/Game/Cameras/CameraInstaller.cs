namespace BRASK.Cameras;

/// <summary>Binds the camera, its states and its shake, and starts it towards the board.</summary>
public sealed class CameraInstaller : Installer
{
    public required MainCamera Camera { get; init; }
    public required Transform PreviewPoint { get; init; }
    public required Transform FightPoint { get; init; }

    public override void InstallBindings()
    {
        MainCameraStateMachine machine = Container.Bind(new MainCameraStateMachine(
            [new GridCameraState(Camera, PreviewPoint), new FightCameraState(Camera, FightPoint)]));
        Container.Bind(new CameraShakeHandler(Camera));
        Container.Bind(Camera);
        machine.Start();
    }
}
