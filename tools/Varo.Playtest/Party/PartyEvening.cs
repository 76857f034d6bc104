namespace Varo.Playtest;

/// <summary>What one player does in a party playtest: meets the others, races, plays, votes, and races again.</summary>
internal sealed class PartyEvening(PartySeat seat, PartyPlan plan, PoorLine line)
{
    private const float RESULTS_SECONDS = 120f;
    private const float TRANSFER_SECONDS = 20f;
    private const float SETTLE_CHECK_SECONDS = 0.5f;

    private static readonly string[] Names = ["Kestrel", "Swift", "Heron", "Raven", "Osprey", "Finch", "Tern", "Wren"];

    private readonly PlayedGame _game = seat.Game;
    private readonly Report _report = seat.Report;
    private readonly List<string[]> _results = [];
    private readonly PartyVoice _voice = new(seat);
    private readonly CloseUps _closeUps = new(seat);
    private Leaver _role;

    private bool IsUndisturbed => plan.Leaver == Leaver.Nobody;

    public static string NameOf(int seat) => Names[seat];

    public void Play()
    {
        var gathering = new PartyGathering(seat, plan);
        gathering.Arrive();
        gathering.Gather();
        _role = PartyMediator.IsHost() ? Leaver.Host : PartyMediator.Me.order == 1 ? Leaver.Guest : Leaver.Nobody;
        seat.Meet(Stage.Lobby);
        if (EndsAt(Stage.Lobby))
        {
            return;
        }

        if (plan.Friends && IsUndisturbed)
        {
            seat.LookAt(PartySeat.Others[0].Owner, "neighbour");
            _voice.SwitchOnAndMute();
        }

        gathering.SetOff();
        if (EndsAt(Stage.Load) || !Race(isRetry: false))
        {
            return;
        }

        if (IsUndisturbed)
        {
            ShareAToy();
            seat.Visitor.Choose("Retry");
            _game.Until("the retry", () => !GameEventMediator.Finished, RESULTS_SECONDS);
            Race(isRetry: true);
        }

        if (!EndsAt(Stage.Vote))
        {
            GoOn();
        }
    }

    private static string Describe(ScoreData score) =>
        $"{score.user.name} {(score.crashed || score.disqualified ? "out" : $"{score.breakdown.GetTotalScore():F2}")}";

    /// <summary>Whether the evening is over for this player here: they quit, or the server has died and they are back alone.</summary>
    private bool EndsAt(Stage stage)
    {
        seat.Reach(stage);
        if (IsUndisturbed || plan.LeavesAt != stage)
        {
            return false;
        }

        if (plan.Leaver == Leaver.Server)
        {
            SitOutTheLoss();
        }

        _report["left"] = plan.Leaver == _role;
        return plan.Leaver == _role || plan.Leaver == Leaver.Server;
    }

    private void SitOutTheLoss()
    {
        const string MESSAGE = "Lost Connection with the server";
        _report.ExpectError(MESSAGE);
        _game.Until(
            "the offline lobby and its message",
            () => StateMachine.CurrentState is LobbyState && !StateMachine.IsFading && PartyMediator.State == PartyState.Offline
                && Scenes.FindAll<Label>().Exists(label => label.Text.Contains(MESSAGE)),
            RESULTS_SECONDS);
        _game.Shot("disconnected");
        seat.Visitor.Choose("OK");
        _report["finished"] = true;
    }

