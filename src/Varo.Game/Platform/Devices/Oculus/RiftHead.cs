/*
 * Takes the head's position from the Oculus runtime but its rotation from the headset's head node,
 * and passes tracking settings to the runtime.
 */
namespace Varo.Platform;

/// <summary>The headset of the Rift and the Quest.</summary>
public sealed class RiftHead : IVRHead
{
    public Vector3 GetLocalPosition() => OculusRuntime.HeadPose.Position;

    public Quaternion GetLocalRotation() => Headset.PoseOf(TrackedNode.Head).Rotation;

    public bool IsTracking() => VRMapping.DevicePresent(false);

    public void SetPositionTracking(bool on)
    {
        // A request made while the runtime is not running is dropped, not kept for later.
        if (OculusRuntime.IsRunning)
        {
            OculusRuntime.PositionTracking = on;
        }
    }

    public void SetTrackingToFloor(bool on) => OculusRuntime.TracksFromFloor = on;
}
