namespace Varo.Engine.Physics;

/// <summary>
/// Gives an object mass and lets it fall, bounce and be pushed. Its shape is the boxes, spheres and capsules on it and on its
/// descendants. Writing the object's pose teleports it and keeps its velocity.
/// </summary>
public sealed partial class Body : Component
{
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private Vector3 _force;
    private Pose? _target;

    /// <summary>Kilograms.</summary>
    public float Mass
    {
        get;
        set => (field, _massIsStale) = (value, true);
    } = 1f;

    /// <summary>Roughly the share of its speed that it loses each second.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    public bool UseGravity { get; set; } = true;

    /// <summary>Radians per second.</summary>
    public float MaxAngularSpeed { get; set; } = 25f;

    /// <summary>A kinematic body goes only where it is put, and pushes others out of its way.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            if (field != value)
            {
                (field, _velocity, _angularVelocity, IsSleeping) = (value, Vector3.Zero, Vector3.Zero, false);
            }
        }
    }

    /// <summary>In metres along the object's axes. Null takes it from the colliders.</summary>
    public Vector3? CentreOfMass
    {
        get;
        set => (field, _massIsStale) = (value, true);
    }

    public Vector3 WorldCentreOfMass => Owner.Pose * (CentreOfMass ?? _centre);

    /// <summary>Metres per second.</summary>
    public Vector3 Velocity
    {
        get => _velocity;
        set => (_velocity, IsSleeping) = (value, IsSleeping && value == Vector3.Zero);
    }

    /// <summary>Radians per second about the world's axes.</summary>
    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set => (_angularVelocity, IsSleeping) = (value, IsSleeping && value == Vector3.Zero);
    }

    /// <summary>At rest and costing nothing, until it is pushed, moved or hit.</summary>
    public bool IsSleeping { get; private set; }

    public void Sleep()
    {
        (_velocity, _angularVelocity, _force, IsSleeping) = (Vector3.Zero, Vector3.Zero, Vector3.Zero, true);
        _sleepsWhereItStands = HasOwner;
    }

    public void Wake() => IsSleeping = false;

    /// <summary>Pushes with a force in newtons for the next step only.</summary>
    public void AddForce(Vector3 force)
    {
        _force += force;
        Wake();
    }

    /// <summary>The same, with the force given along the object's own axes.</summary>
    public void AddLocalForce(Vector3 force) => AddForce(Owner.ToWorldDirection(force));

    /// <summary>Travels to a pose during the next step, pushing what is in the way.</summary>
    public void MoveTo(Vector3 position, Quaternion rotation)
    {
        _target = new Pose(position, rotation);
        Wake();
    }

    protected override void OnEnable()
    {
        Dynamics.Add(this);
        ReassignColliders();
    }

    protected override void OnDisable()
    {
        Dynamics.Remove(this);
        ReassignColliders();
        LeaveSolver();
        (_velocity, _angularVelocity, _force, _target) = (Vector3.Zero, Vector3.Zero, Vector3.Zero, null);
    }

    private void ReassignColliders()
    {
        foreach (Collider collider in Owner.GetAllInChildren<Collider>())
        {
            collider.Record.MarkStale();
        }
    }
}
