/*
 * Brings an older record up to date between login and first use. PostLoginValidate, called through
 * DataStoreManager.LoginValidation, repairs the id and the points, moves ghosts and then settings,
 * and finally calls the action that completes the login. Each move leaves a marker so that it is
 * not repeated. The suit move is not on this path: it must be called separately, on an instance
 * that has a catalogue.
 */
namespace Varo.Core;

/// <summary>Repairs the record after login and moves data from the places where earlier versions kept it, once.</summary>
public sealed class DataValidation : Component
{
    /// <summary>
    /// Kept in the record's own Prefs, whereas the two markers below are kept in Preferences.
    /// </summary>
    private const string GHOSTS_MOVED = "GhostDataValidated";
    private const string SETTINGS_MOVED = "ValidateDataPrefs_2";
    private const string SUITS_MOVED = "ValidateSkinsFromPrefs";

    /// <summary>There were four maps when ghosts were loose files.</summary>
    private const int LEGACY_MAP_COUNT = 4;

    /// <summary>A recorded flight is about 93 kB; ten times that is still a ghost, and anything larger is not.</summary>
    private const long MAX_GHOST_BYTES = 1L << 20;

    private const float TEST_SECONDS = 110.8444f;

    /// <summary>
    /// These keys have the same name in both stores. They must match what was stored letter for
    /// letter, so their odd spellings have to stay.
    /// </summary>
    private static readonly string[] _legacyInts =
    [
        "MusicMute", "SoundMute", "VoiceMute", "SelectedQualityLevel", "CompletedTutorial",
        "VO-RACE-Explaination_01", "VO-TIMEATTACK-Explaination_01", "VO-SCOREATTACK-Explaination_01",
        "VO-WELCOME-VerdantVallley_01", "VO-WELCOME-FrozenAlps_01", "VO-WELCOME-SunburstCanyon_01",
        "VO-WELCOME-MistyMountain_01", "VO-TUTORIAL_Boost", "VO-ONLINE-Explaination_01",
        "PP_ControlScheme", "PP_HelmetEnabled", "PP_TouchEnabled", "PP_UseLeftHand",
    ];

    /// <summary>
    /// One old key may fill several new ones: a PP_ControlSensitivity of 0.7 becomes both the look
    /// and the tilt sensitivity.
    /// </summary>
    private static readonly (string Legacy, string Current)[] _legacyFloats =
    [
        ("MusicVolume", "MusicVolume"),
        ("SoundVolume", "SoundVolume"),
        ("PP_ControlSensitivity", "PP_LookControlSensitivity"),
        ("PP_ControlSensitivity", "PP_TiltControlSensitivity"),
        ("PP_ControlComfort", "PP_ControlComfort"),
    ];

    /// <summary>The suit catalogue; only <see cref="ValidateSkinsFromPrefs"/> needs it.</summary>
    public SwatchInfo? swatchInfo;

    public static event Action? PreValidateInitiate;

    public static event Action? OnValidateComplete;

    private static UserPrefs Prefs => UserAssistant.Prefs;

    public static void PreLoginValidate()
    {
    }

    /// <summary>
    /// The order counts: listeners to OnValidateComplete see the repaired record before next lets
    /// the login complete. A null next is allowed.
    /// </summary>
    public static void PostLoginValidate(Action? next)
    {
        PreValidateInitiate?.Invoke();
        ValidatePlayerData();
        ValidateDataPrefs();
        OnValidateComplete?.Invoke();
        next?.Invoke();
    }

    public static void ValidatePlayerData()
    {
        Log.Info("ValidatePlayerData");
        LocalUser user = UserAssistant.Record;
        if (!user.HasUserId())
        {
            // If no id can be had, the default id is stored in its place.
            RemoteAssistant.GetUserId(id => user.UserId = id.isSuccessful ? id.payload : DataConstants.DEFAULT_USER_ID);
        }

        // Zero is taken to mean that the total was never counted, so it is worked out from the
        // medals at each login until it is something else.
        if (user.TotalPoints == 0)
        {
            user.TotalPoints = user.PointsOfMedals();
        }

        if (Prefs.GetInt(GHOSTS_MOVED) == 0)
        {
            MoveGhostFiles();
            // Set even if some ghosts were skipped, so an unreadable file is not tried again at
            // the next login.
            Prefs.SetInt(GHOSTS_MOVED, 1);
        }
    }

