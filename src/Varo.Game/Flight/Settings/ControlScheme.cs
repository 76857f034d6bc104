/*
 * Exposes each setting as a static property over a stored value, so callers never handle keys or
 * defaults. Many setters also pass a change event to the stored value's Set, while the rest store
 * without one. Some getters let the connected device overrule what is stored, so a value read back
 * can differ from the one just set. Listeners to these static events should unsubscribe when they
 * go, or the events keep them alive.
 */
namespace Varo.Flight;

/// <summary>The player's flight, control and comfort settings. They reach the disk with the next save of the record.</summary>
public static partial class ControlScheme
{
    /// <summary>
    /// The chosen number itself is stored, so renumbering these would turn a player's saved scheme
    /// into another one.
    /// </summary>
    public const int SCHEME_LOOK = 0;
    public const int SCHEME_TILT = 1;
    public const int SCHEME_AXIS = 2;
    public const int SCHEME_HAND_POINT = 3;
    public const int SCHEME_HAND_TILT = 4;
    public const int SCHEME_CONTROLLER_POINT = 5;
    public const int SCHEME_CONTROLLER_TILT = 6;

    /// <summary>The comfort at which the vignette is off.</summary>
    public const float LEAST_COMFORT = 0.8f;
    public const float MOST_COMFORT = 1.2f;

    public static event Action<int>? OnSchemeChanged;
    public static event Action<float>? OnLookSensitivityChanged;
    public static event Action<float>? OnTiltSensitivityChanged;
    public static event Action<float>? OnComfortChanged;
    public static event Action<bool>? OnHelmetChanged;
    public static event Action<int>? OnGripModeChanged;
    public static event Action<bool>? OnTouchChanged;
    public static event Action<bool>? OnHandChanged;
    public static event Action<bool>? OnInvertFlightChanged;
    public static event Action<bool>? OnGuidelineChanged;
    public static event Action<int>? OnReticleChanged;
    /// <summary>
    /// Typed as int, unlike the other on/off events: the GazeSelect setter passes 1 or 0.
    /// </summary>
    public static event Action<int>? OnGazeSelectChanged;

    public static int Scheme
    {
        // On a Dravik the scheme is fixed at SCHEME_HAND_TILT; setting another still stores it,
        // but it is not read back there.
        get => VRMapping.IsDravik() ? SCHEME_HAND_TILT : StoredScheme.Value;
        set => StoredScheme.Set(value, OnSchemeChanged);
    }

    public static float LookSensitivity
    {
        get => StoredLookSensitivity.Value;
        set => StoredLookSensitivity.Set(value, OnLookSensitivityChanged);
    }

    public static float TiltSensitivity
    {
        get => StoredTiltSensitivity.Value;
        set => StoredTiltSensitivity.Set(value, OnTiltSensitivityChanged);
    }

    /// <summary>How far the vignette closes in when the player looks aside.</summary>
    public static float Comfort
    {
        get => StoredComfort.Value;
        set => StoredComfort.Set(value, OnComfortChanged);
    }

    /// <summary>
    /// The default comfort of 0.92 gives 0.3, and LEAST_COMFORT gives 0.
    /// </summary>
    public static float ComfortNormalised => Maths.InverseLerp(LEAST_COMFORT, MOST_COMFORT, Comfort);

    public static bool Helmet
    {
        get => StoredHelmet.Value > 0;
        set => StoredHelmet.Set(value, OnHelmetChanged);
    }

    public static int GripMode
    {
        get => StoredGripMode.Value;
        set => StoredGripMode.Set(value, OnGripModeChanged);
    }

    /// <summary>Whether the player wants to steer with both hands when they are there.</summary>
    public static bool TouchWanted
    {
        get => StoredTouch.Value > 0;
        set => StoredTouch.Set(value, OnTouchChanged);
    }

    public static bool TouchInputAvailable => VRMapping.HandsConnected(false);

    /// <summary>
    /// Needs both the hands and the wish, so it can change during play as hands connect or drop
    /// out, without OnTouchChanged.
    /// </summary>
    public static bool UsingTouchInput => TouchInputAvailable && TouchWanted;

    /// <summary>A remote's handedness is the headset's to decide, whatever is stored.</summary>
    public static bool UseLeftHand
    {
        // With a 3Dof device the stored choice is ignored but not lost, and counts again on other
        // devices.
        get => VRMapping.Is3Dof() ? GoHand.UseLeft() : StoredLeftHand.Value > 0;
        set => StoredLeftHand.Set(value, OnHandChanged);
    }

    /// <summary>When set, up climbs.</summary>
    public static bool InvertFlight
    {
        get => StoredInvertFlight.Value > 0;
        set => StoredInvertFlight.Set(value, OnInvertFlightChanged);
    }

    public static bool GuidelineEnabled
    {
        get => StoredGuideline.Value > 0;
        set
        {
            // Marked before the value is set, so whatever Set calls already finds GuidelineTouched
            // true. Setting the value it already has marks it too.
            UserAssistant.Prefs.SetInt(_GUIDELINE_TOUCHED_PREF, 1);
            StoredGuideline.Set(value, OnGuidelineChanged);
        }
    }

    /// <summary>Whether the guideline was ever switched on or off.</summary>
    public static bool GuidelineTouched => UserAssistant.Prefs.GetInt(_GUIDELINE_TOUCHED_PREF, 0) == 1;

    public static bool BoostHelpSeen
    {
        get => StoredBoostHelpSeen.Value > 0;
        set => StoredBoostHelpSeen.Set(value);
    }

    /// <summary>0 is off, 1 half and 2 full strength.</summary>
    public static int HapticsLevel
    {
        // Reads 0 on a Dravik whatever level is stored.
        get => VRMapping.IsDravik() ? 0 : StoredHaptics.Value;
        set => StoredHaptics.Set(value);
    }

    public static int Reticle
    {
        get => StoredReticle.Value;
        set => StoredReticle.Set(value, OnReticleChanged);
    }

    public static bool GazeSelect
    {
        // Always true on a Dravik, even after being set to false.
        get => StoredGazeSelect.Value == 1 || VRMapping.IsDravik();
        set => StoredGazeSelect.Set(value ? 1 : 0, OnGazeSelectChanged);
    }

    public static float SensitivityHoriz
    {
        get => StoredSensitivityHoriz.Value;
        set => StoredSensitivityHoriz.Set(value);
    }

    public static float SensitivityVert
    {
        get => StoredSensitivityVert.Value;
        set => StoredSensitivityVert.Set(value);
    }

    public static bool InvertHoriz
    {
        get => StoredInvertHoriz.Value == 1;
        set => StoredInvertHoriz.Set(value);
    }

    public static bool AutoBoost
    {
        get => StoredAutoBoost.Value == 1;
        set => StoredAutoBoost.Set(value);
    }

    /// <summary>
    /// Only SCHEME_TILT takes the tilt sensitivity; the hand and controller tilt schemes get the
    /// look sensitivity like the others. Because it reads the Scheme property, a Dravik gets the
    /// look value too, 1.06 by default.
    /// </summary>
    public static float GetSchemeSensitivity() => Scheme == SCHEME_TILT ? TiltSensitivity : LookSensitivity;
}
