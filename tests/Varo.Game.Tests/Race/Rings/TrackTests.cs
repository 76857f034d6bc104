/*
 * Checks how rings and the finish are placed on a track and how curved segments are measured. The
 * first two tests share the straight track from Tracks, where distance equals depth, so expected
 * positions can be read straight off the distance asked for.
 */
namespace Varo.Tests.Race;

public sealed class TrackTests
{
    [Fact]
    public void A_ring_stands_at_its_distance_but_not_on_a_track_point_or_beyond_the_end() => Fresh.Run(() =>
    {
        SplineTestA track = Tracks.Straight();

        Assert.True(track.TryLocate(5130f, out Pose pose));
        Near.Equal(Vector3.Forward * 5130f, pose.Position, 0.01f);
        Assert.False(track.TryLocate(track.distances[1], out _));
        Assert.False(track.TryLocate(8001f, out _));
    });

    [Fact]
    public void Only_the_last_segment_can_carry_the_finish() => Fresh.Run(() =>
    {
        SplineTestA track = Tracks.Straight();
        Assert.True(track.TryLocateFinish(out Vector3 finish));
        Near.Equal(Vector3.Forward * 7300f, finish, 0.01f);

        // Only the point moves; the measured distances still end at 8000. The last segment now
        // stops 100 short of the finish at 7300.
        track.points[2] = Vector3.Forward * 7200f;
        Assert.False(track.TryLocateFinish(out _));
    });

    [Fact]
    public void A_curved_segment_is_measured_by_its_twenty_chords()
    {
        const float RADIUS = 100f;
        Vector3[] quarterCircle = [Vector3.Right * RADIUS, Vector3.Forward * RADIUS];
        Vector3[] tangents = [Vector3.Forward * 55.23f, Vector3.Left * 55.23f];

        // Each chord spans 90 / 20 = 4.5 degrees, so half its angle is pi / 80. Twenty make about
        // 157.04 against a true arc of 157.08, and the tolerance of 0.03 is tight enough to tell
        // them apart.
        float chord = 2f * RADIUS * MathF.Sin(MathF.PI / 80f);

        Assert.Equal(20f * chord, TrackCurve.MeasureDistances(quarterCircle, tangents)[1], tolerance: 0.03f);
    }
}
