/*
 * Builds a key for each map, mode, suit, swatch or course count and keeps a whole number under it
 * in the user's preferences. For most keys any value above 0 means seen, and setting one writes 1;
 * courses store a count instead. Every read and write ends in CheckIntPref or SetIntPref.
 */
namespace Varo.UI;

/// <summary>Remembers in the player's settings which unlocks have been shown.</summary>
public static class UnlockTracker
{
    private const string _COURSE_PREF = "PPULC_COURSE_";
    private const string _SWATCH_PREF = "PPULC_SWATCH_{0}_{1}";
    private const string _SWATCH_UL_PREF = "PPULCP_SWATCH_{0}_{1}";

    /// <summary>
    /// Indexed by the numeric value of Type, so both must keep the same order: Skin is 2 and picks
    /// "PPULC_SKIN_".
    /// </summary>
    private static readonly string[] _typePrefs = ["PPULC_MAP_", "PPULC_MODE_", "PPULC_SKIN_", "PPULC_SKINP_"];

    /// <summary>What was shown. Suits now keep their flags in the record itself; theirs here are only migrated.</summary>
    public enum Type
    {
        Map,
        Mode,
        Skin,
        SkinPopup,
    }

    public static bool HasBeenSeen(Type type, int index) => HasBeenSeen(GetKeyByType(type), index);

    public static bool HasBeenSeen(string type, int index) => CheckPref(GetKey(type, index));

    public static void SetSeen(Type type, int index) => SetSeen(GetKeyByType(type), index);

    public static void SetSeen(string type, int index) => SetPref(GetKey(type, index));

    /// <summary>Courses open in order, so one count for each map is enough.</summary>
    public static bool HasSeenCourse(int map, int index) => index < CheckIntPref(GetKey(_COURSE_PREF, map));

    /// <summary>
    /// The count only ever rises. From 3, index 1 changes nothing, while index 4 stores 5 and so
    /// marks index 3 as seen too.
    /// </summary>
    public static void SetSeenCourse(int map, int index)
    {
        if (!HasSeenCourse(map, index))
        {
            SetIntPref(GetKey(_COURSE_PREF, map), index + 1);
        }
    }

    public static bool HasSeenSwatch(int skin, int swatch, bool popup) => CheckPref(SwatchKey(skin, swatch, popup));

    public static void SetSeenSwatch(int skin, int swatch, bool popup) => SetPref(SwatchKey(skin, swatch, popup));

    public static string GetKeyByType(Type type) => _typePrefs[(int)type];

    public static string GetKey(string type, int index) => type + index;

    public static bool CheckPref(string pref) => CheckIntPref(pref) > 0;

    public static void SetPref(string pref) => SetIntPref(pref, 1);

    public static int CheckIntPref(string pref) => UserAssistant.Prefs.GetInt(pref);

    public static void SetIntPref(string pref, int amount) => UserAssistant.Prefs.SetInt(pref, amount);

    /// <summary>
    /// The popup has its own key, so a swatch can be announced without counting as seen: skin 3,
    /// swatch 1 gives "PPULCP_SWATCH_3_1".
    /// </summary>
    private static string SwatchKey(int skin, int swatch, bool popup) =>
        string.Format(popup ? _SWATCH_UL_PREF : _SWATCH_PREF, skin, swatch);
}
