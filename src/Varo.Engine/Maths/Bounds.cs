/*
 * Keeps an axis-aligned box as its two extreme corners. Boxes grow by folding points or other
 * boxes into the inverted Empty, which gives way to the first one. Queries compare or clamp axis
 * by axis, and nothing changes in place.
 */
namespace Varo.Engine;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>Holds nothing; the start for <see cref="Including(Vector3)"/>.</summary>
    public static Bounds Empty => new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    /// <summary>
    /// Testing x suffices for Empty, since including a point rights all three axes together.
    /// </summary>
    public bool IsEmpty => Min.X > Max.X;

    public Vector3 Centre => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    public static Bounds Around(Vector3 centre, Vector3 size) => new(centre - size * 0.5f, centre + size * 0.5f);

    public static Bounds Of(ReadOnlySpan<Vector3> points)
    {
        Bounds bounds = Empty;
        foreach (Vector3 point in points)
        {
            bounds = bounds.Including(point);
        }

        return bounds;
    }

    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Including(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Bounds Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public bool Contains(Vector3 point) => Overlaps(new Bounds(point, point));

    /// <summary>
    /// Touching faces count as overlap, so Contains accepts points on the surface.
    /// </summary>
    public bool Overlaps(Bounds other) => Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    public Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Vector3.Max(point, Min), Max);

    public float NearestDistance(Vector3 point) => Vector3.Distance(point, ClosestPoint(point));

    /// <summary>
    /// Per axis the farther face wins: from 3 in a span of 0 to 10, that is 7.
    /// </summary>
    public float FarthestDistance(Vector3 point) => Vector3.Max(point - Min, Max - point).Length();

    /// <summary>The box around this one after a transform.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        Vector3 size = Size;
        // Absolute values stop rotated axes cancelling: a 2 by 4 box turned 90 degrees about z
        // becomes 4 by 2.
        Vector4 spread = Vector4.Abs(matrix.X) * size.X + Vector4.Abs(matrix.Y) * size.Y + Vector4.Abs(matrix.Z) * size.Z;
        // Empty has an infinite negative size, which would turn into NaN here.
        return IsEmpty ? this : Around(Vector3.Transform(Centre, matrix), spread.AsVector3());
    }
}
