namespace Varo.Services.Toolkit;

/// <summary>The dialogs that the console's system can show over a game.</summary>
public enum ConsoleDialog
{
    None,
    SignIn,
    ChatRestriction,
    NamePrivacyRestriction,
    ContentRestriction,
    EmptyStore,
    CameraNotConnected,
    Error,
}

/// <summary>Stands in for the system's dialogs: one at a time, open until it is dismissed.</summary>
public static class ConsoleDialogs
{
    public static ConsoleDialog Open { get; private set; }

    /// <summary>The code that an open error dialog shows.</summary>
    public static uint ErrorCode { get; private set; }

    /// <summary>Returns false when another dialog is in the way.</summary>
    public static bool Show(ConsoleDialog dialog, uint errorCode = 0)
    {
        bool isFree = Open == ConsoleDialog.None;
        if (isFree)
        {
            (Open, ErrorCode) = (dialog, errorCode);
        }

        return isFree;
    }

    public static void Dismiss() => (Open, ErrorCode) = (ConsoleDialog.None, 0);
}