    private bool Race(bool isRetry)
    {
        string prefix = isRetry ? "retry-" : "";
        _game.UntilFadedIn();
        bool closeUps = _game.TakesShots && IsUndisturbed;
        using (var pilot = new Autopilot(_game))
        {
            _game.UntilLaunched();
            (long bytes, double time) = (line.BytesToGame, Clock.RealTime);
            _game.Wait(8f);
            _game.Shot($"{prefix}flight");
            if (!isRetry && EndsAt(Stage.Race))
            {
                return false;
            }

            bool wrecked = closeUps && isRetry;
            if (wrecked)
            {
                _closeUps.Wreck(pilot);
            }

            // A quick match draws any course, and with catch-up a crash is a result like another. The flights of a retry that
            // is staged for pictures are judged by what was staged: the second seat flies into the ground, and the first
            // leaves the line to pass low over the wreck, so whether it then reaches the finish says nothing of the race.
            ScoreData own = _game.UntilOwnResult();
            bool reachedFinish = own is { crashed: false, disqualified: false };
            if (!wrecked)
            {
                _report.Check(reachedFinish || !plan.Friends, "A flight did not reach the finish.");
            }
            else if (seat.Number == 1)
            {
                _report.Check(own.crashed, "The second seat did not crash where it was sent into the ground.");
            }
            _report["kBytesPerSecond"] = Math.Round((line.BytesToGame - bytes) / (Clock.RealTime - time) / 1000, 2);
        }

        if (closeUps && !isRetry)
        {
            _closeUps.Parachute();
        }

        _game.Wait(2f);
        _game.SkipToResults();

        // A bot that stands in for a leaver was never in the race, and a leaver's own result may have come before they left.
        _game.Until("everyone's result", () => GameEventMediator.PlayersReady.TrueForAll(HasResult), RESULTS_SECONDS);
        _results.Add([.. GameEventMediator.Scores.Select(Describe).Order()]);
        _game.Wait(3f);
        _game.Shot($"{prefix}results");
        return true;

        static bool HasResult(UserReadyPair racer) => GameEventMediator.PlayerFinished(racer.user.id);
    }

    /// <summary>The host picks up the beach ball, and everyone notes where they see it.</summary>
    private void ShareAToy()
    {
        seat.Meet(Stage.Results);
        _game.Until("everyone in the base camp", () => PartySeat.Others.Count == plan.Players - 1);
        SceneObject ball = Scenes.Find("BeachBall")!;
        var hands = new ToyControls(_game, ToyInput.Mouse, _game.UntilPresent<HandObjectTracker>());
        _report.Check(!PartyMediator.IsHost() || hands.Take(ball), "The host could not pick up the ball.");
        seat.Meet(Stage.Holding);

        if (plan.Friends)
        {
            _voice.CheckDirection();
        }

        // Over a poor line the reliable transfer may need a few resends, and it comes after the datagrams it waits behind.
        var view = ball.Require<NetworkView>();
        _game.Until("the ball to be the host's", () => view.OwnerId == PartyMediator.Users[0].id, TRANSFER_SECONDS);
        _game.Wait(1.5f);

        // The host's states may still be on their way; what counts is where the ball comes to rest.
        Vector3 place = ball.Position - FloatingOrigin.Offset;
        for (float waited = 0f; waited < TRANSFER_SECONDS; waited += SETTLE_CHECK_SECONDS)
        {
            _game.Wait(SETTLE_CHECK_SECONDS);
            Vector3 before = place;
            place = ball.Position - FloatingOrigin.Offset;
            if (Vector3.Distance(place, before) < 0.001f)
            {
                break;
            }
        }

        _report["toy"] = new[] { place.X, place.Y, place.Z };
        seat.Meet(Stage.Seen);
        seat.LookAt(PartySeat.Others.MinBy(other => other.User!.order)!.Owner, "camp");
        if (PartyMediator.IsHost())
        {
            _game.Wait(2f);
            hands.Drop();
        }
    }

    private void GoOn()
    {
        IState? race = StateMachine.CurrentState;
        seat.Visitor.Choose("Continue");
        _game.Until("what comes after the vote", () => StateMachine.CurrentState != race && !StateMachine.IsFading, RESULTS_SECONDS);
        _game.Shot("next");
        _report["next"] = StateMachine.CurrentState is GameState next ? $"{next.Map} {next.Course}" : "lobby";
        _report["results"] = _results;
        _report["finished"] = PartyMediator.State == PartyState.Online;
        if (race is GameState flown && IsUndisturbed)
        {
            CheckLeaderboard(flown);
        }

        seat.Meet(Stage.Done);
    }

    private void CheckLeaderboard(GameState flown)
    {
        Result<LeaderboardData>? board = null;
        LeaderboardMediator.FetchLeaderboardData(flown.Mode, flown.MapIndex, flown.Course, false, fetched => board = fetched, 10);
        _game.Until("the leaderboard", () => board is not null);
        string?[] listed = [.. board!.payload.entries?.Select(row => row.name) ?? []];
        _report.Check(Names[..plan.Players].All(listed.Contains), $"The leaderboard lists {string.Join(' ', listed)}");
    }
}
