namespace Tamrik.Movement;

public interface IMovementable
{
    bool IsMove { get; }

    /// <summary>The share of the full speed that the last step was taken at.</summary>
    float Speed { get; }
}

/// <summary>Walks a unit straight to a point, and back to it whenever it is pushed away.</summary>
public sealed class MovementComponent : Component, IMovementable
{
    private const float ArrivalDistance = 0.01f;

    // The jostling of a crowd must neither turn a unit round nor set it walking on every other frame.
    private const float Jostle = 0.05f;

    private float _maxSpeed = 1;
    private Vector3 _targetPosition;
    private bool _isEnable;
    private float _currentSpeed;
    private float _speedMultiplier;
    private bool _hasTarget;
    private bool _hasArrived;
    private bool _isStun;
    private int _rests;

    /// <summary>The picture, which is drawn facing left and mirrored to walk right.</summary>
    public required Transform Model { get; init; }

    public bool IsMove => _hasTarget && _isEnable && !_isStun;
    public float Speed => _maxSpeed > 0 ? _currentSpeed / _maxSpeed : 0;

    public void Init(float maxSpeed) => (_maxSpeed, _isEnable) = (maxSpeed, true);

    public void SetTarget(Vector3 target) => (_targetPosition, _hasTarget, _hasArrived) = (target, true, false);

    public void SetEnable(bool isEnable) => _isEnable = isEnable;

    /// <summary>Takes this share of the speed away.</summary>
    public void SetMultipier(float multiplier) => _speedMultiplier = multiplier;

    /// <summary>Stops the unit for some seconds. Stuns don't stack: the first to end frees it.</summary>
    public void Stan(float delay) => Owner.Scene.StartRoutine(Stun(delay));

    /// <summary>Forgets the target, the facing, any slowing or stun, and what is left of a push.</summary>
    public void Rest()
    {
        _rests++;
        _hasTarget = _hasArrived = _isStun = false;
        _currentSpeed = _speedMultiplier = 0;
        Model.Angles = Vector3.Zero;
        Get<Body2D>()?.Velocity = Vector2.Zero;
    }

    protected override void OnUpdate()
    {
        if (_hasArrived && Vector3.Distance(Transform.Position, _targetPosition) > Jostle)
            SetTarget(_targetPosition);

        if (!IsMove)
            return;

        Move();
        Rotate();
    }

    private void Move()
    {
        _currentSpeed = _maxSpeed * (1 - _speedMultiplier);
        Transform.Position = Maths.MoveTowards(Transform.Position, _targetPosition, _currentSpeed * Time.Delta);
        _hasArrived = Vector3.Distance(Transform.Position, _targetPosition) < ArrivalDistance;
        _hasTarget = !_hasArrived;
    }

    private void Rotate()
    {
        float toRight = _targetPosition.X - Transform.Position.X;
        if (MathF.Abs(toRight) > Jostle)
            Model.Angles = new Vector3(0, toRight > 0 ? 180 : 0, 0);
    }

    private IEnumerator<Wait> Stun(float seconds)
    {
        int rests = _rests;
        _isStun = true;
        yield return Wait.Seconds(seconds);
        if (rests == _rests)
            _isStun = false;
    }
}
