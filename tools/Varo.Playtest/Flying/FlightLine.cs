namespace Varo.Playtest;

/// <summary>A line to fly along, in authored coordinates. It rises in z throughout.</summary>
internal sealed class FlightLine(Vector3[] points)
{
    private const float SAMPLE_METRES = 40f;

    /// <summary>A detour begins this far before its place, and ends as far beyond it.</summary>
    private const float DETOUR_METRES = 260f;

    private readonly float[] _depths = Array.ConvertAll(points, point => point.Z);

    /// <summary>The track of the race; in free flight that of the map's first course, which has collectables along it.</summary>
    public static FlightLine OfThisFlight()
    {
        var flight = (GameState)StateMachine.CurrentState!;
        CourseData course = RaceLayouts.Of(flight.MapIndex).Courses[flight.IsAdventureMode ? 0 : flight.Course];
        return flight.IsScoreMode ? Of(course).Through(BandsOfHoleRings(course)) : Of(course);
    }

    public static FlightLine Of(CourseData course) => new(course.ToTrack().ExportSpline());

    /// <summary>The same line, bent gently aside to lead through some places near it.</summary>
    public FlightLine Through(IEnumerable<Vector3> places) => places.Aggregate(this, (line, place) => line.Through(place));

    /// <summary>Beyond its ends the line goes straight on.</summary>
    public Vector3 At(float z)
    {
        int found = Array.BinarySearch(_depths, z);
        int next = Math.Clamp(found < 0 ? ~found : found, 1, points.Length - 1);
        return Vector3.Lerp(points[next - 1], points[next], (z - _depths[next - 1]) / (_depths[next] - _depths[next - 1]));
    }

    /// <summary>Degrees of turn for each metre flown, where a stretch of the line bends the most.</summary>
    public float SharpestBend(float fromZ, float metres)
    {
        float sharpest = 0f;
        for (float z = fromZ; z < fromZ + metres; z += SAMPLE_METRES)
        {
            Vector3 before = At(z) - At(z - SAMPLE_METRES);
            Vector3 after = At(z + SAMPLE_METRES) - At(z);
            sharpest = MathF.Max(sharpest, Vector3.Angle(before with { Y = 0f }, after with { Y = 0f }) / after.Length());
        }

        return sharpest;
    }

    /// <summary>The track leads through the middle of these rings, where they score nothing.</summary>
    private static IEnumerable<Vector3> BandsOfHoleRings(CourseData course)
    {
        float band = (RingScoring.HOLE_RADIUS + SplineTestA.RadiusOf(RingType.Hole)) / 2f;
        foreach (Placement placement in course.Placements)
        {
            if (placement.Type == RingType.Hole && course.ToTrack().TryLocate(placement.Distance, out Pose ring))
            {
                yield return ring * (Vector3.Right * band);
            }
        }
    }

    private FlightLine Through(Vector3 place)
    {
        Vector3 aside = place - At(place.Z);
        return new FlightLine(Array.ConvertAll(points, point => point + aside * Share(MathF.Abs(point.Z - place.Z))));

        static float Share(float metres) => 0.5f + 0.5f * float.CosPi(Maths.Clamp01(metres / DETOUR_METRES));
    }
}
