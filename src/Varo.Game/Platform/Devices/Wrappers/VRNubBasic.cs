/*
 * Presents an IVRNub device as a VRNub, passing each query through unchanged, so that VRMapping
 * can publish a real remote and the simulated EditorNub in the same way.
 */
namespace Varo.Platform;

/// <summary>A pointer over one remote.</summary>
public sealed class VRNubBasic(IVRNub wrapper) : VRNub
{
    public override bool IsLeft() => wrapper.IsLeft();

    public override bool IsTracking() => wrapper.IsTracking();

    public override Quaternion GetLocalRotation() => wrapper.GetLocalRotation();

    public override bool IsPrimaryButtonEngaged(InputStatus state) => wrapper.IsPrimaryButtonEngaged(state);

    public override bool IsSecondaryButtonEngaged(InputStatus state) => wrapper.IsSecondaryButtonEngaged(state);

    public override Vector2 GetAxis() => wrapper.GetAxis();
}
