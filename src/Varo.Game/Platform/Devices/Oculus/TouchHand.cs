/*
 * Reads one Touch controller straight from the Oculus runtime, with the side given at construction
 * fixing which controller is asked. Nothing is cached here, so each call returns the runtime's
 * present answer. Subclasses decide how resting fingers are detected and may replace the position.
 */
namespace Varo.Platform;

/// <summary>What the Touch controllers of the Rift and the Quest have in common.</summary>
public abstract class TouchHand(bool isLeft) : IVRHand
{
    public bool IsLeft => isLeft;

    public OculusController Controller => isLeft ? OculusController.LeftTouch : OculusController.RightTouch;

    /// <summary>
    /// Virtual so that RiftHand can hold the last good position when the controller reports the
    /// origin; its callers may then get an older position with a current rotation.
    /// </summary>
    public virtual Vector3 GetLocalPosition() => OculusRuntime.PoseOf(Controller).Position;

    public Quaternion GetLocalRotation() => OculusRuntime.PoseOf(Controller).Rotation;

    public Vector3 GetVelocity() => OculusRuntime.VelocityOf(Controller);

    public Vector3 GetAngularVelocity() => OculusRuntime.AngularVelocityOf(Controller);

    public bool IsTracking() => OculusRuntime.IsConnected(Controller);

    public bool IsTriggerEngaged(InputStatus state) => state.Matches(OculusButton.Trigger, Controller);

    public bool IsGripEngaged(InputStatus state) => state.Matches(OculusButton.Grip, Controller);

    public bool IsStartEngaged(InputStatus state) => state.Matches(OculusButton.Start, Controller);

    public bool IsMajorButton1Engaged(InputStatus state) => state.Matches(OculusButton.One, Controller);

    public bool IsMajorButton2Engaged(InputStatus state) => state.Matches(OculusButton.Two, Controller);

    public bool IsMinorButtonEngaged(InputStatus state) => state.Matches(OculusButton.Thumbstick, Controller);

    public float GripInputRaw() => OculusRuntime.GripPull(Controller);

    public float TriggerInputRaw() => OculusRuntime.TriggerPull(Controller);

    public Vector2 GetAxis2D() => OculusRuntime.Thumbstick(Controller);

    public bool HasAnalogueGrip() => true;

    public bool HasAnalogueTrigger() => true;

    /// <summary>
    /// QuestHand works this out from trigger pull and grip, RiftHand from the runtime's finger
    /// sensing.
    /// </summary>
    public abstract bool IsNearTrigger();

    public abstract bool IsNearThumbBtns();
}
