/*
 * Keeps the player's height and arm span, from which the player's scale follows. At login
 * CacheHeight sets defaults and overwrites them with stored values, and SaveHeight sends the
 * result when a party is set up. If no height was stored, SetPlayerObservedHeight puts a
 * provisional size in their place. New measurements go through SetPlayerCalibratedHeight, which
 * updates the properties, tells the party and stores them only on request.
 */
namespace Varo.Platform;

public static partial class VRMapping
{
    // Heights and spans are in metres.
    public const float PLAYER_DEFAULT_HEIGHT = 1.75f;
    public const float PLAYER_DEFAULT_ARM_SPAN = 1.65f;
    public const float MODEL_DEFAULT_HEIGHT = 1.58f;
    public const float STANDING_HEIGHT = 1.7f;
    public const float SITTING_HEIGHT = 1.3f;

    private const float STANDING_ALLOWANCE = 0.15f;
    private const float SITTING_ALLOWANCE = -0.05f;
    private const string _PLAYER_HEIGHT_KEY = "PlayerHeight";
    private const string _PLAYER_ARM_SPAN_KEY = "PlayerArmSpan";

    public static float PlayerHeight { get; private set; }

    public static float PlayerArmSpan { get; private set; }

    /// <summary>The eye height assumed on headsets that cannot measure it.</summary>
    public static float FAUX_HEIGHT { get; set; } = STANDING_HEIGHT;

    /// <summary>The lobby is to ask the player to calibrate.</summary>
    public static bool NeedsCalibration { get; set; }

    /// <summary>A stored height was found at login.</summary>
    public static bool LoadedCalibration { get; set; }

    /// <summary>
    /// Fixed at 1 on Go and Gear. Elsewhere the default height gives 1.75 / 1.58, about 1.11; until
    /// a height has been set, the scale is 0.
    /// </summary>
    public static float PlayerHeightScale => IsGo(true) || IsGear(true) ? 1f : PlayerHeight / MODEL_DEFAULT_HEIGHT;

    /// <summary>
    /// Without a headset, or before Init has taken a head, this is the default 1.75.
    /// </summary>
    private static float TrackedHeadHeight =>
        DevicePresent(false) && head is not null ? head.GetLocalPosition().Y : PLAYER_DEFAULT_HEIGHT;

    /// <summary>
    /// Rotation-only headsets give no height, so it is built from FAUX_HEIGHT: standing gives 1.7 +
    /// 0.15 = 1.85, and sitting gives 1.3 - 0.05 = 1.25. Any value not about equal to
    /// STANDING_HEIGHT gets the sitting allowance.
    /// </summary>
    public static float GetPlayerObservedHeight() => Is3Dof()
        ? FAUX_HEIGHT + (Maths.Approximately(FAUX_HEIGHT, STANDING_HEIGHT) ? STANDING_ALLOWANCE : SITTING_ALLOWANCE)
        : TrackedHeadHeight;

    /// <summary>Gives a player who has never calibrated a provisional size, taken from where the head is now.</summary>
    public static void SetPlayerObservedHeight()
    {
        float height = GetPlayerObservedHeight();
        Log.Info($"player observed height: {height}");
        // A stored size is left alone. Otherwise the observed height serves as the arm span too,
        // and is not saved, so that a guess is not taken for a calibration at the next login.
        if (!LoadedCalibration)
        {
            SetPlayerCalibratedHeight(height, height, save: false);
        }

        NeedsCalibration = !LoadedCalibration;
    }

    public static void SetPlayerCalibratedHeight(float height, float armSpan, bool save)
    {
        PlayerHeight = height;
        PlayerArmSpan = armSpan;
        PartyMediator.UpdatePlayerHeight(height, armSpan);
        if (save)
        {
            UserAssistant.Prefs.SetFloat(_PLAYER_HEIGHT_KEY, height);
            UserAssistant.Prefs.SetFloat(_PLAYER_ARM_SPAN_KEY, armSpan);
            UserAssistant.Save(false, null);
        }
    }

    public static void SkippedCalibration() => SetPlayerCalibratedHeight(TrackedHeadHeight, TrackedHeadHeight, save: false);

    private static void CacheHeight()
    {
        PlayerHeight = PLAYER_DEFAULT_HEIGHT;
        PlayerArmSpan = PLAYER_DEFAULT_ARM_SPAN;
        // Stays true even if a stored height is found below; SetPlayerObservedHeight clears it
        // later when LoadedCalibration is set.
        NeedsCalibration = true;

        UserPrefs prefs = UserAssistant.Prefs;
        // The two keys are tested separately: a stored height without a stored span keeps the
        // default span of 1.65, and only the height marks the calibration as loaded.
        if (prefs.ContainsKey(_PLAYER_HEIGHT_KEY))
        {
            PlayerHeight = prefs.GetFloat(_PLAYER_HEIGHT_KEY, 0f);
            Log.Info($"saved height is: {PlayerHeight}");
            LoadedCalibration = true;
        }

        if (prefs.ContainsKey(_PLAYER_ARM_SPAN_KEY))
        {
            PlayerArmSpan = prefs.GetFloat(_PLAYER_ARM_SPAN_KEY, 0f);
            Log.Info($"saved arm span is: {PlayerArmSpan}");
        }
    }

    /// <summary>Tells the first party the player's size. Later parties learn it from the avatar's spawn.</summary>
    private static void SaveHeight()
    {
        Log.Info($"setting player height to {PlayerHeight} and arm span to {PlayerArmSpan}");
        PartyMediator.UpdatePlayerHeight(PlayerHeight, PlayerArmSpan);
        // Unsubscribing here makes the handler run once for the subscription made in Init.
        PartyMediator.OnSetup -= SaveHeight;
    }
}
