/*
 * Reads the headset's pose from the OpenVR runtime anew for each position or rotation query, and
 * falls back to the identity pose when the runtime gives none.
 */
namespace Varo.Platform;

/// <summary>A headset on the OpenVR runtime.</summary>
public class OpenVRHead : IVRHead
{
    private static Pose DevicePose => GetDevicePose(OpenVRRuntime.HEADSET_INDEX, out Pose pose) ? pose : Pose.Identity;

    public static bool GetDevicePose(uint index, out Pose pose) => OpenVRRuntime.TryGetPose(index, out pose);

    public Vector3 GetLocalPosition() => DevicePose.Position;

    public Quaternion GetLocalRotation() => DevicePose.Rotation;

    /// <summary>
    /// Answers from the headset's presence, without asking the runtime for a pose.
    /// </summary>
    public bool IsTracking() => VRMapping.DevicePresent(false);

    public void SetPositionTracking(bool on) => throw new NotImplementedException("OpenVR always tracks the head's position.");

    public void SetTrackingToFloor(bool on) { }
}
