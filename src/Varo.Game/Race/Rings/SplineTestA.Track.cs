namespace Varo.Race;

public sealed partial class SplineTestA
{
    public static Vector3 CalculateCubicPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3) =>
        BezierPoint.CalculateCubicPoint(t, p0, p1, p2, p3);

    public static Vector3 CalculateBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3) =>
        Bezier.GetPoint(p0, p1, p2, p3, t);

    public static Vector3 CalculateCatmullRomPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3) =>
        Bezier.GetPoint(p1, p1 + (p2 - p0) / 6f, p2 - (p3 - p1) / 6f, p2, t);

    /// <summary>The point at a parameter from 0 to 1 that is spread evenly over the segments.</summary>
    public Vector3 GetPointAtNormPos(float normPos)
    {
        float along = normPos * (points.Length - 1);
        int segment = Maths.FloorToInt(along);
        return along - segment < BezierPoint.SNAP_TO_NODE
            ? points[segment]
            : TrackCurve.PointOn(points, tangents, segment, along - segment);
    }

    /// <summary>The end of every chord of the track.</summary>
    public Vector3[] ExportSpline() =>
        [.. Enumerable.Range(0, points.Length - 1).SelectMany(ChordsOf).Select(chord => chord.To)];

    /// <summary>Where a ring at a distance stands, level and facing along the track.</summary>
    /// <returns>False beyond the track, and exactly on one of its points.</returns>
    public bool TryLocate(float distance, out Pose pose)
    {
        pose = Pose.Identity;
        int segment = Array.FindIndex(distances, 1, reached => reached >= distance) - 1;
        if (segment < 0)
        {
            return false;
        }

        float walked = distances[segment];
        foreach ((Vector3 from, Vector3 to) in ChordsOf(segment))
        {
            float reached = walked + Vector3.Distance(from, to);
            if (reached > distance)
            {
                pose = new Pose(Maths.Lerp(from, to, Maths.InverseLerp(walked, reached, distance)), Quaternion.Facing(to - from));
                return true;
            }

            walked = reached;
        }

        return false;
    }

    /// <summary>Where the last segment crosses the finish plane.</summary>
    public bool TryLocateFinish(out Vector3 position)
    {
        foreach ((Vector3 from, Vector3 to) in ChordsOf(points.Length - 2))
        {
            if (to.Z > TrackCurve.FINISH_DEPTH)
            {
                position = Maths.Lerp(from, to, Maths.InverseLerp(from.Z, to.Z, TrackCurve.FINISH_DEPTH));
                return true;
            }
        }

        position = default;
        return false;
    }

    private IEnumerable<(Vector3 From, Vector3 To)> ChordsOf(int segment) => TrackCurve.Chords(points, tangents, segment);
}
