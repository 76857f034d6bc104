using Varo.Content.Racing;

namespace Varo.Playtest;

/// <summary>A line to fly along, in authored coordinates. It rises in z throughout.</summary>
internal sealed class FlightLine(Vector3[] points)
{
    private const float SAMPLE_METRES = 40f;

    private readonly float[] _depths = Array.ConvertAll(points, point => point.Z);

    /// <summary>The track of the race; in free flight that of the map's first course, which has collectables along it.</summary>
    public static FlightLine OfThisFlight()
    {
        var flight = (GameState)StateMachine.CurrentState!;
        CourseData course = RaceLayouts.Of(flight.MapIndex).Courses[flight.IsAdventureMode ? 0 : flight.Course];
        return new FlightLine(course.ToTrack().ExportSpline());
    }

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
}
