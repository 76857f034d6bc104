namespace Varo.Engine;

/// <summary>How much a log message matters.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The one log. The host decides where it goes.</summary>
public static class Log
{
    /// <summary>Raised on the thread that wrote.</summary>
    public static event Action<LogLevel, string>? Written;

    public static void Info(string message) => Written?.Invoke(LogLevel.Info, message);

    public static void Warning(string message) => Written?.Invoke(LogLevel.Warning, message);

    public static void Error(string message) => Written?.Invoke(LogLevel.Error, message);

    public static void Exception(Exception exception, object source) => Error($"{source} - {exception}");
}
