/*
 * Checks Ps4HmdHead, whose pose comes from the deviceHmd of a Ps4Tracking component once one is in
 * the scene. Before that, the head reports no rotation and just the eye-height lift. The tracking
 * mode has to be set through VRMapping, since the head's own switches are expected to change
 * nothing.
 */
using PS4Bridge;

namespace Varo.Tests.Platform;

public sealed class ConsoleHeadTests
{
    private const float STANDING_EYE_HEIGHT = 1.7f;

    /// <summary>
    /// The lift follows the first value alone, and the second one decides nothing but IsTracking.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0f)]
    [InlineData(true, false, STANDING_EYE_HEIGHT)]
    [InlineData(true, true, STANDING_EYE_HEIGHT)]
    [InlineData(false, true, 0f)]
    public void The_console_head_is_where_its_camera_sees_it_lifted_to_the_eye_when_tracked_from_the_floor(
        bool fromFloor, bool worn, float lift) => Fresh.Run(() =>
    {
        var head = new Ps4HmdHead();
        VRMapping.SetPositionTracking(fromFloor);
        Assert.Equal((Vector3.Up * lift, Quaternion.Identity), (head.GetLocalPosition(), head.GetLocalRotation()));

        if (worn)
        {
            Hardware.PlugIn(HeadsetProfile.PlayStationVR);
        }

        Ps4Tracking tracking = new SceneObject("Tracking").Add<Ps4Tracking>();
        Quaternion tilted = Quaternion.FromAngles(10f, 30f, 0f);
        tracking.deviceHmd.position = new Vector3(0.2f, 0.1f, -0.3f);
        tracking.deviceHmd.orientation = tilted;

        // Its two switches do nothing: the console keeps to its own tracking origin.
        head.SetPositionTracking(!fromFloor);
        head.SetTrackingToFloor(!fromFloor);
        // Tracked from the floor, the camera's 0.1 becomes 0.1 + 1.7 = 1.8; otherwise it stays
        // 0.1.
        Near.Equal(new Vector3(0.2f, 0.1f + lift, -0.3f), head.GetLocalPosition());
        Near.Equal(tilted, head.GetLocalRotation());
        Assert.Equal(worn, head.IsTracking());
    });
}
