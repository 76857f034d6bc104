/*
 * Points with whichever remote the runtime calls active, looked up anew on each query, so a change
 * of hand is followed at once.
 */
namespace Varo.Platform;

/// <summary>The remote of the Go and the Gear VR as a pointer.</summary>
public sealed class OculusNub : IVRNub
{
    public OculusController Controller => OculusRuntime.ActiveController;

    /// <summary>
    /// False also when no remote is active, so it means the right hand only while IsTracking is
    /// true.
    /// </summary>
    public bool IsLeft() => Controller == OculusController.LeftRemote;

    public bool IsTracking() => Controller is OculusController.LeftRemote or OculusController.RightRemote;

    public Quaternion GetLocalRotation() => OculusRuntime.PoseOf(Controller).Rotation;

    public bool IsPrimaryButtonEngaged(InputStatus state) => state.Matches(OculusButton.Trigger, Controller);

    public bool IsSecondaryButtonEngaged(InputStatus state) => throw new NotImplementedException("The remote has no second button.");

    public Vector2 GetAxis() => OculusRuntime.Thumbstick(Controller);
}
