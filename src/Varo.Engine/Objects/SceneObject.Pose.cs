namespace Varo.Engine;

public sealed partial class SceneObject
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _toWorld;
    private Quaternion _rotation;
    private Vector3 _scale;
    private bool _stale = true;

    /// <summary>
    /// Raised when the world pose changes, by this object or an ancestor, and not again until the pose has been read. Setting
    /// a local value that it already has changes nothing, so components that set their poses every frame cost little when still.
    /// A handler should only take note: the change may not be complete.
    /// </summary>
    public event Action? Moved;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition != value)
            {
                _localPosition = value;
                MarkMoved();
            }
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            Quaternion normalised = value.Normalised;
            if (_localRotation != normalised)
            {
                _localRotation = normalised;
                MarkMoved();
            }
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale != value)
            {
                _localScale = value;
                MarkMoved();
            }
        }
    }

    public Vector3 Position
    {
        get => Settled._toWorld.Translation;
        set => LocalPosition = Parent?.ToLocalPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Settled._rotation;
        set => LocalRotation = Parent is null ? value : Parent.Rotation.Inverted * value;
    }

    /// <summary>The product of the local scales up to the root; exact unless a stretched ancestor has turned children.</summary>
    public Vector3 Scale => Settled._scale;

    public Pose Pose
    {
        get => new(Position, Rotation);
        set => (Position, Rotation) = value;
    }

    public Pose LocalPose
    {
        get => new(_localPosition, _localRotation);
        set => (LocalPosition, LocalRotation) = value;
    }

    /// <summary>Pitch, yaw and roll in degrees, read back in 0 to 360.</summary>
    public Vector3 Angles
    {
        get => Rotation.Angles;
        set => Rotation = Quaternion.FromAngles(value);
    }

    public Vector3 LocalAngles
    {
        get => _localRotation.Angles;
        set => LocalRotation = Quaternion.FromAngles(value);
    }

    public Vector3 Forward
    {
        get => Rotation * Vector3.UnitZ;
        set => Rotation = Quaternion.Facing(value);
    }

    public Vector3 Up
    {
        get => Rotation * Vector3.UnitY;
        set => Rotation = Quaternion.FromTo(Vector3.UnitY, value);
    }

    public Vector3 Right
    {
        get => Rotation * Vector3.UnitX;
        set => Rotation = Quaternion.FromTo(Vector3.UnitX, value);
    }

    /// <summary>For <see cref="Vector3.Transform(Vector3, Matrix4x4)"/>: points are rows.</summary>
    public Matrix4x4 LocalToWorld => Settled._toWorld;

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out Matrix4x4 inverse) ? inverse : default;

    private SceneObject Settled
    {
        get
        {
            if (_stale)
            {
                Settle();
            }

            return this;
        }
    }

    public Vector3 ToWorldPoint(Vector3 local) => Vector3.Transform(local, Settled._toWorld);

    public Vector3 ToLocalPoint(Vector3 world) => ToLocalVector(world - Position);

    /// <summary>Turns a direction without scaling it.</summary>
    public Vector3 ToWorldDirection(Vector3 local) => Rotation * local;

    public Vector3 ToLocalDirection(Vector3 world) => Rotation.Inverted * world;

    /// <summary>Turns and scales an offset.</summary>
    public Vector3 ToWorldVector(Vector3 local) => Vector3.TransformNormal(local, Settled._toWorld);

    public Vector3 ToLocalVector(Vector3 world) =>
        Unscale(_localRotation.Inverted * (Parent?.ToLocalVector(world) ?? world), _localScale);

    public void LookAt(Vector3 point) => LookAt(point, Vector3.UnitY);

    public void LookAt(Vector3 point, Vector3 up)
    {
        if (point != Position)
        {
            Rotation = Quaternion.Facing(point - Position, up);
        }
    }

    /// <summary>Turns by pitch, yaw and roll about the object's own axes.</summary>
    public void Turn(Vector3 degrees) => LocalRotation *= Quaternion.FromAngles(degrees);

    /// <summary>Swings the object about a world axis through a world point.</summary>
    public void TurnAround(Vector3 point, Vector3 axis, float degrees)
    {
        Quaternion turn = Quaternion.AroundAxis(axis, degrees);
        Pose = new Pose(point + turn * (Position - point), turn * Rotation);
    }

    private static Vector3 Unscale(Vector3 v, Vector3 scale) => new(
        scale.X == 0f ? 0f : v.X / scale.X,
        scale.Y == 0f ? 0f : v.Y / scale.Y,
        scale.Z == 0f ? 0f : v.Z / scale.Z);

    private void Settle()
    {
        Matrix4x4 local = Matrix4x4.CreateFromQuaternion(_localRotation);
        local.X *= _localScale.X;
        local.Y *= _localScale.Y;
        local.Z *= _localScale.Z;
        local.Translation = _localPosition;

        SceneObject? parent = Parent?.Settled;
        _toWorld = parent is null ? local : local * parent._toWorld;
        _rotation = parent is null ? _localRotation : parent._rotation * _localRotation;
        _scale = parent is null ? _localScale : parent._scale * _localScale;
        _stale = false;
    }

    private void MarkMoved()
    {
        // Under a stale object everything is stale already.
        if (_stale)
        {
            return;
        }

        _stale = true;
        Moved?.Invoke();
        foreach (SceneObject child in _children)
        {
            child.MarkMoved();
        }
    }
}
