namespace Varo.Tests.Race;

internal static class Tracks
{
    /// <summary>A level track along +z with points at 0, 4000 and 8000, on which distance equals depth.</summary>
    public static SplineTestA Straight(params float[] checkpoints)
    {
        Vector3[] points = [Vector3.Zero, Vector3.Forward * 4000f, Vector3.Forward * 8000f];
        Vector3[] tangents = [.. points.Select(_ => Vector3.Forward * (4000f / 3f))];
        return new SplineTestA
        {
            points = points,
            tangents = tangents,
            distances = TrackCurve.MeasureDistances(points, tangents),
            checkpoints = checkpoints,
            types = [.. checkpoints.Select(_ => RingType.Checkpoint)],
        };
    }
}
