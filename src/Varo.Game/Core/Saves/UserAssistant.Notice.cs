/*
 * Tells the player, in at most one report per login, how missing or damaged save files were dealt
 * with. Load clears _recovery and _keptFiles, the disk steps set them, and LoginComplete calls
 * TellWhatTheLoginDid once the closing save has answered. That order matters, because files are
 * set aside only when a save is about to write, so an earlier call could miss their names.
 */
namespace Quor.DataStore.Public;

public static partial class UserAssistant
{
    public const string DAMAGED_TITLE = "Your save was damaged";
    public const string MISSING_TITLE = "Your save was missing";
    public const string HELD_LESS_TITLE = "Your save had lost progress";
    public const string AFRESH_TITLE = "Your progress could not be read";

    /// <summary>The names under which files were moved aside in this login.</summary>
    private static readonly List<string> _keptFiles = [];

    /// <summary>
    /// Load starts it at None. When no record could be read, LoadRemoteCopy replaces any other
    /// value, so SaveUnreadable with an unreadable backup ends as Afresh.
    /// </summary>
    private static Recovery _recovery;

    /// <summary>What the login had to do because a save file was missing or wrong.</summary>
    private enum Recovery
    {
        None,
        SaveMissing,
        SaveUnreadable,
        SaveHeldLess,
        Afresh,
        AfreshWithoutBackup,
    }

    /// <summary>Progress that went missing, or a file that went aside, must not be noticed only months later, if ever.</summary>
    private static void TellWhatTheLoginDid()
    {
        (string title, string what)? told = _recovery switch
        {
            Recovery.SaveMissing => (MISSING_TITLE, "You go on from its backup, made when the game last started."),
            Recovery.SaveUnreadable => (DAMAGED_TITLE,
                "It could not be read. You go on from its backup, made when the game last started."),
            Recovery.SaveHeldLess => (HELD_LESS_TITLE,
                "It held less than its backup, so the game goes on with the best of both."),
            Recovery.Afresh => (AFRESH_TITLE, "Neither your save nor its backup could be read, so the game starts afresh."),
            Recovery.AfreshWithoutBackup => (AFRESH_TITLE,
                "Your save could not be read and has no backup, so the game starts afresh."),
            _ when _keptFiles.Count > 0 => (DAMAGED_TITLE,
                "Its backup could not be read. Your progress is all there, and a new backup was made."),
            _ => null,
        };
        // An ordinary login stays silent. With Recovery.None, a kept file can only be a backup
        // that could not be read beside a good save.
        if (told is not { } notice)
        {
            return;
        }

        // None is named after a missing save with a good backup, or when setting aside failed; two
        // when save and backup were both unreadable.
        string kept = _keptFiles.Count switch
        {
            0 => "",
            1 => $"\nThe file as it was is kept as {_keptFiles[0]}",
            _ => $"\nThe files as they were are kept as {string.Join(" and ", _keptFiles)}",
        };
        // Also brings the closing full stop, which the sentence with the file names lacks.
        string where = kept.Length > 0 ? $" in {App.DataFolder}." : "";
        ErrorReporter.Report(notice.title, notice.what + kept + where, CORRUPTED, UNSAVED_PRIORITY);
    }
}
