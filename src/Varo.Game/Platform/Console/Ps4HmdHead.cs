namespace Varo.Platform;

/// <summary>The console's headset as its camera sees it, lifted to the assumed eye height.</summary>
public sealed class Ps4HmdHead : IVRHead
{
    public Vector3 GetLocalPosition() => (Ps4Tracking.Instance?.deviceHmd.position ?? Vector3.Zero) + Ps4Tracking.GetHeightOffsetVector();

    public Quaternion GetLocalRotation() => Ps4Tracking.Instance?.deviceHmd.orientation ?? Quaternion.Identity;

    public bool IsTracking() => VRMapping.DevicePresent(false);

    public void SetPositionTracking(bool on) { }

    public void SetTrackingToFloor(bool on) { }
}
