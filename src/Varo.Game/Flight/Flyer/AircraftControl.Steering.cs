/*
 * Turns the player's input into the two steering rates, from whichever source the control scheme
 * selects. GetPlayerInput is the entry: touch input comes first, then the scheme picks the stick,
 * a hand or controller, or the head. The hand and head readers limit the angles they point with
 * and then scale them by the aircraft's sensitivity tables, while the stick uses one gain for all
 * aircraft. Several readers keep smoothed values in fields between calls, so each call moves the
 * smoothing on and a second one in the same frame would change the result.
 */
namespace Varo.Flight;

// Every source gives two rates in degrees per second: V raises the nose, and H turns and banks to the right.
public sealed partial class AircraftControl
{
    private const float _joystickSensitivity = 0.4f;
    private const float INPUT_SMOOTHING_SECONDS = 0.1f;
    private const float HEAD_ROLL_GAIN = 2.6f;
    private const float BAR_FOLLOW_PER_SECOND = 20f;
    private const float BAR_TILT_GAIN = 2f;
    private const float BAR_BELOW_EYES_METRES = 0.3f;
    private const float BAR_CLIMB_PER_METRE = 60f;
    private const float TRIGGER_PULLED = 0.5f;

    private Vector3 _lastLocalTouchLeft;
    private Vector3 _lastLocalTouchRight;
    private float _inputFWDLastTilt;
    private float _inputFWDSmoothVel;
    private Vector3 _lastControllerAxis;
    private Vector3 _axisVel;

    /// <summary>
    /// May be null, so callers check that a hand is there before they use it.
    /// </summary>
    private static VRHand? PrimaryHand => ControlScheme.UseLeftHand ? VRMapping.leftHand : VRMapping.rightHand;

    /// <summary>
    /// Applied to the climb of all four readers, so inverting the flight flips each of them alike.
    /// </summary>
    private static float ClimbSign => ControlScheme.InvertFlight ? 1f : -1f;

    public static bool GetIsTouchEnabled() => ControlScheme.UsingTouchInput;

    public static float ClampHDiff(float degrees) => Maths.Clamp(degrees, -_ROTSPEED_MAX, _ROTSPEED_MAX);

    public static float ClampVDiff(float degrees) => ClampHDiff(degrees);

    /// <summary>Whether the triggers ask for boost: one when a single hand steers, otherwise both.</summary>
    public static bool GetTouchTriggersDown()
    {
        // Here both triggers are needed whatever the scheme. Either sign of the axis counts, and a
        // reading of exactly 0.5 is not yet a pull.
        if (VRMapping.IsPSVR(true))
        {
            return MathF.Abs(VirtualInput.Axis(VirtualInput.PS4_TRIGGER_LEFT)) > TRIGGER_PULLED
                && MathF.Abs(VirtualInput.Axis(VirtualInput.PS4_TRIGGER_RIGHT)) > TRIGGER_PULLED;
        }

        if (VRMapping.leftHand is not { } left || VRMapping.rightHand is not { } right)
        {
            return false;
        }

        // The range test relies on the numeric order of the scheme constants, so renumbering them
        // would change which schemes need one trigger.
        return ControlScheme.Scheme is >= ControlScheme.SCHEME_AXIS and <= ControlScheme.SCHEME_HAND_TILT
            ? PrimaryHand!.IsTriggerEngaged(InputStatus.Held)
            : left.IsTriggerEngaged(InputStatus.Held) && right.IsTriggerEngaged(InputStatus.Held);
    }

    public void GetPlayerInput(out float angleVDiff, out float angleHDiff)
    {
        if (GetIsTouchEnabled())
        {
            GetPlayerInputTouch(out angleVDiff, out angleHDiff);
            return;
        }

        int scheme = ControlScheme.Scheme;
        switch (scheme)
        {
            case ControlScheme.SCHEME_AXIS:
                GetInputAxisSmooth(out angleVDiff, out angleHDiff);
                break;
            // This also rests on the order of the constants: the hand schemes come before the
            // controller schemes, and both lie within this range.
            case >= ControlScheme.SCHEME_HAND_POINT and <= ControlScheme.SCHEME_CONTROLLER_TILT:
                bool usePoint = scheme is ControlScheme.SCHEME_HAND_POINT or ControlScheme.SCHEME_CONTROLLER_POINT;
                bool useController = scheme >= ControlScheme.SCHEME_CONTROLLER_POINT;
                GetInputHand(usePoint, useController, out angleVDiff, out angleHDiff);
                break;
            default:
                GetInputHead(useLook: scheme != ControlScheme.SCHEME_TILT, out angleVDiff, out angleHDiff);
                break;
        }
    }

    private void GetInputHead(bool useLook, out float climb, out float turn)
    {
        // Taken relative to the pitch axis, so the reading changes when that axis turns, even if
        // the player's head keeps its direction in the world.
        Vector3 gaze = _parts.Gimbal.PitchAxis.ToLocalDirection(_parts.View.Gaze.Forward);
        turn = useLook ? ClampHDiff(Gliding.Bearing(gaze)) : Gliding.Signed(_parts.View.Camera.LocalAngles.Z) * -HEAD_ROLL_GAIN;
        // The limit comes before the gains: a bearing of 90 is cut to 70, and the wingsuit's 0.5
        // makes it 35 before the scheme's sensitivity.
        turn *= _lookTurnSensitivity[Craft] * ControlScheme.GetSchemeSensitivity();
        climb = ClampVDiff(Gliding.Elevation(gaze)) * _lookPitchSensitivity[Craft] * ClimbSign;
    }

