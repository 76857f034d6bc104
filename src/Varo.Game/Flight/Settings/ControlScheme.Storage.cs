/*
 * Holds the preference keys, the defaults and the stored values behind the settings properties of
 * this class. Each stored value ties one key to the default given with it, and the properties read
 * and write through these objects. On/off settings are kept as integers, which the property
 * getters turn into booleans.
 */
namespace Varo.Flight;

public static partial class ControlScheme
{
    /// <summary>
    /// These strings name what is kept between sessions, so renaming one cuts the setting off from
    /// the value already saved under the old key.
    /// </summary>
    public const string _SCHEME_PREF = "PP_ControlScheme";
    public const string _SENSITIVITY_LOOK_PREF = "PP_LookControlSensitivity";
    public const string _SENSITIVITY_TILT_PREF = "PP_TiltControlSensitivity";
    public const string _COMFORT_PREF = "PP_ControlComfort";
    public const string _HELMET_PREF = "PP_HelmetEnabled";
    public const string _GRIP_MODE_PREF = "PP_GripMode";
    public const string _TOUCH_PREF = "PP_TouchEnabled";
    public const string _LEFT_HAND_PREF = "PP_UseLeftHand";
    public const string _INVERT_FLIGHT_PREF = "PP_InvertFlight";
    public const string _GUIDELINE_PREF = "PP_GuidelineEnabled";
    public const string _SEEN_BOOST_PREF = "PP_SeenBoostHelp";
    public const string _HAPTIC_PREF = "PP_HapticsLevel";
    public const string _RETICLE_PREF = "PP_ReticleIndex";
    public const string _GAZE_SELECT_PREF = "PP_GazeSelect";
    public const string _SENSITIVITY_HORIZ_PREF = "PP_SensitivityHoriz";
    public const string _SENSITIVITY_VERT_PREF = "PP_SensitivityVert";
    public const string _INVERT_HORIZ_PREF = "PP_InvertHoriz";
    public const string _AUTOBOOST_PREF = "PP_AutoBoost";
    /// <summary>
    /// Has no stored object below: the GuidelineEnabled setter and GuidelineTouched use this key on
    /// the preferences directly.
    /// </summary>
    public const string _GUIDELINE_TOUCHED_PREF = "PP_GuidelineTouched";

    public const int _DEFAULT_SCHEME = SCHEME_LOOK;
    public const float _DEFAULT_SENSITIVITY_LOOK = 1.06f;
    public const float _DEFAULT_SENSITIVITY_TILT = 0.96f;
    /// <summary>
    /// Lies between LEAST_COMFORT and MOST_COMFORT, three tenths of the way up: (0.92 - 0.8) / (1.2
    /// - 0.8) = 0.3.
    /// </summary>
    public const float _DEFAULT_COMFORT = 0.92f;
    public const int _DEFAULT_HELMET = 1;
    public const int _DEFAULT_GRIP_MODE = 0;
    /// <summary>
    /// On by default, yet UsingTouchInput still stays false until hands are connected.
    /// </summary>
    public const int _DEFAULT_TOUCH = 1;
    public const int _DEFAULT_LEFT_HAND = 0;
    public const int _DEFAULT_INVERT_FLIGHT = 1;
    public const int _DEFAULT_GUIDELINE = 1;
    public const int _DEFAULT_SEEN_BOOST = 0;
    /// <summary>
    /// Half strength on the scale of HapticsLevel, where 2 is full.
    /// </summary>
    public const int _DEFAULT_HAPTIC = 1;
    public const int _DEFAULT_RETICLE = 0;
    public const int _DEFAULT_GAZE_SELECT = 0;
    public const float _DEFAULT_SENSITIVITY_HORIZ = 3.4f;
    public const float _DEFAULT_SENSITIVITY_VERT = 1.5f;
    public const int _DEFAULT_INVERT_HORIZ = 0;

    /// <summary>
    /// The key and default must be of the same setting in each pair; two objects sharing a key
    /// would overwrite one another's value.
    /// </summary>
    private static readonly StoredInt StoredScheme = new(_SCHEME_PREF, _DEFAULT_SCHEME);
    private static readonly StoredFloat StoredLookSensitivity = new(_SENSITIVITY_LOOK_PREF, _DEFAULT_SENSITIVITY_LOOK);
    private static readonly StoredFloat StoredTiltSensitivity = new(_SENSITIVITY_TILT_PREF, _DEFAULT_SENSITIVITY_TILT);
    private static readonly StoredFloat StoredComfort = new(_COMFORT_PREF, _DEFAULT_COMFORT);
    private static readonly StoredInt StoredHelmet = new(_HELMET_PREF, _DEFAULT_HELMET);
    private static readonly StoredInt StoredGripMode = new(_GRIP_MODE_PREF, _DEFAULT_GRIP_MODE);
    private static readonly StoredInt StoredTouch = new(_TOUCH_PREF, _DEFAULT_TOUCH);
    private static readonly StoredInt StoredLeftHand = new(_LEFT_HAND_PREF, _DEFAULT_LEFT_HAND);
    private static readonly StoredInt StoredInvertFlight = new(_INVERT_FLIGHT_PREF, _DEFAULT_INVERT_FLIGHT);
    private static readonly StoredInt StoredGuideline = new(_GUIDELINE_PREF, _DEFAULT_GUIDELINE);
    private static readonly StoredInt StoredBoostHelpSeen = new(_SEEN_BOOST_PREF, _DEFAULT_SEEN_BOOST);
    private static readonly StoredInt StoredHaptics = new(_HAPTIC_PREF, _DEFAULT_HAPTIC);
    private static readonly StoredInt StoredReticle = new(_RETICLE_PREF, _DEFAULT_RETICLE);
    private static readonly StoredInt StoredGazeSelect = new(_GAZE_SELECT_PREF, _DEFAULT_GAZE_SELECT);
    private static readonly StoredFloat StoredSensitivityHoriz = new(_SENSITIVITY_HORIZ_PREF, _DEFAULT_SENSITIVITY_HORIZ);
    private static readonly StoredFloat StoredSensitivityVert = new(_SENSITIVITY_VERT_PREF, _DEFAULT_SENSITIVITY_VERT);
    private static readonly StoredInt StoredInvertHoriz = new(_INVERT_HORIZ_PREF, _DEFAULT_INVERT_HORIZ);
    /// <summary>
    /// The one default written in place, so auto boost starts off.
    /// </summary>
    private static readonly StoredInt StoredAutoBoost = new(_AUTOBOOST_PREF, 0);
}
