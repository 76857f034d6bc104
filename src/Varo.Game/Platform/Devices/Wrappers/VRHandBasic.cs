/*
 * Presents one IVRHand device as a VRHand, forwarding tracking, button and axis queries unchanged
 * and adjusting only the position. A subclass such as VRHand3Dof overrides the answers that differ
 * and falls back to these for the rest.
 */
namespace Varo.Platform;

/// <summary>A hand over one controller.</summary>
public class VRHandBasic(IVRHand wrapper) : VRHand
{
    public override bool IsLeft => wrapper.IsLeft;

    /// <summary>
    /// Lets a subclass ask the controller itself, past its own overrides: VRHand3Dof overrides
    /// IsTracking, yet its IsMain needs the remote's own answer.
    /// </summary>
    protected IVRHand Device => wrapper;

    /// <summary>
    /// Subtracted from the hand's position while positional tracking is off: a hand at height 1.2
    /// under a head at 1.6 comes out at -0.4.
    /// </summary>
    public static Vector3 HeadRawPos() => Headset.PoseOf(TrackedNode.Head).Position;

    /// <summary>While positional tracking is off the camera stays at the origin, so the hand is placed relative to the head.</summary>
    public override Vector3 GetLocalPosition() =>
        wrapper.GetLocalPosition() - (VRMapping.UsingPositionalTracking ? Vector3.Zero : HeadRawPos());

    public override Quaternion GetLocalRotation() => wrapper.GetLocalRotation();

    public override bool IsTracking() => wrapper.IsTracking();

    public override bool IsTriggerEngaged(InputStatus state) => wrapper.IsTriggerEngaged(state);

    public override bool IsGripEngaged(InputStatus state) => wrapper.IsGripEngaged(state);

    public override bool IsStartEngaged(InputStatus state) => wrapper.IsStartEngaged(state);

    /// <summary>
    /// What a missing button does is left to the device: ViveHand throws for both major buttons,
    /// and the exception passes through here.
    /// </summary>
    public override bool IsMajorButton1Engaged(InputStatus state) => wrapper.IsMajorButton1Engaged(state);

    public override bool IsMajorButton2Engaged(InputStatus state) => wrapper.IsMajorButton2Engaged(state);

    public override bool IsMinorButtonEngaged(InputStatus state) => wrapper.IsMinorButtonEngaged(state);

    public override float GripInputRaw() => wrapper.GripInputRaw();

    public override float TriggerInputRaw() => wrapper.TriggerInputRaw();

    public override Vector2 GetAxis2D() => wrapper.GetAxis2D();

    public override bool HasAnalogueGrip() => wrapper.HasAnalogueGrip();

    public override bool HasAnalogueTrigger() => wrapper.HasAnalogueTrigger();

    public override bool IsNearTrigger() => wrapper.IsNearTrigger();

    public override bool IsNearThumbBtns() => wrapper.IsNearThumbBtns();
}
