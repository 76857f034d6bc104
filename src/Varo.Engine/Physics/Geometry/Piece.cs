namespace Varo.Engine.Physics;

/// <summary>
/// A convex part of a collider, in world space: a triangle, or a box with rounded edges, which covers spheres and capsules too.
/// </summary>
internal readonly struct Piece : ISupportMappable
{
    // The corners of a triangle or the half axes of a box, from the centre: small numbers, however far out the piece lies.
    private readonly Vector3 _a;
    private readonly Vector3 _b;
    private readonly Vector3 _c;

    private Piece(Vector3 centre, Vector3 a, Vector3 b, Vector3 c, float radius, bool isTriangle)
    {
        Centre = centre;
        _a = a;
        _b = b;
        _c = c;
        Radius = radius;
        IsTriangle = isTriangle;
    }

    public Vector3 Centre { get; init; }

    public float Radius { get; }

    public bool IsTriangle { get; }

    /// <summary>The unit normal of a triangle's front.</summary>
    public Vector3 FaceNormal => Vector3.Normalize(Vector3.Cross(_b - _a, _c - _a));

    /// <summary>Half the width of a solid piece where it is thinnest.</summary>
    public float Thickness => Radius + MathF.Min(_a.Length(), MathF.Min(_b.Length(), _c.Length()));

    public Bounds Bounds
    {
        get
        {
            if (IsTriangle)
            {
                return Bounds.Of([Centre + _a, Centre + _b, Centre + _c]);
            }

            Vector3 reach = Vector3.Abs(_a) + Vector3.Abs(_b) + Vector3.Abs(_c) + new Vector3(Radius);
            return new Bounds(Centre - reach, Centre + reach);
        }
    }

    public static Piece Box(Vector3 centre, Vector3 halfX, Vector3 halfY, Vector3 halfZ) =>
        new(centre, halfX, halfY, halfZ, 0f, isTriangle: false);

    public static Piece Sphere(Vector3 centre, float radius) => new(centre, default, default, default, radius, isTriangle: false);

    public static Piece Of(in Capsule capsule)
    {
        Vector3 half = (capsule.To - capsule.From) * 0.5f;
        return new Piece(capsule.From + half, half, default, default, capsule.Radius, isTriangle: false);
    }

    public static Piece Triangle(Vector3 a, Vector3 b, Vector3 c, in Matrix4x4 toWorld)
    {
        Vector3 centre = (a + b + c) / 3f;
        Vector3 worldA = Vector3.TransformNormal(a - centre, toWorld);
        Vector3 worldB = Vector3.TransformNormal(b - centre, toWorld);
        Vector3 worldC = Vector3.TransformNormal(c - centre, toWorld);
        return new Piece(Vector3.Transform(centre, toWorld), worldA, worldB, worldC, 0f, isTriangle: true);
    }

    /// <summary>The point that lies farthest along a direction, from the centre.</summary>
    public Vector3 Farthest(Vector3 direction)
    {
        float alongA = Vector3.Dot(direction, _a);
        float alongB = Vector3.Dot(direction, _b);
        float alongC = Vector3.Dot(direction, _c);
        if (IsTriangle)
        {
            return alongA >= alongB && alongA >= alongC ? _a : alongB >= alongC ? _b : _c;
        }

        Vector3 corner = (alongA < 0f ? -_a : _a) + (alongB < 0f ? -_b : _b) + (alongC < 0f ? -_c : _c);
        float length = direction.Length();
        return length > 0f ? corner + direction * (Radius / length) : corner;
    }

    public void SupportMap(in JVector direction, out JVector result) => result = Farthest(direction);

    public void GetCenter(out JVector point) => point = JVector.Zero;

    public bool Overlaps(in Piece other) => NarrowPhase.Overlap(this, other, JQuaternion.Identity, other.Centre - Centre);

    /// <summary>The point of the piece that is nearest to another; that point itself when it lies inside.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        bool outside = NarrowPhase.Distance(
            this, Sphere(point, 0f), JQuaternion.Identity, point - Centre, out JVector nearest, out _, out _, out _);
        return outside ? Centre + (Vector3)nearest : point;
    }

    /// <summary>Finds where a piece that starts clear of this one first touches it on its way.</summary>
    /// <param name="share">The part of <paramref name="motion"/> that is covered by then.</param>
    /// <param name="normal">Points from this piece to the moving one.</param>
    public bool Stops(in Piece moving, Vector3 motion, out float share, out Vector3 point, out Vector3 normal)
    {
        Vector3 offset = moving.Centre - Centre;
        bool hit = NarrowPhase.Sweep(
            this, moving, JQuaternion.Identity, offset, motion, out JVector touch, out _, out JVector outward, out share);
        point = Centre + (Vector3)touch;
        normal = outward;
        return hit && share is > 0f and <= 1f && !(IsTriangle && Vector3.Dot(motion, FaceNormal) >= 0f);
    }
}
