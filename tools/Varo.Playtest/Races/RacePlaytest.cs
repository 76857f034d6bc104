/*
 * Boots the game, flies one course under the autopilot and reports how the flight ended. Play
 * reads the options, sets the quality and enters the map before Fly takes over. Fly runs Start up
 * to the launch, then FlyToResult until the race has finished, and hands the score and the results
 * board to Describe, which fills the report. During the flight CountRing, called by a static game
 * event, adds to the two counters that Describe checks afterwards. With --retry the same instance
 * flies twice, so both the counters and the event handler have to be renewed for the second
 * flight.
 */
namespace Varo.Playtest;

/// <summary>One flight by autopilot, from the start circle to the results board.</summary>
internal sealed class RacePlaytest(PlayedGame game, Report report, bool boosts = true)
{
    /// <summary>
    /// The longest wait before a progress picture; a badge or board picture in between starts it
    /// anew.
    /// </summary>
    private const float SECONDS_BETWEEN_SHOTS = 12f;
    private const float SECONDS_FOR_RIVALS = 60f;

    /// <summary>Pictures of the place badges that rivals leave on the rings ahead, at most this many and this far apart.</summary>
    private const int BADGE_SHOTS = 4;

    private const float SECONDS_BETWEEN_BADGE_SHOTS = 4f;

    /// <summary>The share of its time by which a badge has popped up and settled to its size.</summary>
    private const float BADGE_SETTLED = 0.08f;

    private const float BADGE_SEEN_SCALE = 0.3f;

    /// <summary>
    /// This many badges in view end the wait for a bunch before SECONDS_FOR_A_BUNCH is up.
    /// </summary>
    private const int BUNCHED_BADGES = 3;

    /// <summary>A picture of the split board is taken once, the first time that it opens this many rows.</summary>
    private const int FULL_BOARD_ROWS = 5;

    private const float BOARD_SETTLING_SECONDS = 0.4f;
    private const float SECONDS_FOR_A_BUNCH = 1f;

    /// <summary>Nearer than this a badge begins to fold away before the racer who reaches it.</summary>
    private const float WHOLE_BADGE_METRES = 85f;

    private static readonly Option<int> Map = new("--map") { Description = "The map, from 0." };
    private static readonly Option<int> Course = new("--course") { Description = "The course, from 0." };
    /// <summary>
    /// An int option that is left out reads as 0, so a call without options flies course 0 of map 0
    /// as a race.
    /// </summary>
    private static readonly Option<int> Mode =
        new("--mode") { Description = "0 race, 1 time attack, 2 score challenge, 3 free flight." };
    /// <summary>
    /// Nullable, so that an option left out can be told from the enum's zero value.
    /// </summary>
    private static readonly Option<PlatformTarget?> Target =
        new("--target") { Description = "Plays the build for this platform." };
    private static readonly Option<ActiveDevice?> Device = new("--device") { Description = "Plays with this headset." };
    private static readonly Option<bool> RoomScale =
        new("--room-scale") { Description = "Pretends that the headset tracks a room, which the player may walk." };
    private static readonly Option<QualityLevel?> Quality = new("--quality") { Description = "The graphics preset." };
    private static readonly Option<bool> Again =
        new("--retry") { Description = "Retries from the results, then continues to the lobby." };
    private static readonly Option<bool> NoBoost =
        new("--no-boost") { Description = "Never fires the boost, so that the rivals lead and leave their place badges ahead." };

    private int _rings;
    private int _missed;

    public static Command Create() =>
        Playtests.Command(
            "race", "Flies one course by autopilot, to its result.", Play, Map, Course, Mode, Target, Device, RoomScale, Quality, Again,
            NoBoost);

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

