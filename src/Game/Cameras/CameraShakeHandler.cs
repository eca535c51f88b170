using Tamrik.Feedbacks;

namespace BRASK.Cameras;

public interface ICameraShaker
{
    event Action? OnCallShakeCameraEvent;
}

/// <summary>Shakes the camera for abilities, one shake at a time. A camera without a shake stays still.</summary>
public sealed class CameraShakeHandler(MainCamera camera)
{
    private readonly ShakeFeedback? _shakeFeedback = camera.Get<ShakeFeedback>();
    private readonly HashSet<ICameraShaker> _shakers = [];

    // Dropped rather than queued: a cascade asks a dozen times in one frame.
    private bool _isShaked;

    public void Bind(ICameraShaker shaker)
    {
        if (_shakers.Add(shaker))
            shaker.OnCallShakeCameraEvent += OnShakeRequested;
    }

    private void OnShakeRequested()
    {
        if (!_isShaked && _shakeFeedback is not null)
            _shakeFeedback.Owner.Scene.StartRoutine(Shake(_shakeFeedback));
    }

    private IEnumerator<Wait> Shake(ShakeFeedback feedback)
    {
        _isShaked = true;
        yield return Wait.For(feedback.WaitDo());
        _isShaked = false;
    }
}
