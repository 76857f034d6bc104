/*
 * Runs the tour either as one start in this process or, without --start, as four child processes:
 * a first start with mouse and with gamepad, then a second start with each. The second pair reuses
 * the data folders that the first pair wrote, so the first pair has to finish before the second
 * begins. The progress reported by each child is then compared, to show that what the first start
 * left is what the second found.
 */
namespace Varo.Playtest;

/// <summary>
/// A new player's first two starts of the game, through every menu: once with mouse and keys, once with a gamepad.
/// </summary>
internal static class TourPlaytest
{
    private static readonly Option<int?> Start =
        new("--start") { Description = "Plays only the first (1) or second (2) start, on --data." };
    private static readonly Option<bool> WithGamepad =
        new("--gamepad") { Description = "With --start: uses nothing but a gamepad." };

    public static Command Create() =>
        Playtests.Command("tour", "Plays a new player's way through the tutorial and every menu.", Play, Start, WithGamepad);

    private static void Play(ParseResult arguments, Report report)
    {
        if (arguments.GetValue(Start) is { } only)
        {
            PlayStart(only, arguments, report);
            return;
        }

        // Each start is a process of its own, so that only the data folder can carry anything over.
        string? shots = arguments.GetValue(Playtests.Shots);
        DirectoryInfo data = Directory.CreateTempSubdirectory("varo-tour-");
        // Results come back as mouse, then gamepad, and both calls keep that order, which lets Zip
        // below pair each device with itself.
        JsonObject[] first = PlayBoth(start: 1);
        JsonObject[] second = PlayBoth(start: 2);
        // Only now can the folder go, since the second starts read what the first ones saved in
        // it.
        data.Delete(recursive: true);

        // A first start that reported no progress counts as not kept, even if the second reported
        // none either.
        bool kept = first.Zip(second)
            .All(pair => pair.First["progress"] is { } left && JsonNode.DeepEquals(left, pair.Second["progress"]));
        report.Check(kept, $"The first start left {first[0]["progress"]} and the second found {second[0]["progress"]}");
        report["progressKept"] = kept;
        // Adds up the mouse runs only. The sum is null when either run gave no count.
        report["screens"] = (int?)first[0]["screens"] + (int?)second[0]["screens"];

        JsonObject[] PlayBoth(int start) =>
            Children.RunAll(report, [CommandLine(start, "mouse", data, shots), CommandLine(start, "gamepad", data, shots)]);
    }

    /// <summary>
    /// Each device gets its own subfolder, so the two players share no progress, and
    /// CreateSubdirectory hands back the existing one at the second start. Only the mouse run is
    /// given the folder for shots; the gamepad run leaves it out even when one was asked for.
    /// </summary>
    private static object[] CommandLine(int start, string device, DirectoryInfo data, string? shots) =>
    [
        "tour", "--start", start, "--data", data.CreateSubdirectory(device).FullName,
        .. device == "gamepad" ? ["--gamepad"] : shots is null ? [] : (object[])["--shots", shots],
    ];

    private static void PlayStart(int start, ParseResult arguments, Report report)
    {
        using PlayedGame game = new PlayedGame(arguments).Boot();
        // The start number leads the names of the shots, so the first and second start do not
        // overwrite each other's in a shared folder.
        var visitor = new Visitor(game, arguments.GetValue(WithGamepad) ? PilotDevice.Gamepad : PilotDevice.Keys, $"{start}-");
        var visit = new Visit(visitor, report);
        report["progress"] = start == 1 ? visit.First() : visit.Second();
        report["screens"] = visitor.Screens.Count;
    }
}
