namespace Varo.Playtest;

/// <summary>One flight by autopilot, from the start circle to the results board.</summary>
internal sealed class RacePlaytest(PlayedGame game, Report report)
{
    private const float SECONDS_BETWEEN_SHOTS = 12f;
    private const float SECONDS_FOR_RIVALS = 60f;

    private static readonly Option<int> Map = new("--map") { Description = "The map, from 0." };
    private static readonly Option<int> Course = new("--course") { Description = "The course, from 0." };
    private static readonly Option<int> Mode =
        new("--mode") { Description = "0 race, 1 time attack, 2 score challenge, 3 free flight." };
    private static readonly Option<PlatformTarget?> Target =
        new("--target") { Description = "Plays the build for this platform." };
    private static readonly Option<ActiveDevice?> Device = new("--device") { Description = "Plays with this headset." };
    private static readonly Option<bool> RoomScale =
        new("--room-scale") { Description = "Pretends that the headset tracks a room, which the player may walk." };
    private static readonly Option<QualityLevel?> Quality = new("--quality") { Description = "The graphics preset." };
    private static readonly Option<bool> Again =
        new("--retry") { Description = "Retries from the results, then continues to the lobby." };

    private int _rings;
    private int _missed;

    public static Command Create() =>
        Playtests.Command(
            "race", "Flies one course by autopilot, to its result.", Play, Map, Course, Mode, Target, Device, RoomScale, Quality, Again);

    private static void Play(ParseResult arguments, Report report)
    {
        using PlayedGame game = new PlayedGame(arguments)
            .Boot(arguments.GetValue(Target), arguments.GetValue(Device), arguments.GetValue(RoomScale));
        if (arguments.GetValue(Quality) is { } quality)
        {
            game.Until("the quality settings", () => QualityManager.HasSettings);
            QualityManager.Instance.SetQualityLevel(quality);
        }

        game.Enter(arguments.GetValue(Map), arguments.GetValue(Course), (GameMode)arguments.GetValue(Mode));

        var playtest = new RacePlaytest(game, report);
        SceneObject results = playtest.Fly(shotPrefix: "");
        if (arguments.GetValue(Again))
        {
            game.Retry(results);
            game.Continue(playtest.Fly(shotPrefix: "retry-"));
            game.Shot("lobby");
        }
    }

    private SceneObject Fly(string shotPrefix)
    {
        (_rings, _missed) = (0, 0);
        SplineTestA.OnCheckpointPassed += CountRing;
        ScoreData result;
        using (new Autopilot(game))
        {
            Start(shotPrefix);
            result = FlyToResult(shotPrefix);
        }

        SplineTestA.OnCheckpointPassed -= CountRing;
        game.Wait(2f);
        game.Shot($"{shotPrefix}parachute");
        SceneObject results = game.SkipToResults();
        game.TryUntil(() => GameEventMediator.Scores.Count == GameEventMediator.PlayersInRace, SECONDS_FOR_RIVALS);
        game.Wait(1f);
        game.Shot($"{shotPrefix}results");
        Describe(result, results);
        return results;
    }

    private void Start(string shotPrefix)
    {
        game.UntilPresent<GameStartCircle>(limitSeconds: 90f);
        game.Wait(0.7f);
        game.Shot($"{shotPrefix}start");
        game.Until("the countdown", () => GameEventMediator.ForcedCountdown, limitSeconds: 90f);
        game.Wait(0.5f);
        game.Shot($"{shotPrefix}countdown");
        game.UntilLaunched();
        game.Wait(2f);
        game.Shot($"{shotPrefix}dive");
    }

    private ScoreData FlyToResult(string shotPrefix)
    {
        for (int shot = 1; shot < 20 && !game.TryUntil(() => GameEventMediator.Finished, SECONDS_BETWEEN_SHOTS); shot++)
        {
            Report.Progress($"{AircraftControl.Instance?.GetFlightProgress():P0} of the way");
            game.Shot($"{shotPrefix}flight-{shot:D2}");
        }

        return game.UntilOwnResult();
    }

    /// <summary>Counts the rings as the course counts them: score rings in score challenge, else checkpoints and the finish.</summary>
    private void CountRing(int playerId, int checkpoint, bool inside, int points, bool finalRing, int ringType)
    {
        var type = (RingType)ringType;
        bool counted = StateMachine.CurrentState is GameState { IsScoreMode: true }
            ? type.IsScoreRing()
            : type is RingType.Checkpoint or RingType.Finish;
        _rings += counted ? 1 : 0;
        _missed += inside ? 0 : 1;
    }

    private void Describe(ScoreData result, SceneObject results)
    {
        bool finished = result is { crashed: false, disqualified: false };
        report.Check(finished, result.crashed ? "The flyer crashed." : "The flyer was disqualified.");
        report.Check(_missed == 0, $"{_missed} of the rings were missed.");
        int checkpoints = GameEventMediator.CheckpointAmount;
        report.Check(
            !finished || _rings == checkpoints, $"The flyer passed {_rings} rings of a course that has {checkpoints}.");
        report["finished"] = finished;
        report["place"] = RaceFlow.PlaceOnBoard(results);
        report["medal"] = RaceFlow.SavedMedal();
        report["total"] = result.breakdown.GetTotalScore();
        report["rings"] = _rings;
        report["missed"] = _missed;
        report["collected"] = GameEventMediator.GetCurrentAdventure()?.Count(found => found);
        report["racers"] = GameEventMediator.PlayersInRace;
        report["rivals"] = GameEventMediator.Scores.Where(score => !score.user.IsMe())
            .Select(score => score.crashed ? (float?)null : MathF.Round(score.breakdown.GetTotalScore(), 1));
    }
}
