namespace Varo.Content.Race;

/// <summary>
/// The nine flights of the older replayer: the first map's first courses, flown down the middle at an even pace.
/// </summary>
internal static class PackagedFlights
{
    private const float METRES_PER_SECOND = 78f;

    public static void Register()
    {
        foreach ((int course, string name) in GhostPlayer.RecordingNames.Index())
        {
            Library.Register(name, () => GhostRecord.Write(Fly(RaceLayouts.Of(0).Courses[course]), scoreIsPoints: false));
        }
    }

    private static FlightRecording Fly(CourseData course)
    {
        FlightRecording flight = FlightRecording.Empty();
        Vector3 from = course.Points[0];
        float time = 0f;
        foreach (Vector3 to in course.ToTrack().ExportSpline())
        {
            flight.positions.Add(from);
            flight.rotations.Add(Quaternion.Facing(to - from).Angles);
            flight.times.Add(time);
            time += Vector3.Distance(from, to) / METRES_PER_SECOND;
            from = to;
        }

        return flight with { score = time };
    }
}
