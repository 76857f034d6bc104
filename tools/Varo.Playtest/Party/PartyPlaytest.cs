/*
 * Plays one whole party in separate processes and checks that the games agree on how it went. Run
 * without a seat, it is the parent: Host starts a server thread and one child process for each
 * player, follows the stages on a clock shared through a temporary folder, and hands the
 * children's JSON results to Compare. Run with a seat, it is one of those children: PlaySeat puts
 * a lossy line between its game and the server and plays the evening. Both roles build the same
 * PartyPlan, because the parent passes its own options on to the children.
 */
namespace Varo.Playtest;

/// <summary>Several games and a server over loopback UDP. Each game is a process that plays a <see cref="PartyEvening"/>.</summary>
internal static class PartyPlaytest
{
    private static readonly Option<int> Players = new("--players") { Description = "2 to 8.", DefaultValueFactory = _ => 2 };
    private static readonly Option<bool> Friends = new("--friends") { Description = "Meets by invitation, not by quick match." };
    private static readonly Option<int> Loss = new("--loss") { Description = "The percentage of datagrams lost, each way." };
    private static readonly Option<int> Delay = new("--delay") { Description = "The milliseconds that a datagram takes, each way." };
    private static readonly Option<Leaver> Leaves = new("--leaver") { Description = "Who goes away in the middle." };
    private static readonly Option<string> At =
        new Option<string>("--at") { Description = "When they do.", DefaultValueFactory = _ => "race" }
            .AcceptOnlyFromAmong("lobby", "load", "race", "vote");

    /// <summary>
    /// Nullable, so that seat 0 differs from no seat at all, which is what marks the parent.
    /// </summary>
    private static readonly Option<int?> Seat = new("--seat") { Hidden = true };
    private static readonly Option<int> Port = new("--port") { Hidden = true };

    public static Command Create() => Playtests.Command(
        "party", "Plays several games against each other, to the results and a retry.", Play,
        Players, Friends, Loss, Delay, Leaves, At, Seat, Port);

    private static void Play(ParseResult arguments, Report report)
    {
        // A word that --at accepts must also name a Stage, in any casing, or this parse throws.
        var plan = new PartyPlan(
            Math.Clamp(arguments.GetValue(Players), 2, PartyMediator.PCPlayerAmount), arguments.GetValue(Friends),
            arguments.GetValue(Loss), arguments.GetValue(Delay),
            arguments.GetValue(Leaves), Enum.Parse<Stage>(arguments.GetRequiredValue(At), ignoreCase: true));
        if (arguments.GetValue(Seat) is { } seat)
        {
            PlaySeat(seat, plan, arguments, report);
            return;
        }

        // Host has disposed of the server and the clock by the time it returns, so nothing here
        // still uses the folder when it is deleted.
        DirectoryInfo folder = Directory.CreateTempSubdirectory("varo-party-");
        Compare(Host(plan, folder.FullName, arguments, report), plan, report);
        folder.Delete(recursive: true);
    }

    private static JsonObject[] Host(PartyPlan plan, string folder, ParseResult arguments, Report report)
    {
        using var clock = new SharedClock(folder, plan.Players);
        using var server = new ServerThread(folder, report, clock);
        // Each task blocks for as long as its child runs, so it asks for a thread of its own and
        // leaves the pool alone.
        Task<JsonObject>[] games =
            [.. Enumerable.Range(0, plan.Players).Select(seat => Task.Factory.StartNew(() => Run(seat), TaskCreationOptions.LongRunning))];
        // The wait doubles as a 5 ms poll. At most one stage is passed per poll, so none is
        // skipped, not even the one at which the server has to die.
        for (Stage shown = Stage.Start; !Task.WaitAll(games, millisecondsTimeout: 5);)
        {
            if (shown < Stage.Done && clock.HaveAllReached(shown + 1))
            {
                Report.Progress($"{++shown} after {clock.Seconds:F0} s");
                if (plan.Leaver == Leaver.Server && shown == plan.LeavesAt)
                {
                    server.Die();
                }
            }
        }

        return [.. games.Select(game => game.Result)];

        JsonObject Run(int seat)
        {
            // Two sides are enough to look at, and drawing is slow.
            string? shots = seat < 2 ? arguments.GetValue(Playtests.Shots) : null;
            // The data folder is the shared folder plus the seat, as in folder/3, and PlaySeat
            // takes its parent to find the clock.
            JsonObject result = Children.Run(report, [
                "party", "--seat", seat, "--port", server.Port, "--data", Path.Combine(folder, $"{seat}"),
                "--players", plan.Players, "--friends", plan.Friends, "--loss", plan.LossPercent, "--delay", plan.DelayMs,
                "--leaver", plan.Leaver, "--at", arguments.GetRequiredValue(At), "--verbose", arguments.GetValue(Playtests.Verbose),
                .. shots is null ? [] : (object[])["--shots", Path.Combine(shots, PartyEvening.NameOf(seat))],
            ]);
            clock.Reach(seat, Stage.Done);
            return result;
        }
    }

    private static void PlaySeat(int seat, PartyPlan plan, ParseResult arguments, Report report)
    {
        // Disposal runs backwards: the game closes first, while the line can still carry its last
        // datagrams, and the clock that the line reads goes last.
        using var clock = new SharedClock(Path.GetDirectoryName(arguments.GetValue(Playtests.Data))!, plan.Players);
        using var line = new PoorLine(arguments.GetValue(Port), plan, clock);
        using var game = new PlayedGame(arguments);
        new ServiceSettings { Name = PartyEvening.NameOf(seat), Server = line.Address }.Save(App.DataFolder);
        game.BeforeFrame += () => clock.KeepPace(seat, Clock.RealTime);
        new PartyEvening(new PartySeat(seat, game, clock, report), plan, line).Play();
    }

    private static void Compare(JsonObject[] games, PartyPlan plan, Report report)
    {
        // A game that reports no "left" at all counts as having stayed.
        JsonObject[] stayed = [.. games.Where(game => (bool?)game["left"] != true)];
        int finished = stayed.Count(game => (bool?)game["finished"] == true);
        // With four players, a leaving host or guest makes three the right number; when the server
        // goes, all four must still finish.
        report.Check(finished == plan.Players - (plan.Leaver is Leaver.Host or Leaver.Guest ? 1 : 0), "Not everyone got to the end.");
        report["finished"] = finished;
        // Agreement means something only between two games that both saw the results.
        bool compared = stayed.Count(game => game["results"] is not null) >= 2;
        // The single & is deliberate in effect: both findings are checked and reported even when
        // an earlier operand is false.
        report["resultsAgree"] = compared & Agree("results") & Agree("next");
        report["kBytesPerSecond"] = stayed.Max(game => (double?)game["kBytesPerSecond"]);
        report["results"] = stayed[0]["results"];

        // Games without a toy position are dropped. If none has one, All is true of the empty
        // array and toy[0] is never read.
        Vector3[] toy = [.. stayed.Select(game => game["toy"]).OfType<JsonArray>().Select(at => new Vector3([.. at.GetValues<float>()]))];
        report.Check(toy.All(seen => Vector3.Distance(seen, toy[0]) < 0.1f), $"A held toy is seen at {string.Join(", ", toy)}.");

        bool Agree(string finding)
        {
            // A finding that is missing from all of them counts as agreement, which is why the
            // caller also asks for two games with results.
            bool agree = stayed.All(game => JsonNode.DeepEquals(game[finding], stayed[0][finding]));
            report.Check(agree, $"The games disagree: {string.Join(" against ", stayed.Select(game => game[finding]?.ToJsonString()).Distinct())}");
            return agree;
        }
    }
}
