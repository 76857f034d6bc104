/*
 * Reads one controller through the OpenVR runtime, found by side through Controller. Pose queries
 * go through DevicePose, buttons through InputStatus.Matches, and axes and touches through Axis
 * and Touched. Until a controller is found these give neutral answers: zero, identity or false.
 * Subclasses supply the bindings that differ between controllers and may set Tilt.
 */
namespace Varo.Platform;

/// <summary>What all controllers on the OpenVR runtime have in common.</summary>
public abstract class OpenVRHandBase(bool isLeft) : IVRHand
{
    public bool IsLeft => isLeft;

    /// <summary>Looked for until it is found, and then kept even if it is switched off.</summary>
    public OpenVRController? Controller => field ??= OpenVRRuntime.Controller(OpenVRRuntime.IndexOf(isLeft));

    /// <summary>Turns the controller's own axes into those of a pointing hand.</summary>
    protected virtual Quaternion Tilt => Quaternion.Identity;

    /// <summary>
    /// Null both when no controller is found and when the runtime gives no pose for it. It is
    /// evaluated on each use, so position and rotation are two separate reads.
    /// </summary>
    private Pose? DevicePose => Controller is { } found && GetDevicePose(found.Index, out Pose pose) ? pose : null;

    public static bool GetDevicePose(uint index, out Pose pose) => OpenVRRuntime.TryGetPose(index, out pose);

    public Vector3 GetLocalPosition() => DevicePose?.Position ?? Vector3.Zero;

    /// <summary>
    /// The product is null when the pose is, so a missing pose gives the plain identity and not
    /// Tilt.
    /// </summary>
    public Quaternion GetLocalRotation() => DevicePose?.Rotation * Tilt ?? Quaternion.Identity;

    public Vector3 GetVelocity() => Controller?.Velocity ?? Vector3.Zero;

    public Vector3 GetAngularVelocity() => Controller?.AngularVelocity ?? Vector3.Zero;

    /// <summary>
    /// Tells that a controller was found, not that it has a pose: it can be true while
    /// GetLocalPosition gives zero.
    /// </summary>
    public bool IsTracking() => Controller is not null;

    public bool IsTriggerEngaged(InputStatus state) => state.Matches(OpenVRButton.Axis1, Controller);

    public bool IsGripEngaged(InputStatus state) => state.Matches(OpenVRButton.Grip, Controller);

    public bool IsStartEngaged(InputStatus state) => state.Matches(OpenVRButton.ApplicationMenu, Controller);

    public abstract bool IsMajorButton1Engaged(InputStatus state);

    public abstract bool IsMajorButton2Engaged(InputStatus state);

    public bool IsMinorButtonEngaged(InputStatus state) => state.Matches(OpenVRButton.Axis2, Controller);

    public abstract float GripInputRaw();

    public float TriggerInputRaw() => Axis(OpenVRButton.Axis1).X;

    public Vector2 GetAxis2D() => Axis(OpenVRButton.Axis0);

    public abstract bool HasAnalogueGrip();

    public bool HasAnalogueTrigger() => true;

    public abstract bool IsNearTrigger();

    public abstract bool IsNearThumbBtns();

    protected Vector2 Axis(OpenVRButton axis) => Controller?.Axis(axis) ?? Vector2.Zero;

    protected bool Touched(OpenVRButton button) => Controller?.Touched(button) ?? false;
}
