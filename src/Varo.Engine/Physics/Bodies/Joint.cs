namespace Varo.Engine.Physics;

/// <summary>
/// Pins the body on its object to another body or to the world; the two no longer collide. Its settings are read, and its
/// angles measured from the pose they have, when both come into play.
/// </summary>
public abstract class Joint : Component
{
    private readonly List<Constraint> _constraints = [];

    private protected Joint() { }

    /// <summary>Null for the world.</summary>
    public Body? Connected { get; set; }

    /// <summary>The pivot, in the object's space.</summary>
    public Vector3 Anchor { get; set; }

    /// <summary>In the object's space.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitX;

    /// <summary>The body on this object, while the joint holds.</summary>
    private protected Body? Held { get; private set; }

    private protected Vector3 WorldAxis => Owner.ToWorldDirection(Axis).Normalised;

    internal void BeforeStep(float seconds)
    {
        if (Held is null && Owner.Get<Body>() is { IsRunning: true } body && Connected is not { IsRunning: false })
        {
            Held = body;
            body.Joints.Add(this);
            Connected?.Joints.Add(this);
            Add<BallSocket>().Initialize(Solver.ToUnits(Owner.ToWorldPoint(Anchor)));
            Limit();
        }

        if (Held is { IsMoving: true })
        {
            Drive(Held, seconds);
        }
    }

    internal void Release()
    {
        _constraints.ForEach(Solver.World.Remove);
        _constraints.Clear();
        Held?.Joints.Remove(this);
        Connected?.Joints.Remove(this);
        Held = null;
    }

    protected sealed override void OnEnable() => Dynamics.Joints.Add(this);

    protected sealed override void OnDisable()
    {
        Dynamics.Joints.Remove(this);
        Release();
    }

    /// <summary>Adds the constraints on how the body may turn about the pivot.</summary>
    private protected abstract void Limit();

    private protected virtual void Drive(Body body, float seconds) { }

    private protected T Add<T>() where T : Constraint, new()
    {
        T constraint = Solver.World.CreateConstraint<T>(Solver.Of(Connected), Solver.Of(Held));
        _constraints.Add(constraint);
        return constraint;
    }
}