    public static void ValidateDataPrefs()
    {
        if (Preferences.GetInt(SETTINGS_MOVED) == 1)
        {
            return;
        }

        foreach ((string legacy, string current) in _legacyFloats.Where(keys => NeedsCopying(keys.Legacy, keys.Current)))
        {
            Prefs.SetFloat(current, Preferences.GetFloat(legacy));
        }

        foreach (string key in _legacyInts.Where(key => NeedsCopying(key, key)))
        {
            Prefs.SetInt(key, Preferences.GetInt(key));
        }

        // Written last, so a run that throws is repeated at the next login. The repeat does no
        // harm to what was already copied, because NeedsCopying passes over keys the record has.
        Preferences.Set(SETTINGS_MOVED, 1);
    }

    public static void ValidateFixes()
    {
    }

    public static void TransferSkinFromPref(int skin, int swatch, bool seen, bool owned)
    {
        GameStateAssistant.SetSkinSeen(skin, swatch, seen);
        GameStateAssistant.SetSkinUnlock(skin, swatch, owned);
    }

    /// <summary>Posts a fixed time to the first course's board, for trying out a leaderboard back-end.</summary>
    public static void LeaderboardTest() =>
        LeaderboardMediator.UpdateLeaderboardData(0, 0, 0, GameStateAssistant.ValidateScore(0, TEST_SECONDS), null);

    /// <summary>Moves the suit flags out of the settings into the record's own suit lists.</summary>
    public void ValidateSkinsFromPrefs()
    {
        // Without a catalogue the marker stays unset, and a later call can still do the move.
        if (swatchInfo is null || Preferences.GetInt(SUITS_MOVED) == 1)
        {
            return;
        }

        for (int suit = 0; suit < swatchInfo.designs.Length; suit++)
        {
            // Starts at 1 because slot 0 is filled below from the flags of the suit. A suit with
            // three swatches gets slots 1 and 2 here.
            for (int swatch = 1; swatch < swatchInfo.designs[suit].swatches.Length; swatch++)
            {
                // The popup flag becomes seen, and the flag without popup becomes owned.
                bool seen = UnlockTracker.HasSeenSwatch(suit, swatch, popup: true);
                TransferSkinFromPref(suit, swatch, seen, UnlockTracker.HasSeenSwatch(suit, swatch, popup: false));
            }

            // The first swatch stands for the suit itself.
            bool announced = UnlockTracker.HasBeenSeen(UnlockTracker.Type.SkinPopup, suit);
            TransferSkinFromPref(suit, 0, announced, UnlockTracker.HasBeenSeen(UnlockTracker.Type.Skin, suit));
        }

        // The marker follows the outcome of the save: a failure writes 0, and the next call moves
        // the flags again.
        UserAssistant.Save(false, saved => Preferences.Set(SUITS_MOVED, saved.isSuccessful ? 1 : 0));
    }

    /// <summary>
    /// Subscribes on creation because DataStoreManager raises these events from its first frame
    /// onwards.
    /// </summary>
    protected override void OnCreate()
    {
        Listen(
            () => DataStoreManager.LoginValidation += PostLoginValidate,
            () => DataStoreManager.LoginValidation -= PostLoginValidate);
        Listen(
            () => DataStoreManager.PreLoginInitiate += PreLoginValidate,
            () => DataStoreManager.PreLoginInitiate -= PreLoginValidate);
    }

    /// <summary>
    /// A value already in the record wins over the old one.
    /// </summary>
    private static bool NeedsCopying(string legacy, string current) => Preferences.Has(legacy) && !Prefs.ContainsKey(current);

    private static void MoveGhostFiles()
    {
        // Four maps of 20 courses give 80 names, from Map0_Crs0 to Map3_Crs19, for time attack
        // only. The file name also serves as the key in Prefs.
        IEnumerable<string> names =
            from map in Enumerable.Range(0, LEGACY_MAP_COUNT)
            from course in Enumerable.Range(0, DataConstants.COURSES_PER_MAP)
            select $"GhostRec_Mde{(int)GameMode.TimeAttack}_Map{map}_Crs{course}_0";

        foreach (string name in names.Where(name => FileIO.FileExists(name) && !Prefs.ContainsKey(name)))
        {
            try
            {
                // A file failure costs only this one ghost. Any other exception leaves the method
                // before the marker is set, so the move is tried again.
                Prefs.SetBytes(name, UserAssistant.Interface.LoadBytes(name, MAX_GHOST_BYTES));
            }
            catch (Exception failure) when (FileIO.IsFileFailure(failure))
            {
                Log.Warning($"DataValidation - Skipped the unreadable ghost {name}: {failure.Message}");
            }
        }
    }
}
