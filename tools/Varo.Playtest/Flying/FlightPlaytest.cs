/*
 * Plays one race course from a fixed script, taking screenshots and reporting checks and figures
 * on the way. Play boots the game, enters the course and leaves the steering to an autopilot,
 * which acts before each frame while the steps here wait for conditions, shift its offset from the
 * line and press the pause button. Each step starts from the state that the last one left, so a
 * restart or retry must be followed by Launch before anything that needs the flyer in the air.
 */
namespace Varo.Playtest;

/// <summary>Everything that one can do in the air, with one device: skim, boost, get wet, pause, restart and crash.</summary>
internal sealed class FlightPlaytest(PlayedGame game, Report report, Autopilot pilot, PilotDevice device)
{
    private const float WING_METRES = 2f;
    private const float SKIM_METRES = 2.5f;
    private const float SKIM_AHEAD_METRES = 110f;

    private static readonly Vector3 TowardTheWall = new Vector3(1f, -0.8f, 0f).Normalised;

    private static readonly Option<int> Map = new("--map") { Description = "The map, from 0." };
    private static readonly Option<int> Course = new("--course") { Description = "The course, from 0." };
    private static readonly Option<PilotDevice> With = new("--with") { Description = "What to steer with." };

    private static AircraftControl Flyer => AircraftControl.Instance!;

    /// <summary>
    /// The position without the floating origin's shift, so that places read at different times
    /// compare, and z can be looked up on a flight line.
    /// </summary>
    private static Vector3 OnCourse => Flyer.Owner.Position - FloatingOrigin.Offset;

    public static Command Create() =>
        Playtests.Command("flight", "Skims the ground, boosts, pauses, restarts and crashes.", Play, Map, Course, With);

    private static void Play(ParseResult arguments, Report report)
    {
        using PlayedGame game = new PlayedGame(arguments).Boot();
        game.Enter(arguments.GetValue(Map), arguments.GetValue(Course), GameMode.Race);
        // Declared after the game and so disposed before it, which lets the pilot unhook and
        // release the controls while the game still exists.
        using var pilot = new Autopilot(game, arguments.GetValue(With));
        var playtest = new FlightPlaytest(game, report, pilot, arguments.GetValue(With));

        playtest.Launch();
        playtest.SkimAndBoost();
        playtest.PauseAndGoOn();
        playtest.RestartFromThePause();
        playtest.Launch();
        playtest.Crash();
        game.Retry(game.SkipToResults());
        playtest.Launch();
        playtest.FlyToTheFinish();
    }

    private void Launch()
    {
        game.UntilLaunched();
        game.Wait(3f);
        game.Shot("dive");
        game.Until("the end of the launch", Flyer.HasLaunched);
    }

    private void SkimAndBoost()
    {
        Report.Progress("Skimming the ground");
        FlightLine line = FlightLine.OfThisFlight();
        // Clearance is measured from the line and not from the flyer, so the offset does not feed
        // back into itself. With 12 m free the pilot flies 9.5 m aside; with less than 2.5 m the
        // offset turns negative and leads away from the wall.
        void Hug() => pilot.Offset = TowardTheWall.XY * (Clearance(line) - SKIM_METRES);

        game.BeforeFrame += Hug;
        game.Until("the ground to come near", () => Flyer.boostSamples.Max() > 0.35f, limitSeconds: 60f);
        game.Wait(0.2f);
        game.Shot("skimming");
        Image gauge = Flyer.Owner.GetInChildren<BoostGaugeUi>()!._fillBars[0].ImageTarget!;
        game.Until("the wall to charge the boost", () => gauge.Fill > 0.03f);
        // Unhooked before the offset is cleared, or the next frame would set it again.
        game.BeforeFrame -= Hug;
        pilot.Offset = Vector2.Zero;
        // The pilot fires by itself, once the gauge is full or the course nearly over and the line
        // ahead bends little enough.
        game.Until("a boost", () => Flyer.BoostActive, limitSeconds: 60f);

        game.Wait(0.25f);
        game.Shot("boost-fired");
        game.Wait(0.9f);
        game.Shot("boosting");
        // The flyer's direction is its movement in one frame, so dividing by the frame time gives
        // metres per second.
        report["boostedSpeed"] = MathF.Round(Flyer.currentDir.Length() / PlayedGame.FRAME);
    }

    /// <summary>How far the stretch of the line ahead could move toward the wall before a wing touched anything.</summary>
    private static float Clearance(FlightLine line)
    {
        float least = 100f;
        for (float ahead = 0f; ahead < SKIM_AHEAD_METRES; ahead += 8f)
        {
            Vector3 point = line.At(OnCourse.Z + ahead) + FloatingOrigin.Offset;
            // Each cast reaches only as far as the shortest hit so far, so a hit can only lower
            // the result. Where nothing is hit it stays at 100.
            least = Cast.Sphere(point, WING_METRES, TowardTheWall, least, Layers.GroundMask, out CastHit hit)
                ? hit.Distance
                : least;
        }

        return least;
    }

    private void PauseAndGoOn()
    {
        Report.Progress("Pausing");
        Pause();
        Vector3 paused = OnCourse;
        game.Shot("pause");
        game.Choose(Scenes.Find<PausePanel>()!.Owner, "Continue");
        game.Shot("resume-countdown");
        // Compared exactly and after the countdown's screenshot, so the slightest drift in the
        // pause or by then fails.
        report.Check(OnCourse == paused, "The flyer moved in the pause.");
        game.Until("the flight to go on", () => OnCourse.Z > paused.Z + 100f);
    }

    private void RestartFromThePause()
    {
        Report.Progress("Restarting");
        Pause();
        game.Choose(Scenes.Find<PausePanel>()!.Owner, "Restart");
        game.Until("the platform", () => !GameEventMediator.PlayerLauched);
        game.Wait(2.5f);
        game.Shot("platform");
        report.Check(Flyer is { BoostAmount: 0f } && OnCourse.XZ.Length() < 1f, "The restart did not lead back to the start.");
    }

    private void Pause()
    {
        if (device == PilotDevice.Gamepad)
        {
            game.Tap(GamepadButton.Start);
        }
        else
        {
            game.Tap(Key.Escape);
        }

        game.UntilPresent<PausePanel>();
        game.Wait(0.7f);
    }

    private void Crash()
    {
        Report.Progress("Crashing");
        // Moves the target 150 m below the line, so that the pilot itself steers into the ground.
        pilot.Offset = new Vector2(0f, -150f);
        report.Check(game.UntilOwnResult().crashed, "Flying into the ground was no crash.");
        pilot.Offset = Vector2.Zero;
        game.Wait(0.3f);
        game.Shot("crash");
    }

    private void FlyToTheFinish()
    {
        Report.Progress("Flying to the finish");
        int waterfalls = 0;
        Flyer.Owner.GetInChildren<FXCollisions>()!.OnFXSoftCollision += tag => waterfalls += tag == "Waterfall" ? 1 : 0;
        // Ends at the first waterfall or at the finish. Meeting no waterfall only skips the two
        // screenshots; the count is reported but not checked.
        if (game.TryUntil(() => waterfalls > 0 || GameEventMediator.Finished, limitSeconds: 200f) && waterfalls > 0)
        {
            game.Wait(0.45f);
            game.Shot("waterfall");
            game.Wait(0.8f);
            game.Shot("wet-goggles");
        }

        bool finished = game.UntilOwnResult() is { crashed: false, disqualified: false };
        report.Check(finished, "The last flight did not reach the finish.");
        report["finished"] = finished;
        report["waterfalls"] = waterfalls;
    }
}
