using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine;

/// <summary>A shape that queries find and bodies bump into. Only a body on its object lets it be pushed.</summary>
public abstract class Collider2D : Component
{
    private readonly List<Fixture> _fixtures = [];
    private Body? _native;
    private Vector2 _builtScale;

    /// <summary>Raised after the fixed step in which another collider started to touch this one.</summary>
    public event Action<Collider2D>? ContactStarted;

    /// <summary>Two colliders touch when each names the other's layer. With none, only queries see this one.</summary>
    public LayerMask CollidesWith { get; init; } = LayerMask.All;

    /// <summary>A trigger reports contacts but pushes nothing.</summary>
    public bool IsTrigger
    {
        get;
        set
        {
            field = value;
            DropFixtures();
        }
    }

    public Body2D? Body { get; private set; }

    internal int Id { get; private set; }
    internal bool HasListeners => ContactStarted is not null;
    internal bool IsPresent => Body is not { IsSimulated: false };

    internal abstract bool Overlaps(Vector2 center, float radius);

    internal abstract bool Overlaps(Rect box);

    internal void RaiseContact(Collider2D other)
    {
        if (IsActiveAndEnabled && other.IsActiveAndEnabled)
            ContactStarted?.Invoke(other);
    }

    /// <summary>Brings the simulation up to date with the collider's place and size.</summary>
    internal void BeforeStep(World world)
    {
        if (CollidesWith == LayerMask.None)
            return;

        _native ??= Body?.NativeIn(world) ?? world.CreateBody();
        if (Body is null)
        {
            // Left to itself a wall sweeps every body that touches it, not only the fast ones.
            _native.IgnoreCCD = true;
            _native.MoveTo(Transform.Position.XY(), float.DegreesToRadians(Transform.Rotation));
        }

        Vector2 scale = Transform.WorldScale.XY();
        if (_fixtures.Count > 0 && Vector2.DistanceSquared(scale, _builtScale) < 1e-6f)
            return;

        DropFixtures();
        _builtScale = scale;
        if (MathF.Abs(scale.X * scale.Y) < 1e-3f)
            return;

        foreach (Shape shape in MakeShapes(scale))
        {
            Fixture fixture = _native.CreateFixture(shape);
            fixture.Tag = this;
            fixture.IsSensor = IsTrigger;
            fixture.Friction = 0;
            fixture.CollisionCategories = (Category)LayerMask.Of(Owner.Layer).Value;
            fixture.CollidesWith = (Category)CollidesWith.Value;
            _fixtures.Add(fixture);
        }
    }

    protected override void OnEnable()
    {
        Body = Get<Body2D>();
        Owner.Runtime.Physics.Add(this);
    }

    protected override void OnDisable()
    {
        Owner.Runtime.Physics.Remove(this);
        DropFixtures();
    }

    protected internal override void OnDestroy()
    {
        if (Body is null)
            _native?.World?.Remove(_native);
    }

    private protected abstract IEnumerable<Shape> MakeShapes(Vector2 scale);

    private protected override void OnAttach() => Id = Owner.Runtime.NextId();

    private protected void DropFixtures()
    {
        foreach (Fixture fixture in _fixtures)
        {
            _native!.Remove(fixture);

            // The library's spare nodes still point to the fixture, and would keep the whole scene alive through it.
            fixture.Tag = null;
        }

        _fixtures.Clear();
    }
}

public sealed class CircleCollider2D : Collider2D
{
    public required float Radius { get; init; }
    public Vector2 Offset { get; init; }

    private Vector2 WorldCenter => Vector2.Transform(Offset, Transform.Matrix);

    private float WorldRadius => Radius * new Vector2(Transform.Matrix.M11, Transform.Matrix.M12).Length();

    internal override bool Overlaps(Vector2 center, float radius)
    {
        float reach = radius + WorldRadius;
        return Vector2.DistanceSquared(center, WorldCenter) <= reach * reach;
    }

    internal override bool Overlaps(Rect box) => Overlaps(box.Clamp(WorldCenter), 0);

    private protected override IEnumerable<Shape> MakeShapes(Vector2 scale) =>
        [new CircleShape(Radius * MathF.Abs(scale.X), 1) { Position = (Offset * scale).ToNative() }];
}
