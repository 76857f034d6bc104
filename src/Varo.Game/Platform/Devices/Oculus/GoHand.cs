namespace Varo.Platform;

/// <summary>The remote of the Go and the Gear VR as a hand, placed by a model of the forearm.</summary>
public sealed class GoHand(bool isLeft) : IVRHand
{
    /// <summary>A thumb this near the middle of the touchpad is resting, not steering.</summary>
    private const float PAD_REST_SQUARED = 0.16f;

    private const float PAD_TOUCH_SQUARED = 0.001f;

    private readonly Vector3 _elbowPos = new(isLeft ? -0.28f : 0.28f, 1.2f, -0.125f);
    private readonly Vector3 _forearm = new(isLeft ? -0.05f : 0.05f, 0.05f, 0.4f);

    public bool IsLeft => isLeft;

    public OculusController Controller => OculusRuntime.ActiveController;

    private Vector2 Touchpad => OculusRuntime.Thumbstick(Controller);

    /// <summary>The player has told the headset that the remote is in the left hand.</summary>
    public static bool UseLeft() => OculusRuntime.ActiveController == OculusController.LeftRemote;

    public Vector3 GetLocalPosition()
    {
        Vector3 lift = VRMapping.UsingPositionalTracking ? GoHead.heightOffset : Vector3.Down * VRMapping.STANDING_HEIGHT;
        return _elbowPos + lift + GetLocalRotation() * _forearm;
    }

    public Quaternion GetLocalRotation() => OculusRuntime.PoseOf(Controller).Rotation;

    public bool IsTracking() => Controller == (isLeft ? OculusController.LeftRemote : OculusController.RightRemote);

    public bool IsTriggerEngaged(InputStatus state) => state.Matches(OculusButton.Trigger, Controller);

    public bool IsGripEngaged(InputStatus state) => state.Matches(OculusButton.Touchpad, Controller);

    public bool IsStartEngaged(InputStatus state) => false;

    public bool IsMajorButton1Engaged(InputStatus state) => false;

    public bool IsMajorButton2Engaged(InputStatus state) => false;

    public bool IsMinorButtonEngaged(InputStatus state) => false;

    public float GripInputRaw() => IsGripEngaged(InputStatus.Held) ? 1f : 0f;

    public float TriggerInputRaw() => IsTriggerEngaged(InputStatus.Held) ? 1f : 0f;

    public Vector2 GetAxis2D() => Touchpad.LengthSquared() < PAD_REST_SQUARED ? Vector2.Zero : Touchpad;

    public bool HasAnalogueGrip() => false;

    public bool HasAnalogueTrigger() => true;

    public bool IsNearTrigger() => IsTriggerEngaged(InputStatus.Held);

    public bool IsNearThumbBtns() => Touchpad.LengthSquared() is > PAD_TOUCH_SQUARED and <= PAD_REST_SQUARED;
}
