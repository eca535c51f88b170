using nkast.Aether.Physics2D.Dynamics;

namespace Engine;

/// <summary>Lets the physics move its object; it never turns it. Moving the transform moves the body.</summary>
public sealed class Body2D : Component
{
    // A faster body has its path swept, so that it can't jump a thin wall. A sweep also takes back what the step did
    // to part the body from its neighbours, so a slow crowd that was swept along a wall would melt into one point.
    private const float SweptSpeed = 10;

    private Body? _native;
    private Vector2 _steppedFrom;

    public float Mass { get; init; } = 1;

    /// <summary>How quickly the body slows down, per second.</summary>
    public float Damping { get; init; }

    /// <summary>Pushes other bodies but is never pushed itself.</summary>
    public bool IsImmovable { get; init; }

    public Vector2 Velocity { get; set; }

    /// <summary>While this is off the body rests, and neither contacts nor queries see its colliders.</summary>
    public bool IsSimulated { get; set; } = true;

    public void AddImpulse(Vector2 impulse) => Velocity += impulse / Mass;

    internal Body NativeIn(World world)
    {
        if (_native is null)
        {
            BodyType type = IsImmovable ? BodyType.Kinematic : BodyType.Dynamic;
            _native = world.CreateBody(Transform.Position.XY().ToNative(), 0, type);
            _native.FixedRotation = true;
            _native.SleepingAllowed = false;
            _native.LinearDamping = Damping;
        }

        return _native;
    }

    internal void BeforeStep(World world)
    {
        Body native = NativeIn(world);
        if (IsSimulated)
        {
            _steppedFrom = Transform.Position.XY();
            native.MoveTo(_steppedFrom, 0);
            native.LinearVelocity = Velocity.ToNative();
            native.IsBullet = Velocity.Length() > SweptSpeed;
            if (native.Mass != Mass)
                native.Mass = Mass;
        }

        native.Enabled = IsSimulated;
    }

    internal void AfterStep()
    {
        if (!IsSimulated)
            return;

        Velocity = _native!.LinearVelocity.FromNative();
        Vector2 position = _native.Position.FromNative();
        if (position != _steppedFrom)
            Transform.Position = position.WithZ(Transform.Position.Z);
    }

    protected override void OnEnable() => Owner.Runtime.Physics.Add(this);

    protected override void OnDisable()
    {
        Owner.Runtime.Physics.Remove(this);
        Velocity = Vector2.Zero;
        _native?.Enabled = false;
    }

    protected internal override void OnDestroy() => _native?.World?.Remove(_native);
}

/// <summary>The switches of a solid collider. The world is flat, so nothing simulates one.</summary>
public sealed class Collider3D : Component
{
    public bool IsTrigger { get; set; }
}

/// <summary>The switches of a solid body. The world is flat, so nothing simulates one.</summary>
public sealed class Body3D : Component
{
    public bool DetectsCollisions { get; set; } = true;
}
