using System.Diagnostics.CodeAnalysis;

namespace Varo.UI;

/// <summary>Knows the packaged patch notes and whether the player has run this version before.</summary>
public static class PatchNotesHandler
{
    private const string SEEN_PREF = "PatchNotes_Seen";

    private static List<PatchNotesInfo>? _notes;

    private static string RunningVersion => VersionAssistant.Version.compact;

    [MemberNotNull(nameof(_notes))]
    public static void Init() => _notes ??=
    [
        .. Enum.GetValues<PlatformTarget>()
            .Select(target => Library.Find<PatchNotesInfo>($"PatchNotesInfo_{target}"))
            .OfType<PatchNotesInfo>(),
    ];

    /// <summary>True once after an update, and never on a first run. Asking records the running version as seen.</summary>
    public static bool Check()
    {
        Init();
        UserPrefs prefs = UserAssistant.Prefs;
        bool due = prefs.ContainsKey(SEEN_PREF) && !Validate(prefs.GetString(SEEN_PREF, "")) && _notes.Count > 0;
        prefs.SetString(SEEN_PREF, RunningVersion);
        return due;
    }

    /// <summary>Whether a version is the running one. One that cannot be read equals none.</summary>
    public static bool Validate(string version) =>
        Version.TryParse(version, out Version? given) && Version.TryParse(RunningVersion, out Version? running)
            && given == running;

    /// <summary>The notes for the running platform, or a blank record.</summary>
    public static PatchNotesInfo Fetch()
    {
        Init();
        return _notes.FindLast(notes => notes.platform == PlatformManager.instance.activePlatform.target) ?? new PatchNotesInfo();
    }
}
