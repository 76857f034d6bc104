namespace Varo.Bake.Courses;

/// <summary>Strings a map's collectables along the lines of a few courses, so that each can be glided to.</summary>
internal static class Collectables
{
    private const int FLIGHTS = 4;
    private const int TO_A_FLIGHT = 15;

    /// <summary>40 silver and then 20 gold: every third one of a flight is gold, and lies where the ground is closest.</summary>
    public static Vector3[] Place(CourseData[] courses)
    {
        List<Vector3> silver = [];
        List<Vector3> gold = [];
        foreach ((int flight, Track track) in MostDifferent([.. courses.Select(course => new Track(course.Points, course.Tangents))]).Index())
        {
            float first = track.DistanceAtDepth(950f);
            float spacing = (track.DistanceAtDepth(MapFrame.FINISH_Z - 150f) - first) / TO_A_FLIGHT;
            for (int i = 0; i < TO_A_FLIGHT; i++)
            {
                // The flights are staggered, so that a gully that several share has no two items in one place.
                float distance = first + spacing * (i + (float)flight / FLIGHTS);
                bool isGold = (i + flight) % 3 == 2;
                (isGold ? gold : silver).Add(isGold ? TowardTheGround(track, distance) : track.At(distance));
            }
        }

        return [.. silver, .. gold];
    }

    private static List<Track> MostDifferent(Track[] tracks)
    {
        List<Track> chosen = [tracks[0]];
        while (chosen.Count < FLIGHTS)
        {
            chosen.Add(tracks.MaxBy(track =>
                track.Points.Select((point, i) => chosen.Min(other => Vector3.Distance(point, other.Points[i]))).Sum())!);
        }

        return chosen;
    }

    private static Vector3 TowardTheGround(Track track, float distance)
    {
        const float SHIFT = 9f;
        Vector3 place = track.At(distance);
        Quaternion frame = Quaternion.Facing(track.Direction(distance));
        return place + SHIFT * Enumerable.Range(0, 8).Select(i => frame * Quaternion.FromAngles(0f, 0f, 45f * i) * Vector3.Up)
            .MinBy(way => Cast.Ray(place, way, 200f, LayerMask.Of(Layers.Ground), out CastHit hit) ? hit.Distance : 200f);
    }
}