        var playtest = new RacePlaytest(game, report, boosts: !arguments.GetValue(NoBoost));
        SceneObject results = playtest.Fly(shotPrefix: "");
        if (arguments.GetValue(Again))
        {
            // Retry returns once Finished is cleared. FlyToResult and UntilOwnResult both read
            // that flag and would otherwise take the end of the first flight for that of the
            // second.
            game.Retry(results);
            game.Continue(playtest.Fly(shotPrefix: "retry-"));
            game.Shot("lobby");
        }
    }

    private SceneObject Fly(string shotPrefix)
    {
        (_rings, _missed) = (0, 0);
        // The event is static and outlives the flight. Were the handler not removed after the
        // result, the retry flight would count its rings twice.
        SplineTestA.OnCheckpointPassed += CountRing;
        ScoreData result;
        using (new Autopilot(game) { Boosts = boosts })
        {
            Start(shotPrefix);
            result = FlyToResult(shotPrefix);
        }

        SplineTestA.OnCheckpointPassed -= CountRing;
        game.Wait(2f);
        game.Shot($"{shotPrefix}parachute");
        SceneObject results = game.SkipToResults();
        // Rivals may still be flying when the player is done. The answer is ignored: after 60
        // seconds the report goes ahead with the scores that have come in.
        game.TryUntil(() => GameEventMediator.Scores.Count == GameEventMediator.PlayersInRace, SECONDS_FOR_RIVALS);
        game.Wait(1f);
        game.Shot($"{shotPrefix}results");
        Describe(result, results);
        return results;
    }

    /// <summary>
    /// Waits for the stages in the order in which a race reaches them; the short pauses put a
    /// picture a moment after its stage begins.
    /// </summary>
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

    /// <summary>
    /// Waits in a loop for whichever comes first: the finish, a due badge or board picture, or the
    /// end of SECONDS_BETWEEN_SHOTS, which brings a progress picture.
    /// </summary>
    private ScoreData FlyToResult(string shotPrefix)
    {
        (int badgeShots, double lastBadgeShot) = (0, double.MinValue);
        // The cheap tests stand first, so the scene is searched for badges only when a picture
        // could be taken. With double.MinValue as the last time, the first picture has no gap to
        // wait for.
        bool BadgeDue() => game.TakesShots && badgeShots < BADGE_SHOTS
            && Clock.PreciseTime - lastBadgeShot > SECONDS_BETWEEN_BADGE_SHOTS && BadgesInView().Count > 0;

        bool boardShot = false;
        bool BoardDue() => game.TakesShots && !boardShot && BoardRowsOpen() >= FULL_BOARD_ROWS;

        int shot = 1;
        // Only progress pictures raise the number, so they run from flight-01 to flight-19, or 19
        // × 12 = 228 seconds of full waits. After that UntilOwnResult waits for the finish without
        // pictures.
        while (shot < 20 && !GameEventMediator.Finished)
        {
            // A due badge or board ends the wait too, so Finished is asked again before leaving
            // the loop.
            if (game.TryUntil(() => GameEventMediator.Finished || BadgeDue() || BoardDue(), SECONDS_BETWEEN_SHOTS)
                && GameEventMediator.Finished)
            {
                break;
            }

            if (BoardDue())
            {
                // Once the last row has slid in.
                game.Wait(BOARD_SETTLING_SECONDS);
                game.Shot($"{shotPrefix}board");
                boardShot = true;
                // Starts the next turn without using up a progress number; a badge picture that is
                // due as well gets its chance there.
                continue;
            }

            if (BadgeDue())
            {
                // Rivals in a bunch cross one after another: the picture waits a moment for the badges of those behind the first,
                // but not until the nearest begins to fade as the player comes close.
                game.TryUntil(
                    () => BadgesInView() is { Count: >= BUNCHED_BADGES } or { NearestMetres: < WHOLE_BADGE_METRES },
                    SECONDS_FOR_A_BUNCH);
                game.Shot($"{shotPrefix}badges-{++badgeShots:D2}");
                // Noted after the picture, so the wait for a bunch does not shorten the gap to the
                // next one.
                lastBadgeShot = Clock.PreciseTime;
                continue;
            }

            Report.Progress($"{AircraftControl.Instance?.GetFlightProgress():P0} of the way");
            game.Shot($"{shotPrefix}flight-{shot++:D2}");
        }

        return game.UntilOwnResult();
    }

    /// <summary>
    /// Without a split board in the scene this is 0, which keeps the board picture from falling
    /// due.
    /// </summary>
    private static int BoardRowsOpen() =>
        Scenes.Find<CheckpointTimepass>()?._splats.Count(row => row.Owner.Active) ?? 0;

    /// <summary>
    /// The place badges that stand in front of the player, settled after popping up and drawn at some size, and how far the nearest
    /// of them is.
    /// </summary>
    private static (int Count, float NearestMetres) BadgesInView()
    {
        (int count, float nearest) = (0, float.PositiveInfinity);
        // Zero badges at an infinite distance satisfy neither the test for a due picture nor the
        // one for nearness.
        if (Camera.Main is not { } camera)
        {
            return (count, nearest);
        }

        foreach (PlaceBadge badge in Scenes.FindAll<PlaceBadge>())
        {
            Vector3 seen = camera.WorldToViewport(badge.Shown);
            // Viewport X and Y run from 0 to 1 across the picture, so a badge at X 0.5, Y 1.2 is
            // above it and left out. Z must be positive as well, because a point behind the camera
            // can still project into that range.
            if (badge.Owner.Children[0].Get<ClipPlayer>() is { IsPlaying: true, NormalisedTime: > BADGE_SETTLED }
                && badge.Owner.LocalScale.X > BADGE_SEEN_SCALE && seen is { Z: > 0f, X: > 0f and < 1f, Y: > 0f and < 1f })
            {
                count++;
                nearest = MathF.Min(nearest, Vector3.Distance(camera.Owner.Position, badge.Shown));
            }
        }

        return (count, nearest);
    }

    /// <summary>Counts the rings as the course counts them: score rings in score challenge, else checkpoints and the finish.</summary>
    private void CountRing(int playerId, int checkpoint, bool inside, int points, bool finalRing, int ringType)
    {
        var type = (RingType)ringType;
        bool counted = StateMachine.CurrentState is GameState { IsScoreMode: true }
            ? type.IsScoreRing()
            : type is RingType.Checkpoint or RingType.Finish;
        // Rings of the counted kind add up here whether flown through or not, while a miss of any
        // kind adds to _missed. A missed checkpoint in a race therefore raises both counters.
        _rings += counted ? 1 : 0;
        _missed += inside ? 0 : 1;
    }

    private void Describe(ScoreData result, SceneObject results)
    {
        bool finished = result is { crashed: false, disqualified: false };
        report.Check(finished, result.crashed ? "The flyer crashed." : "The flyer was disqualified.");
        report.Check(_missed == 0, $"{_missed} of the rings were missed.");
        int checkpoints = GameEventMediator.CheckpointAmount;
        // A flight that crashed or was disqualified may have rings left ahead of it, so the number
        // is compared only after a proper finish.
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
        // A crashed rival stays in the list as null, so the list still shows how many rivals have
        // a score.
        report["rivals"] = GameEventMediator.Scores.Where(score => !score.user.IsMe())
            .Select(score => score.crashed ? (float?)null : MathF.Round(score.breakdown.GetTotalScore(), 1));
    }
}
