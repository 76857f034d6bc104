/*
 * Passes each request for a system dialog on to ConsoleDialogs with the matching kind; only
 * ShowError adds an error code and hands back whether the dialog was shown.
 */
namespace PS4Bridge;

/// <summary>Opens the console's own dialogs.</summary>
public static class SystemDialog
{
    public static bool IsDialogOpen() => ConsoleDialogs.Open != ConsoleDialog.None;

    public static void ShowChatRestriction() => ConsoleDialogs.Show(ConsoleDialog.ChatRestriction);

    public static void ShowNamePrivacyRestriction() => ConsoleDialogs.Show(ConsoleDialog.NamePrivacyRestriction);

    public static void ShowUcgRestriction() => ConsoleDialogs.Show(ConsoleDialog.ContentRestriction);

    public static void ShowEmptyStore() => ConsoleDialogs.Show(ConsoleDialog.EmptyStore);

    public static void ShowCameraNotConnected() => ConsoleDialogs.Show(ConsoleDialog.CameraNotConnected);

    /// <summary>Returns whether the dialog was shown.</summary>
    public static bool ShowError(string name, uint errorCode)
    {
        // Logged before the attempt, so the code is on record even when the dialog does not
        // appear.
        Log.Info($"SystemDialog - {name}: {errorCode}");
        return ConsoleDialogs.Show(ConsoleDialog.Error, errorCode);
    }
}
