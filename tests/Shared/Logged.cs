namespace Varo.Testing;

/// <summary>What has been logged inside the present <see cref="Fresh.Run"/>.</summary>
public static class Logged
{
    public static List<string> Infos { get; } = [];

    public static List<string> Warnings { get; } = [];

    public static List<string> Errors { get; } = [];

    /// <summary>Asserts that an error with this text was logged, and keeps such errors from failing the test.</summary>
    public static void ExpectError(string text) =>
        Assert.True(Errors.RemoveAll(error => error.Contains(text)) > 0, $"No error with \"{text}\" was logged.");

    internal static void Listen() => Log.Written += (level, message) =>
    {
        List<string> messages = level switch
        {
            LogLevel.Info => Infos,
            LogLevel.Warning => Warnings,
            _ => Errors,
        };
        lock (messages)
        {
            messages.Add(message);
        }
    };
}
