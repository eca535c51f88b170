namespace Engine;

/// <summary>
/// An object's place. The world is flat: z is carried along but never drawn, and a turn about x or y only
/// foreshortens, so half a turn about y mirrors.
/// </summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    private Vector3 _localAngles;
    private Vector3 _localScale = Vector3.One;
    private Matrix3x2 _matrix;
    private float _z;
    private bool _isStale = true;

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    public Transform? Parent => Owner.Parent?.Transform;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => Change(ref _localPosition, value);
    }

    /// <summary>Degrees about x, y and z.</summary>
    public Vector3 LocalAngles
    {
        get => _localAngles;
        set => Change(ref _localAngles, value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => Change(ref _localScale, value);
    }

    public Vector3 Position
    {
        get
        {
            Update();
            return new Vector3(_matrix.M31, _matrix.M32, _z);
        }
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Vector3 Angles
    {
        get => _localAngles + (Parent?.Angles ?? Vector3.Zero);
        set => LocalAngles = value - (Parent?.Angles ?? Vector3.Zero);
    }

    /// <summary>Degrees about z in the world, anticlockwise.</summary>
    public float Rotation
    {
        get => Angles.Z;
        set => Angles = new Vector3(0, 0, value);
    }

    public Vector3 WorldScale => _localScale * (Parent?.WorldScale ?? Vector3.One);

    /// <summary>From this object's space to the world.</summary>
    public ref readonly Matrix3x2 Matrix
    {
        get
        {
            Update();
            return ref _matrix;
        }
    }

    public Vector3 ToWorld(Vector3 local) => new(Vector2.Transform(local.XY(), Matrix), _z + local.Z);

    /// <summary>An object scaled to nothing maps every point to its origin.</summary>
    public Vector3 ToLocal(Vector3 world) => Matrix3x2.Invert(Matrix, out Matrix3x2 inverse)
        ? new Vector3(Vector2.Transform(world.XY(), inverse), world.Z - _z)
        : Vector3.Zero;

    private void Change(ref Vector3 field, Vector3 value)
    {
        if (field == value)
            return;

        field = value;
        MarkStale();
    }

    private void MarkStale()
    {
        if (_isStale)
            return;

        _isStale = true;
        foreach (SceneObject child in Owner.ChildList)
            child.Transform.MarkStale();
    }

    private void Update()
    {
        if (!_isStale)
            return;

        Vector2 scale = _localScale.XY();
        if (_localAngles.X != 0 || _localAngles.Y != 0)
            scale *= new Vector2(Maths.Direction(_localAngles.Y).X, Maths.Direction(_localAngles.X).X);

        Vector2 turn = _localAngles.Z == 0 ? Vector2.UnitX : Maths.Direction(_localAngles.Z);
        _matrix = new Matrix3x2(
            scale.X * turn.X, scale.X * turn.Y,
            -scale.Y * turn.Y, scale.Y * turn.X,
            _localPosition.X, _localPosition.Y);
        _z = _localPosition.Z;
        if (Parent is { } parent)
        {
            _matrix *= parent.Matrix;
            _z += parent._z;
        }

        _isStale = false;
    }
}
