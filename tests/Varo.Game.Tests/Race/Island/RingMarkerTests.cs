/*
 * Checks the two guides to the next ring: an arrow that steps through a list of rings, and a
 * mini-map marker placed by the ring's offset from the glider.
 */
namespace Varo.Tests.Race;

public sealed class RingMarkerTests
{
    [Fact]
    public void The_arrow_points_at_each_ring_in_turn_and_comes_round_to_the_first() => Fresh.Run(() =>
    {
        SceneObject[] rings = [.. Enumerable.Range(0, 4).Select(i => new SceneObject($"Ring {i}"))];
        RingDirectionArrow arrow = new SceneObject("Arrow").Add(new RingDirectionArrow { ringList = rings });
        arrow.ResetRings();
        // Only three rings show at a time, so the fourth starts hidden.
        Assert.Equal([true, true, true, false], rings.Select(ring => ring.Active));

        List<SceneObject?> targets = [];
        // Ring 2 is first passed out of turn, while ring 1 is the target, and leaves the target
        // alone. Passing ring 3 brings it back to ring 0.
        foreach (SceneObject passed in (SceneObject[])[rings[0], rings[2], rings[1], rings[2], rings[3]])
        {
            arrow.SetMarkerToNextRing(passed);
            targets.Add(arrow.Target);
        }

        Assert.Equal([rings[1], rings[1], rings[2], rings[3], rings[0]], targets);
    });

    [Fact]
    public void The_mini_map_shows_its_ring_from_the_glider_at_its_scale_and_the_rings_trigger_knows_it() => Fresh.Run(() =>
    {
        // The glider is not handed to the marker, which has to find it in the scene.
        _ = new SceneObject("PlayerHangGlider") { Position = new Vector3(100f, 50f, 0f) };
        SceneObject ring = new SceneObject("Ring") { Position = new Vector3(400f, 50f, 1000f) };
        RingTrigger trigger = ring.AddChild("Trigger").Add<RingTrigger>();
        var marker = new SceneObject("Map").AddChild("Marker").Add<RingMiniMapMarker>();
        marker.SetMarkerToRing(ring);

        Frames.Step(2);

        // The offset is (300, 0, 1000), and the map's scale of 0.0033 makes it (0.99, 0, 3.3).
        Near.Equal(new Vector3(0.99f, 0f, 3.3f), marker.Owner.LocalPosition);
        Assert.Same(marker, trigger.minimapMarker);
    });
}
