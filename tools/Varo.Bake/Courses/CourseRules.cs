/*
 * Checks a planned course and describes each breach in words, which CourseBake uses to retry a
 * plan or to report why it failed. Broken rebuilds the track from the course's points and tests
 * its shape first, then its placements and its flight. Those later checks look up positions at the
 * finish plane, so they run only on a track that rises in z and crosses it. The ground check casts
 * into the live scene.
 */
namespace Varo.Bake.Courses;

/// <summary>What a course must be for the game to build it and for a wingsuit to fly it.</summary>
internal static class CourseRules
{
    public const float CLEARANCE = 25f;
    public const int FEWEST_CHECKPOINTS = 10;
    public const int MOST_CHECKPOINTS = 16;

    private const float LONGEST_TRACK = 10_300f;
    private const float RING_RADIUS = 25f;
    private const float TIGHTEST_TURN_RADIUS = 150f;

    /// <summary>The rules that a course breaks, in words. Its map must be in the scene.</summary>
    public static List<string> Broken(CourseData course)
    {
        var track = new Track(course.Points, course.Tangents);
        List<string> broken = [.. OfTrack(track)];

        // Rings cannot be located on a track that has no sound shape.
        return broken.Count > 0 ? broken : [.. OfPlacements(course, track), .. OfFlight(course, track)];
    }

    private static IEnumerable<string> OfTrack(Track track)
    {
        if (Vector3.Distance(track.Points[0], MapFrame.Start) > 1f)
        {
            yield return "the track does not start at the platform";
        }

        // DistanceAtDepth finds the first sample beyond a z, so each depth must be met just once.
        if (track.Samples.Zip(track.Samples.Skip(1)).Any(chord => chord.Second.Z <= chord.First.Z))
        {
            yield return "the track does not rise in z throughout";
        }

        if (track.Length >= LONGEST_TRACK)
        {
            yield return $"the track is {track.Length:F0} m long";
        }

        // Only the last segment may cross the finish plane, and it has to run on to 7,450 or
        // further.
        if (track.Points[^2].Z >= MapFrame.FINISH_Z || track.Points[^1].Z < 7450f)
        {
            yield return "the last segment does not cross the finish plane and run on beyond it";
        }
    }

    private static IEnumerable<string> OfPlacements(CourseData course, Track track)
    {
        float[] distances = Array.ConvertAll(course.Placements, placement => placement.Distance);
        float[] checkpoints = Distances(course, type => type == RingType.Checkpoint);
        // The count is tested first, so an empty array never reaches checkpoints[0].
        if (checkpoints.Length is < FEWEST_CHECKPOINTS or > MOST_CHECKPOINTS || checkpoints[0] <= 1000f)
        {
            yield return $"there are {checkpoints.Length} checkpoints, or the first is within 1,000 m";
        }

        if (distances.Zip(distances.Skip(1)).Any(pair => pair.Second <= pair.First))
        {
            yield return "the distances of the rings do not rise";
        }

        // Compares exact floats: a ring even slightly off a track point passes.
        if (distances.Intersect(TrackCurve.MeasureDistances(course.Points, course.Tangents)).Any())
        {
            yield return "a ring lies exactly on a track point, where the game would skip it";
        }

        if (distances.Any(distance => distance >= track.DistanceAtDepth(MapFrame.FINISH_Z)))
        {
            yield return "a ring lies beyond the finish";
        }

        foreach (RingType absent in Enum.GetValues<RingType>().Where(type => type.IsScoreRing()).Except(course.Placements.Select(p => p.Type)))
        {
            yield return $"there is no {absent} score ring";
        }

        // Checkpoints and score rings are each compared with their own kind only, so a score ring
        // may stand close to a checkpoint.
        if (Overlap(track, checkpoints) || Overlap(track, Distances(course, type => type.IsScoreRing())))
        {
            yield return "a ring is not wholly behind the next one's plane";
        }
    }

    private static IEnumerable<string> OfFlight(CourseData course, Track track)
    {
        float finish = track.DistanceAtDepth(MapFrame.FINISH_Z);
        // The finish is added as a last ring, so the leg from the final checkpoint is held to the
        // same slope.
        Vector3[] rings = [.. Distances(course, type => type == RingType.Checkpoint).Append(finish).Select(track.At)];
        foreach (Vector3 leg in rings.Zip(rings.Skip(1), (from, to) => to - from))
        {
            // The angle is below the horizontal: a leg that drops 30 m over 50 m falls 31.0
            // degrees and passes, while a level or rising one fails.
            if (float.RadiansToDegrees(MathF.Atan2(-leg.Y, leg.XZ.Length())) is var fall and (< 28f or > 37f))
            {
                yield return $"the line between two checkpoints falls {fall:F1} degrees";
            }
        }

        if (rings[^1].Y is < 400f or > 900f)
        {
            yield return $"the finish is at a height of {rings[^1].Y:F0} m";
        }

        const float STRETCH = 100f;
        // Windows of 100 m start every 50 m, so a bend split by the edge of one lies inside the
        // next.
        for (float distance = track.DistanceAtDepth(MapFrame.DIVE_END_Z); distance < finish; distance += STRETCH / 2f)
        {
            // An arc's angle is its length over its radius, so 100 m at a radius of 150 m allows
            // 0.667 radians, about 38 degrees.
            if (float.DegreesToRadians(MathF.Abs(track.Turn(distance, STRETCH))) > STRETCH / TIGHTEST_TURN_RADIUS)
            {
                yield return $"the turn at {track.At(distance):F0} is too tight";
            }
        }

        // Stops at the first obstruction, which keeps the message short and spares the remaining
        // casts.
        foreach (Vector3 place in track.Obstructed(CLEARANCE).Take(1))
        {
            yield return $"the ground is within {CLEARANCE} m of the line at {place:F0}";
        }
    }

    private static float[] Distances(CourseData course, Func<RingType, bool> wanted) =>
        [.. course.Placements.Where(placement => wanted(placement.Type)).Select(placement => placement.Distance)];

    /// <summary>
    /// Measures how far the later ring lies ahead of the earlier one along its own direction, not
    /// along the track. Rings 100 m apart at 80 degrees to that direction are only 17 m ahead,
    /// within the 25 m radius, and so overlap.
    /// </summary>
    private static bool Overlap(Track track, float[] distances) => distances.Zip(distances.Skip(1)).Any(pair =>
        Vector3.Dot(track.At(pair.Second) - track.At(pair.First), track.Direction(pair.Second)) <= RING_RADIUS);
}
