/*
 * Presents an IVRHead device as a VRHead, passing its pose and tracking state through unchanged.
 */
namespace Varo.Platform;

/// <summary>A head over one headset.</summary>
public sealed class VRHeadBasic(IVRHead wrapper) : VRHead
{
    public override Vector3 GetLocalPosition() => wrapper.GetLocalPosition();

    public override Quaternion GetLocalRotation() => wrapper.GetLocalRotation();

    public override bool IsTracking() => wrapper.IsTracking();
}