    private void GetInputAxisSmooth(out float climb, out float turn)
    {
        var stick = new Vector3(ReadStick(), 0f);
        _lastControllerAxis = Maths.SmoothDamp(_lastControllerAxis, stick, ref _axisVel, INPUT_SMOOTHING_SECONDS);
        // Scaling follows the smoothing, so a new sensitivity acts at once. A stick at 1 with a
        // sensitivity of 1 settles at 70 * 0.4 = 28 degrees per second.
        Vector3 rates = _lastControllerAxis * (ControlScheme.GetSchemeSensitivity() * _ROTSPEED_MAX * _joystickSensitivity);
        turn = rates.X;
        climb = rates.Y * ClimbSign;
    }

    /// <summary>
    /// The climb comes from the elevation of the aim in both modes; only the turn differs, taken
    /// from the bearing when pointing and from the damped roll when tilting.
    /// </summary>
    private void GetInputHand(bool usePoint, bool useController, out float climb, out float turn)
    {
        Quaternion held = ReadHandRotation(useController);
        Vector3 aim = held * Vector3.Forward;
        if (usePoint)
        {
            turn = ClampHDiff(Gliding.Bearing(aim));
        }
        else
        {
            float roll = Gliding.Signed(held.Angles.Z);
            _inputFWDLastTilt = Maths.SmoothDamp(_inputFWDLastTilt, roll, ref _inputFWDSmoothVel, INPUT_SMOOTHING_SECONDS);
            // The same roll turns the opposite way for a controller than for a hand.
            turn = useController ? _inputFWDLastTilt : -_inputFWDLastTilt;
        }

        turn *= _lookTurnSensitivity[Craft];
        climb = ClampVDiff(Gliding.Elevation(aim)) * _lookPitchSensitivity[Craft] * ClimbSign;
        // This device has its own sensitivity for each axis in place of the scheme's, and its turn
        // is negated unless InvertHoriz is set. Elsewhere the scheme's sensitivity scales the turn
        // alone.
        if (VRMapping.IsDravik())
        {
            turn *= ControlScheme.InvertHoriz ? ControlScheme.SensitivityHoriz : -ControlScheme.SensitivityHoriz;
            climb *= ControlScheme.SensitivityVert;
        }
        else
        {
            turn *= ControlScheme.GetSchemeSensitivity();
        }
    }

    /// <summary>The hands hold an imagined bar: tilting it turns, and raising it climbs.</summary>
    private void GetPlayerInputTouch(out float climb, out float turn)
    {
        Vector3 left = Follow(VRMapping.leftHand, ref _lastLocalTouchLeft);
        Vector3 right = Follow(VRMapping.rightHand, ref _lastLocalTouchRight);
        // The neutral height is 0.3 m below the camera. Hands 0.1 m above it give 0.1 * 60 = 6
        // degrees per second, before the table and the sign.
        float height = (left.Y + right.Y) * 0.5f - (_parts.View.Camera.LocalPosition.Y - BAR_BELOW_EYES_METRES);
        // A bar tilted by 10 degrees asks for 20 degrees per second, and from 35 degrees on the
        // limit of 70 holds.
        turn = ClampHDiff(Gliding.Elevation(right - left) * -BAR_TILT_GAIN) * _lookTurnSensitivity[Craft];
        climb = ClampVDiff(height * BAR_CLIMB_PER_METRE) * _lookPitchSensitivity[Craft] * ClimbSign;
    }

    /// <summary>
    /// At 60 frames per second the position closes a third of the gap each frame. A missing hand
    /// reads as zero but leaves the smoothed position alone, so tracking resumes from there.
    /// </summary>
    private static Vector3 Follow(VRHand? hand, ref Vector3 smoothed) => hand is null
        ? Vector3.Zero
        : smoothed = Maths.Lerp(smoothed, hand.GetLocalPosition(), Clock.Delta * BAR_FOLLOW_PER_SECOND);

    private static Vector2 ReadStick()
    {
        if (VRMapping.NubConnected(true))
        {
            return VRMapping.nub!.GetAxis();
        }

        return VRMapping.HandsConnected(false)
            ? PrimaryHand!.GetAxis2D()
            : new Vector2(VirtualInput.Axis(VirtualInput.HORIZONTAL), VirtualInput.Axis(VirtualInput.VERTICAL));
    }

    private static Quaternion ReadHandRotation(bool useController)
    {
        if (!useController && VRMapping.NubConnected(true))
        {
            return VRMapping.nub!.GetLocalRotation();
        }

        // The identity rotation aims straight ahead without roll, so a missing hand asks for
        // neither turn nor climb.
        return VRMapping.PrimaryHandConnected() ? PrimaryHand!.GetLocalRotation() : Quaternion.Identity;
    }
}
