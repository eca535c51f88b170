using Tamrik.StateMachines;

namespace BRASK.Cameras;

public sealed class MainCameraStateMachine(State[] states) : StateMachine(states);

/// <summary>Entering starts the camera towards a point; nothing waits for it to arrive.</summary>
public abstract class CameraPointState(MainCamera mainCamera, Transform point) : State
{
    private readonly MainCamera _mainCamera = mainCamera;
    private readonly Transform _point = point;

    public override void Enter()
    {
        base.Enter();
        _mainCamera.Owner.Scene.StartRoutine(_mainCamera.SetPosition(_point.Position));
    }
}

/// <summary>The view of the board, while a card is chosen and the groups are arranged.</summary>
public sealed class GridCameraState(MainCamera mainCamera, Transform point)
    : CameraPointState(mainCamera, point), IInitialState;

public sealed class FightCameraState(MainCamera mainCamera, Transform point) : CameraPointState(mainCamera, point);
