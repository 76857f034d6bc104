namespace Varo.Platform;

/// <summary>A headset, whoever made it.</summary>
public interface IVRHead : IVRTrack
{
    void SetPositionTracking(bool on);

    void SetTrackingToFloor(bool on);
}
