/*
 * Starts the wanted number of runs with random choices, tallies how they end and measures how far
 * the managed heap has grown. Play visits the maps, measures, calls PlayOneRun in a loop and
 * measures again. A run flies in FlyUntilResult, then goes on by way of the results board or is
 * abandoned in GiveUp; all three methods use Pause for the menu. A run leaves the game in a race
 * or in the lobby, and the next one starts from there.
 */
namespace Varo.Playtest;

/// <summary>Plays badly for a long time: random steering, pauses, restarts, crashes, retries and changes of map.</summary>
internal sealed class SoakPlaytest(PlayedGame game, RandomSequence random)
{
    private const float BYTES_PER_MB = 1024f * 1024f;

    /// <summary>A run that is neither won nor lost by then is given up from the pause menu.</summary>
    private const float RUN_LIMIT_SECONDS = 200f;

    private static readonly Option<int> Races =
        new("--races") { Description = "How many runs to start.", DefaultValueFactory = _ => 20 };
    private static readonly Option<int> Seed = new("--seed") { Description = "Decides every input." };

    private readonly SortedDictionary<string, int> _endings = [];

    public static Command Create() => Playtests.Command("soak", "Plays many races with random input.", Play, Races, Seed);

    private static void Play(ParseResult arguments, Report report)
    {
        using PlayedGame game = new PlayedGame(arguments).Boot();
        var soak = new SoakPlaytest(game, new RandomSequence(arguments.GetValue(Seed)));
        int races = arguments.GetValue(Races);

        // Every map keeps its generated meshes once visited, which is no leak, so all are visited before the first measurement.
        for (int map = 0; map < DataConstants.MAP_COUNT; map++)
        {
            game.Enter(map, 0, GameMode.Race);
        }

        // Taken after the tour of the maps and again after the last run, so the difference covers
        // the runs alone.
        long before = soak.HeapOnFirstMap();
        for (int race = 1; race <= races; race++)
        {
            string ending = soak.PlayOneRun();
            soak._endings[ending] = soak._endings.GetValueOrDefault(ending) + 1;
            Report.Progress($"Run {race} of {races}: {ending}");
            // Set inside the loop, so the entry holds the runs completed so far.
            report["races"] = race;
        }

        report["heapGrowthMb"] = MathF.Round((soak.HeapOnFirstMap() - before) / BYTES_PER_MB, 1);
        report["endings"] = soak._endings;
        report["errors"] = report.Problems;
    }

    /// <summary>
    /// Enters the same map before both measurements, so that the difference does not come from
    /// another map being loaded, and forces a full collection so that garbage is not counted.
    /// </summary>
    private long HeapOnFirstMap()
    {
        game.Enter(0, 0, GameMode.Race);
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private bool Chance(float share) => random.Value() < share;

    private string PlayOneRun()
    {
        // From the lobby a map must be entered; after a retry or restart the same course is flown
        // again about four times in five.
        if (StateMachine.CurrentState is not GameState || Chance(0.2f))
        {
            game.Enter(random.Range(0, DataConstants.MAP_COUNT), random.Range(0, 20), random.Pick(Enum.GetValues<GameMode>()));
        }

        if (Chance(0.4f))
        {
            game.Wait(random.Range(2f, 6f));
            Pause("Continue");
        }

        game.UntilLaunched();
        // About three runs in ten get just 1 to 20 seconds, so that many are given up in
        // mid-flight.
        if (!FlyUntilResult(skilled: Chance(0.35f), seconds: Chance(0.3f) ? random.Range(1f, 20f) : RUN_LIMIT_SECONDS))
        {
            return GiveUp();
        }

        ScoreData result = game.UntilOwnResult();
        game.Wait(random.Range(0f, 3f));
        SceneObject results = game.SkipToResults();
        if (Chance(0.6f))
        {
            game.Retry(results);
        }
        else
        {
            game.Continue(results);
        }

        return result.crashed ? "crashed" : result.disqualified ? "disqualified" : "finished";
    }

    private bool FlyUntilResult(bool skilled, float seconds)
    {
        for (double end = Clock.PreciseTime + seconds; Clock.PreciseTime < end && !GameEventMediator.Finished;)
        {
            // An unskilled turn has a null pilot, which using accepts, and holds one random stick
            // direction for 0.2 to 2 seconds.
            using (Autopilot? pilot = skilled ? new Autopilot(game) : null)
            {
                Gamepad.Connected = true;
                Gamepad.LeftStick = skilled ? Vector2.Zero : random.InUnitCircle();
                Gamepad.RightTrigger = Chance(0.3f) ? 1f : 0f;
                game.TryUntil(() => GameEventMediator.Finished, skilled ? random.Range(5f, 20f) : random.Range(0.2f, 2f));
            }

            (Gamepad.LeftStick, Gamepad.RightTrigger) = (Vector2.Zero, 0f);
            if (Chance(0.08f))
            {
                Pause("Continue");
            }
        }

        // Read afresh, because the run may have ended in the last turn or while pausing.
        return GameEventMediator.Finished;
    }

    private string GiveUp()
    {
        bool restart = Chance(0.6f);
        if (!Pause(restart ? "Restart" : "Exit to lobby"))
        {
            game.Continue(game.SkipToResults());
            return "ended while pausing";
        }

        // A restart is awaited by the launch flag being cleared; otherwise UntilLaunched in the
        // next run could pass on the old launch.
        game.Until(
            "the run to be given up", () => restart ? !GameEventMediator.PlayerLauched : StateMachine.CurrentState is LobbyState);
        game.UntilFadedIn();
        return restart ? "restarted" : "left";
    }

    /// <summary>Opens the pause menu and clicks a button; false when the run ended before the menu opened.</summary>
    private bool Pause(string button)
    {
        game.Tap(Key.Escape);
        if (GameEventMediator.Finished || Scenes.Find<PausePanel>() is not { } menu)
        {
            return false;
        }

        game.Wait(random.Range(0f, 2f));
        game.Choose(menu.Owner, button);
        // A fade counts as the end too, since a button may lead out of the race before Paused is
        // cleared.
        game.Until("the pause to end", () => !GameEventMediator.Paused || StateMachine.IsFading);
        return true;
    }
}
