namespace Varo.Race;

/// <summary>Measures a course's track: a chain of cubic Bezier segments, each walked as 20 straight chords.</summary>
/// <remarks>Baked distances and ring placement both add up the same chords in the same order, so they agree exactly.</remarks>
public static class TrackCurve
{
    public const int CHORDS_PER_SEGMENT = 20;

    /// <summary>The depth (authored z) of every course's finish plane.</summary>
    public const float FINISH_DEPTH = 7300f;

    /// <summary>A point of segment <paramref name="k"/>.</summary>
    public static Vector3 PointOn(Vector3[] points, Vector3[] tangents, int k, float t) =>
        Bezier.GetPoint(points[k], points[k] + tangents[k], points[k + 1] - tangents[k + 1], points[k + 1], t);

    public static IEnumerable<(Vector3 From, Vector3 To)> Chords(Vector3[] points, Vector3[] tangents, int segment)
    {
        Vector3 from = points[segment];
        for (int step = 1; step <= CHORDS_PER_SEGMENT; step++)
        {
            Vector3 to = PointOn(points, tangents, segment, (float)step / CHORDS_PER_SEGMENT);
            yield return (from, to);
            from = to;
        }
    }

    /// <summary>The length of the track up to each of its points.</summary>
    public static float[] MeasureDistances(Vector3[] points, Vector3[] tangents)
    {
        float[] distances = new float[points.Length];
        for (int segment = 0; segment < points.Length - 1; segment++)
        {
            float distance = distances[segment];
            foreach ((Vector3 from, Vector3 to) in Chords(points, tangents, segment))
            {
                distance += Vector3.Distance(from, to);
            }

            distances[segment + 1] = distance;
        }

        return distances;
    }
}
