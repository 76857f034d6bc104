namespace Varo.Platform;

/// <summary>A device with a pose in tracking space.</summary>
public interface IVRTrack
{
    Vector3 GetLocalPosition();

    Quaternion GetLocalRotation();

    void GetLocalPose(out Vector3 pos, out Quaternion rot) => (pos, rot) = (GetLocalPosition(), GetLocalRotation());

    bool IsTracking();
}
