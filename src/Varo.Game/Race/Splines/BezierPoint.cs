namespace Varo.Race;

/// <summary>A node of a chain of cubic curves. Both tangents point in the direction of travel.</summary>
public class BezierPoint
{
    /// <summary>So early in a segment, the point is taken to be its first node.</summary>
    public const float SNAP_TO_NODE = 0.01f;

    private const float TANGENT_SHARE_OF_CHORD = 0.25f;

    public Vector3 position;
    public Vector3 tangentFwd;
    public Vector3 tangentBwd;

    /// <summary>The direction of the course here.</summary>
    public Vector3 forward;

    /// <summary>The curve from <paramref name="p1"/> to <paramref name="p2"/> with the other two points as its handles.</summary>
    public static Vector3 CalculateCubicPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3) =>
        Bezier.GetPoint(p1, p0, p3, p2, t);

    /// <summary>The point at a parameter that is spread evenly over the chain's segments.</summary>
    public static Vector3 GetPointAtNormPos<T>(float normPos, List<T> points)
        where T : BezierPoint
    {
        float along = (points.Count - 1) * normPos;
        int node = Maths.Clamp(Maths.FloorToInt(along), 0, points.Count - 1);
        return along - node < SNAP_TO_NODE || node == points.Count - 1
            ? points[node].position
            : points[node].Towards(points[node + 1], along - node);
    }

    public static void SetTangets<T>(List<T> points)
        where T : BezierPoint
    {
        for (int i = 1; i < points.Count - 1; i++)
        {
            points[i].AimBetween(points[i - 1], points[i + 1]);
        }

        if (points.Count >= 2)
        {
            points[0].tangentFwd = (points[1].position - points[0].position) * TANGENT_SHARE_OF_CHORD;
            points[^1].tangentBwd = (points[^1].position - points[^2].position) * TANGENT_SHARE_OF_CHORD;
        }
    }

    /// <summary>Sets the tangents of some inner nodes only.</summary>
    public static void SetMidTangents<T>(List<T> points, params ReadOnlySpan<int> toSet)
        where T : BezierPoint
    {
        foreach (int i in toSet)
        {
            points[i].AimBetween(points[i - 1], points[i + 1]);
        }
    }

    /// <summary>A point of the segment from this node to the next.</summary>
    public Vector3 Towards(BezierPoint next, float t) =>
        Bezier.GetPoint(position, position + tangentFwd, next.position - next.tangentBwd, next.position, t);

    private void AimBetween(BezierPoint before, BezierPoint after)
    {
        Vector3 direction = (after.position - before.position).Normalised;
        tangentFwd = direction * Vector3.Distance(position, after.position) * TANGENT_SHARE_OF_CHORD;
        tangentBwd = direction * Vector3.Distance(position, before.position) * TANGENT_SHARE_OF_CHORD;
    }
}
