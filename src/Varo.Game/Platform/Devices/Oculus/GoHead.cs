namespace Varo.Platform;

/// <summary>The headset of the Go and the Gear VR, whose height is assumed rather than measured.</summary>
public sealed class GoHead : IVRHead
{
    private const float HEAD_BELOW_EYES_METRES = 0.05f;

    /// <summary>Lifts the reported head to the assumed eye height; <see cref="VRHeadCam"/> sets it.</summary>
    public static Vector3 heightOffset { get; set; }

    /// <summary>Report <see cref="VirtualHeadPose"/> instead of the headset, for authoring without one.</summary>
    public static bool VirtualHead { get; set; }

    public static Pose VirtualHeadPose { get; set; } = Pose.Identity;

    public static Vector3 GetHeadPosRaw() => OculusRuntime.HeadPose.Position;

    public Vector3 GetLocalPosition() =>
        VirtualHead ? VirtualHeadPose.Position : GetHeadPosRaw() + heightOffset + Vector3.Down * HEAD_BELOW_EYES_METRES;

    public Quaternion GetLocalRotation() => VirtualHead ? VirtualHeadPose.Rotation : Headset.PoseOf(TrackedNode.Head).Rotation;

    public bool IsTracking() => VirtualHead || VRMapping.DevicePresent(false);

    public void SetPositionTracking(bool on) { }

    public void SetTrackingToFloor(bool on) { }
}
