/*
 * Lets the keyboard play either controller, chosen by isLeft. The keys run inwards from the ends
 * of the number row: trigger, grip, start and minor button are 1, 2, 3, 4 on the left and 0, 9, 8,
 * 7 on the right. The pose never changes, yet the hand always reports that it is tracked.
 */
namespace Varo.Platform;

/// <summary>A hand that stays at the origin and takes its buttons from the number row.</summary>
public sealed class EditorHand(bool isLeft) : IVRHand
{
    private const string NO_FACE_BUTTONS = "The number row has no face buttons.";

    public bool IsLeft => isLeft;

    public Vector3 GetLocalPosition() => Vector3.Zero;

    public Quaternion GetLocalRotation() => Quaternion.Identity;

    public Vector3 GetVelocity() => Vector3.Zero;

    public Vector3 GetAngularVelocity() => Vector3.Zero;

    public bool IsTracking() => true;

    public bool IsTriggerEngaged(InputStatus state) => state.Matches(isLeft ? Key.Digit1 : Key.Digit0);

    public bool IsGripEngaged(InputStatus state) => state.Matches(isLeft ? Key.Digit2 : Key.Digit9);

    public bool IsStartEngaged(InputStatus state) => state.Matches(isLeft ? Key.Digit3 : Key.Digit8);

    public bool IsMinorButtonEngaged(InputStatus state) => state.Matches(isLeft ? Key.Digit4 : Key.Digit7);

    /// <summary>
    /// Both face buttons throw instead of answering false, so code that polls them must not be
    /// given this hand.
    /// </summary>
    public bool IsMajorButton1Engaged(InputStatus state) => throw new NotImplementedException(NO_FACE_BUTTONS);

    public bool IsMajorButton2Engaged(InputStatus state) => throw new NotImplementedException(NO_FACE_BUTTONS);

    /// <summary>
    /// Derived from the key being held, so it jumps between 0 and 1, in keeping with
    /// HasAnalogueGrip being false.
    /// </summary>
    public float GripInputRaw() => IsGripEngaged(InputStatus.Held) ? 1f : 0f;

    public float TriggerInputRaw() => IsTriggerEngaged(InputStatus.Held) ? 1f : 0f;

    public Vector2 GetAxis2D() => Vector2.Zero;

    public bool HasAnalogueGrip() => false;

    public bool HasAnalogueTrigger() => false;

    public bool IsNearTrigger() => false;

    public bool IsNearThumbBtns() => false;
}
