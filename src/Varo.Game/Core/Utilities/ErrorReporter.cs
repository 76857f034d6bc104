using System.Globalization;

namespace Varo.Core;

/// <summary>Something that can show the player an error.</summary>
public interface IShowMessage
{
    void ShowMessage(string title, string message);
}

/// <summary>Shows errors on the linked display. While there is none, it holds the most pressing one for the next.</summary>
public static class ErrorReporter
{
    private const string DEFAULT_TITLE = "Error";

    private static IShowMessage? _display;
    private static bool _hasError;
    private static Error _errorSlot;

    public static void Link(IShowMessage display)
    {
        _display = display;
        if (_hasError)
        {
            Show(display, _errorSlot);
            _hasError = false;
        }
    }

    public static void Delink(IShowMessage display)
    {
        if (_display == display)
        {
            _display = null;
        }
    }

    public static void Report(string? error, int code = 0, int priority = 0) => Report("", error, code, priority);

    public static void Report(string? title, string? error, int code = 0, int priority = 0)
    {
        Log.Error($"Reporting Error: {title} - {error} (code:{code})");
        if (code == PS4Utils.PS4_ERROR_CODE)
        {
            ShowConsoleError(error);
            return;
        }

        if (_hasError && priority < _errorSlot.priority)
        {
            return;
        }

        // A panel may be destroyed without unlinking, and one in a scene that is fading out would never be read.
        var report = new Error(title, error ?? "", priority);
        if (_display is not { } display || (display is SceneItem panel && !panel.IsAlive()) || StateMachine.IsFadingOut)
        {
            _errorSlot = report;
            _hasError = true;
        }
        else
        {
            Show(display, report);
        }
    }

    private static void Show(IShowMessage display, Error report) =>
        display.ShowMessage(string.IsNullOrEmpty(report.title) ? DEFAULT_TITLE : report.title, report.error);

    private static void ShowConsoleError(string? error)
    {
        if (!PS4Bridge.SystemDialog.IsDialogOpen() && uint.TryParse(error, CultureInfo.InvariantCulture, out uint number))
        {
            PS4Bridge.SystemDialog.ShowError(DEFAULT_TITLE, number);
        }
    }

    private readonly record struct Error(string? title, string error, int priority);
}
