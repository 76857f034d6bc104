namespace Varo.Playtest;

/// <summary>Gives every command the same frame: its common options, its last line of JSON and its exit code.</summary>
internal static class Playtests
{
    public static Option<string?> Shots { get; } = new("--shots") { Description = "Saves pictures of what is played in this folder." };

    public static Option<string?> Data { get; } = new("--data")
    {
        Description = "Uses and keeps this data folder in place of a fresh temporary one.",
    };

    public static Option<string?> DataFrom { get; } = new("--data-from")
    {
        Description = "Copies this folder into the fresh data folder before the start, as a player's saves and settings.",
    };

    public static Option<bool> Verbose { get; } = new("--verbose") { Description = "Shows the game's whole log." };

    /// <param name="play">Writes its findings into the report, and throws <see cref="MissedAimException"/> when it cannot go on.</param>
    public static Command Command(string name, string description, Action<ParseResult, Report> play, params Option[] options)
    {
        var command = new Command(name, description) { Shots, Data, DataFrom, Verbose };
        Array.ForEach(options, command.Options.Add);
        command.SetAction(arguments =>
        {
            var report = new Report(arguments.GetValue(Verbose));
            try
            {
                play(arguments, report);
            }
            catch (Exception failure)
            {
                report.Fail(failure is MissedAimException ? failure.Message : failure.ToString());
            }

            Console.WriteLine(report.ToJson());
            return report.Passed ? 0 : 1;
        });
        return command;
    }
}

/// <summary>The game did not do what the playtest was waiting for.</summary>
internal sealed class MissedAimException(string message) : Exception(message);
