namespace Varo.Content.Race;

/// <summary>One baked course, in authored coordinates.</summary>
/// <param name="Points">The track points, from the platform to beyond the finish plane.</param>
/// <param name="Tangents">For each point, the offset of its inner Bezier control point.</param>
/// <param name="Placements">Rings, markers and signs, by rising distance.</param>
public sealed record CourseData(Vector3[] Points, Vector3[] Tangents, Placement[] Placements, CourseSky Sky)
{
    /// <summary>The free space that bots may use; see <see cref="BotTube.Sample"/>.</summary>
    public BotTube Tube { get; init; } = new([], [], []);

    /// <summary>A new, unattached course component that follows this data.</summary>
    public SplineTestA ToTrack()
    {
        float[] distances = TrackCurve.MeasureDistances(Points, Tangents);
        return new SplineTestA
        {
            points = Points,
            tangents = Tangents,
            distances = distances,
            length = distances[^1],
            checkpoints = [.. Placements.Select(placement => placement.Distance)],
            types = [.. Placements.Select(placement => placement.Type)],
            sizes = [.. Placements.Select(placement => placement.Size)],
            aspects = [.. Placements.Select(placement => placement.Aspect)],
            rotations = [.. Placements.Select(placement => placement.Rotation)],
        };
    }
}

/// <summary>A ring, marker or sign on the track.</summary>
/// <param name="Distance">Metres along the track, as <see cref="TrackCurve"/> measures them.</param>
/// <param name="Size">Signs stand 24 m times this from the track.</param>
/// <param name="Aspect">Signs: sideways stretch. Spinning score rings: phase of the spin in degrees.</param>
/// <param name="Rotation">Signs: degrees round the track, 0 above and 90 to the right. Spinning score rings: roll.</param>
public readonly record struct Placement(float Distance, RingType Type, float Size = 1f, float Aspect = 1f, float Rotation = 0f);
