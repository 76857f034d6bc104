namespace Varo.Engine.Physics;

/// <summary>A shape that casts hit and bodies touch, or, as a trigger, a volume that reports what passes through it.</summary>
public abstract class Collider : Component
{
    private static ulong _lastId;

    private protected Collider() { }

    public bool IsTrigger
    {
        get;
        set => Reshape(ref field, value);
    }

    public Surface Surface { get; set; } = Surface.Default;

    /// <summary>The body that carries this collider: on its own object or on the nearest ancestor that has one.</summary>
    public Body? Body => Owner.GetInParents<Body>();

    /// <summary>In world space.</summary>
    public Bounds Bounds => Place();

    internal ulong Id { get; } = ++_lastId;

    internal ColliderRecord Record => field ??= new ColliderRecord(this);

    /// <summary>The point of the shape nearest to another; that point itself when it lies inside.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        List<Piece> pieces = Scratch<Piece>.Rent();
        Collect(Place(), pieces);
        (Vector3 closest, float least) = (point, float.MaxValue);
        foreach (Piece piece in pieces)
        {
            Vector3 candidate = piece.ClosestPoint(point);
            if (Vector3.DistanceSquared(candidate, point) is var distance && distance < least)
            {
                (closest, least) = (candidate, distance);
            }
        }

        Scratch<Piece>.Return(pieces);
        return closest;
    }

    /// <summary>Takes over the object's present pose and returns the world bounds there.</summary>
    internal abstract Bounds Place();

    /// <summary>Shortens a world-space segment to the first front face on its way.</summary>
    internal abstract bool Hit(ref Segment segment);

    /// <summary>Appends the convex parts that may reach into a world-space region.</summary>
    internal abstract void Collect(in Bounds region, List<Piece> pieces);

    protected sealed override void OnEnable()
    {
        Owner.Moved += Record.MarkStale;
        Record.MarkStale();
    }

    protected sealed override void OnDisable()
    {
        Owner.Moved -= Record.MarkStale;
        Record.MarkStale();
    }

    private protected void Reshape<T>(ref T setting, T value)
    {
        setting = value;
        if (IsRunning)
        {
            Record.MarkStale();
        }
    }
}
