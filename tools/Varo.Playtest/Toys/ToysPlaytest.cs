/*
 * Runs the toy feats once per kind of input. Without --input it starts a child process for each
 * kind and merges their lists; with it, PlayWith boots the game, flies a race to reach the camp
 * and runs the feats there. Each feat ends up in either the done or the failed list, and a failed
 * one does not stop those after it.
 */
namespace Varo.Playtest;

/// <summary>Flies to the base camp and plays with every toy there, with each kind of input.</summary>
internal static class ToysPlaytest
{
    /// <summary>
    /// Nullable because Mouse is the enum's zero value, which could not be told apart from the
    /// option being left out.
    /// </summary>
    private static readonly Option<ToyInput?> Input = new("--input") { Description = "Only with this kind of input." };

    public static Command Create() =>
        Playtests.Command("toys", "Grabs, throws, opens cans, fires darts and scores a basket.", Play, Input);

    private static void Play(ParseResult arguments, Report report)
    {
        if (arguments.GetValue(Input) is { } input)
        {
            PlayWith(input, arguments, report);
            return;
        }

        ToyInput[] inputs = Enum.GetValues<ToyInput>();
        JsonObject[] results = Children.RunAll(report, [.. inputs.Select(kind => CommandLine(kind, arguments))]);
        foreach (string list in (string[])["done", "failed"])
        {
            // Results come in the order of the inputs, so each feat can be labelled, as in
            // "Gamepad: score a basket". A child that reported no list adds nothing.
            report[list] = inputs.Zip(results).SelectMany(run => run.Second[list]?.AsArray().Select(feat => $"{run.First}: {feat}") ?? []);
        }
    }

    /// <summary>
    /// Each input gets its own subfolder, such as "gamepad", because the children take shots of the
    /// same names.
    /// </summary>
    private static object[] CommandLine(ToyInput input, ParseResult arguments) =>
        arguments.GetValue(Playtests.Shots) is { } folder
            ? ["toys", "--input", input, "--shots", Path.Combine(folder, $"{input}".ToLowerInvariant())]
            : ["toys", "--input", input];

    private static void PlayWith(ToyInput input, ParseResult arguments, Report report)
    {
        using PlayedGame game = input == ToyInput.Remote
            ? new PlayedGame(arguments).Boot(PlatformTarget.Oculus_Mobile, ActiveDevice.Go)
            : new PlayedGame(arguments).Boot();
        FlyToTheCamp(game);
        game.Shot("camp");

        List<string> log = [];
        // Hooked up before the first feat, and the same list goes to ToyFeats, which looks in it
        // for achievements as they arrive.
        Log.Written += (_, message) => log.Add(message);
        var feats = new ToyFeats(game, new ToyControls(game, input, game.UntilPresent<HandObjectTracker>()), log);
        List<string> done = [];
        List<string> failed = [];
        foreach ((string name, Func<bool> feat) in feats.All)
        {
            Report.Progress(name);
            (feat() ? done : failed).Add(name);
            // Runs after failures too, so a toy left in a hand cannot block the next grab.
            feats.EmptyHands();
        }

        failed.ForEach(name => report.Fail($"Could not {name}."));
        report["done"] = done;
        report["failed"] = failed;
    }

    private static void FlyToTheCamp(PlayedGame game)
    {
        game.Enter(map: 0, course: 0, GameMode.Race);
        // The autopilot is released once the result is in, before the results are skipped to and
        // the toys are touched.
        using (new Autopilot(game))
        {
            game.UntilLaunched();
            game.UntilOwnResult();
        }

        game.Wait(2f);
        game.SkipToResults();
    }
}
