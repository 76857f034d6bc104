/*
 * Follows a flyer through the events around the flight itself: pausing and resuming, restarting,
 * shifts of the floating origin, and the view aids, goggles, music and mix that depend on them. A
 * test drives the AircraftControl of a Cockpit through calls such as Launch, OpenPause, StopMotion
 * and Restart, or through the simulated hands and buttons, and steps frames in between. Results
 * are read from the scene: parts of the flyer by name, the sounds now playing, and the mixer.
 * Several tests go through a second round, because state left over from the first is what they
 * look for.
 */
using Varo.Content.Flight;

namespace Varo.Tests.Flight;

public sealed class FlyerLifeTests
{
    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(1f, false)]
    public void A_tap_of_the_back_button_pauses_and_a_long_press_does_not(float seconds, bool pauses) => Fresh.Run(() =>
    {
        Cockpit cockpit = new Cockpit().Airborne();

        Cockpit.Press(Hardware.Right.Two, seconds);
        // How long a press lasts is known only at its release, so the outcome is read a frame
        // after that.
        Frames.Step();

        Assert.Equal(pauses, cockpit.Part("PauseMenuGroup").Active);
        Assert.Equal(pauses, cockpit.Velocity == Vector3.Zero);
    });

    [Fact]
    public void Pausing_again_during_the_resume_countdown_keeps_the_voice_paused_until_the_flight_goes_on() => Fresh.Run(() =>
    {
        Cockpit cockpit = new Cockpit().Airborne();
        Action? resume = null;
        // The handler stores the continuation instead of calling it, which holds the countdown
        // open. The second pass therefore pauses in the middle of a countdown, and its own
        // continuation replaces the first.
        AircraftControl.OnStartCountdown += continuation => resume = continuation;
        AudioManager.Instance.Play("VO-FINISH-GOAL", new AudioOptions { type = AudioType.VO });

        for (int i = 0; i < 2; i++)
        {
            cockpit.Control.OpenPause(showUI: true);
            cockpit.Control.ClosePause();
            Frames.Step();
            Assert.Equal(Vector3.Zero, cockpit.Velocity);
            Assert.DoesNotContain("VO-FINISH-GOAL", Cockpit.Playing);
        }

        resume!();
        Frames.Step();
        Assert.NotEqual(Vector3.Zero, cockpit.Velocity);
        Assert.Contains("VO-FINISH-GOAL", Cockpit.Playing);
    });

    // The vignette's opening is 1 - 0.02 x comfort per degree away from the course, and no less than 0.42; the crosshair
    // keeps its alpha of 0.32 for 0.2 s of flight and then fades to nothing over 0.6 s.
    [Theory]
    [InlineData(0f, 0.1f, 1f, 0.32f)]
    [InlineData(30f, 0.5f, 1f - 30f * 0.02f * 0.92f, 0.32f * 0.3f / 0.6f)]
    [InlineData(70f, 0.8f, 0.42f, 0f)]
    public void The_vignette_narrows_as_the_view_leaves_the_course_and_the_crosshair_fades_in_flight(
        float aside, float seconds, float opening, float alpha) => Fresh.Run(() =>
    {
        Cockpit cockpit = new Cockpit().Airborne();
        cockpit.Part("Main Camera").LocalAngles = new Vector3(Flyer.VIEW_PITCH + aside, 0f, 0f);

        Frames.Seconds(seconds);

        // The comfort setting is 0.92. At 30 degrees the opening is 1 - 0.552 = 0.448; at 70 the
        // formula would give -0.288, so the limit of 0.42 applies, as it does from about 31.5
        // degrees on.
        Vector3 vignette = new Vector3(1.12f, 1f, 1f) * (opening * 0.45f * (2f - 0.92f));
        Near.Equal(vignette, cockpit.Part("ViewRestrictor").LocalScale, 1e-4f);
        Assert.Equal(alpha, cockpit.Part("Quad").Require<Renderer>().Material!.Colour.A, 1e-3f);
    });

    [Fact]
    public void A_second_launch_takes_the_same_path_however_the_first_was_steered() => Fresh.Run(() =>
    {
        var cockpit = new Cockpit();
        Cockpit.HoldBar(tilt: 30f, raised: 0.2f);
        cockpit.Control.Launch();
        Frames.Seconds(6f);
        // A second with a level bar lets the smoothed hand input settle. Any sideways drift in the
        // next launch must then come from state that outlived Restart.
        Cockpit.HoldBar(tilt: 0f, raised: 0f);
        Frames.Seconds(1f);
        cockpit.Control.StopMotion();

        cockpit.Control.Restart();
        Frames.Seconds(1f);
        Assert.Equal(Vector3.Zero, cockpit.Root.Position);
        cockpit.Control.Launch();
        Frames.Until(() => cockpit.Root.Position.Z >= 115f);

        // The height is the middle of the 238 to 250 m that a launch drops by 115 m ahead.
        Near.Equal(new Vector3(0f, -244f, 115f), cockpit.Root.Position, 6f);
        Assert.Equal(0f, cockpit.Root.Position.X, 0.01f);
    });

    [Fact]
    public void An_origin_shift_shows_neither_in_the_flight_nor_in_what_follows_it() => Fresh.Run(() =>
    {
        Cockpit cockpit = new Cockpit().Airborne();
        cockpit.Root.Add<OriginMover>();
        Frames.Seconds(0.1f);

        while (cockpit.Control.GetFlightProgress() < 0.25f)
        {
            // Subtracting the offset gives the place in a world that never shifts. Across a shift
            // it must still advance by exactly currentDir, or the flyer would be seen to jump.
            Vector3 before = cockpit.Root.Position - FloatingOrigin.Offset;
            Frames.Step();
            Near.Equal(cockpit.Control.currentDir, cockpit.Root.Position - FloatingOrigin.Offset - before, 0.002f);
            Near.Equal(cockpit.Velocity.Normalised, cockpit.Part("Guideline").Forward);
            Assert.InRange(cockpit.Root.Position.Z, -750.01f, 20f);
        }

        // On passing 20 m ahead the flyer is put back to -750, a shift of 770 that the offset
        // shares. A frame can overshoot the mark by a metre or so, hence 3 m of tolerance for
        // three shifts.
        Assert.Equal(-3f * 770f, FloatingOrigin.Offset.Z, 3f);
    });

    [Theory]
    [InlineData(0f, 0f, 59f)]
    [InlineData(35f, 20.12f, 55.4f)]
    public void The_guideline_bends_with_the_steering(float tilt, float aside, float ahead) => Fresh.Run(() =>
    {
        Cockpit cockpit = new Cockpit().Airborne();

        Cockpit.HoldBar(tilt, raised: 0f);
        Frames.Seconds(1f);

        Mesh ribbon = cockpit.Part("Guideline").Find("Trail")!.Require<MeshRenderer>().Mesh!;
        // The ribbon has 32 pairs of vertices, and the 31 quads between them take 6 indices each,
        // which makes 186. The last pair, 62 and 63, spans the far end, so its mean is where the
        // guideline leads.
        Assert.Equal((64, 186), (ribbon.VertexCount, ribbon.IndexCount));
        Near.Equal(new Vector3(aside, 0f, ahead), (ribbon.Positions[62] + ribbon.Positions[63]) / 2f, 0.02f);
    });

    [Theory]
    [InlineData(10f, true)]
    [InlineData(50f, false)]
    public void A_waterfall_wets_the_goggles_and_splashes_near_its_middle(float aside, bool splashes) => Fresh.Run(() =>
    {
        var cockpit = new Cockpit();
        SceneObject probe = new SceneObject("Probe", cockpit.Root) { Layer = Layers.EffectProbe };
        probe.With(new SphereCollider { IsTrigger = true }).With(new Body { IsKinematic = true });
        SceneObject water = Goggles.Water.Spawn(cockpit.Part("Main Camera"));
        ScreenRainMobile rain = water.Require<ScreenRainMobile>();
        rain.Init(cockpit.Control, water.Parent!);
        water.Require<ScreenWaterfall>().Init(probe.Add<FXCollisions>(), cockpit.Control);
        Frames.Seconds(1f);
        Assert.Equal(0, rain.dynamic.Count + rain.simple.Count);

        var fall = new SceneObject("Fall") { Layer = Layers.SoftEffects, Position = new Vector3(aside, 30f, 0f) };
        fall.Add(new SphereCollider { Radius = 75f, IsTrigger = true });
        Frames.Seconds(0.5f);
        // Only the horizontal distance counts, not the 30 m of height: 10 m aside gives (1 -
        // 10/75)^1.5 = 0.807, and 50 m gives 0.192, which wets the goggles but makes no splash.
        Assert.Equal(MathF.Pow(1f - aside / 75f, 1.5f), rain.waterfall, 1e-3f);
        Assert.Equal(splashes ? 1 : 0, Cockpit.Playing.Count(name => name == "Sound_Waterfall_Splash"));
        Assert.NotEqual(0, rain.simple.Count);

        fall.Active = false;
        Frames.Seconds(6f);
        Assert.Equal(0, rain.dynamic.Count + rain.simple.Count);
    });

    [Fact]
    public void The_music_starts_once_at_each_launch_and_stops_on_the_platform() => Fresh.Run(() =>
    {
        var cockpit = new Cockpit();
        StateMachine.Init(new TutorialState { IsPlayerLoaded = true });
        SoundContent.FlightAudio();
        static bool MusicPlays() => Cockpit.Playing.Any(name => name.StartsWith("Music"));

        for (int run = 0; run < 2; run++)
        {
            Frames.Step(3);
            Assert.False(MusicPlays());
            cockpit.Control.Launch();
            for (int frame = 0; frame < 5; frame++)
            {
                Frames.Step();
                Assert.True(MusicPlays());
            }

            // Eleven seconds outlast the ten of the wingsuit's launch, so Restart comes in free
            // flight. The next pass then expects silence within three frames.
            Frames.Seconds(11f);
            cockpit.Control.Restart();
        }
    });

    // The wingsuit leaves its launch just short of top speed, a full boost takes it past it, and eight seconds of drag after
    // that bring its glide down from about 77 m/s to 58 + 19 / (1 + 8 x 0.2125 x 0.95) = 65.3 m/s, below 0.85 x 78.
    [Fact]
    public void The_flight_mix_follows_the_launch_and_the_speed_and_rests_once_the_flight_ends() => Fresh.Run(() =>
    {
        var cockpit = new Cockpit();
        StateMachine.Init(new TutorialState { IsPlayerLoaded = true });
        MixerGroup flutter = SoundContent.FlightAudio().Require<PlayerAudio>().mixer.FindGroup("Flutter")!;
        void AssertMix(float decibels, string snapshot)
        {
            Frames.Seconds(0.3f);
            // Dividing by the parent's gain leaves the group's own level, whatever the groups
            // above it do. The 0.3 s before it let the mix settle on its new snapshot.
            float heard = Decibels.FromGain(flutter.OutputGain / (flutter.Parent?.OutputGain ?? 1f));
            Assert.True(MathF.Abs(decibels - heard) < 0.01f, $"{snapshot}: {heard} dB");
        }

        AssertMix(Decibels.SILENT, "Start");
        cockpit.Control.Launch();
        AssertMix(-6f, "Launch");
        Assert.Equal(-3f, AudioManager.Instance.StateMixer!.GetDecibels("weatherVolume"));

        Frames.Until(cockpit.Control.HasLaunched);
        AssertMix(-7f, "HighSpeed");
        Assert.Equal(-5f, AudioManager.Instance.StateMixer!.GetDecibels("weatherVolume"));

        cockpit.Control.SetBoost(1f);
        Frames.Step();
        Cockpit.Press(Hardware.Fire, seconds: 0f);
        AssertMix(-4f, "MaxSpeed");

        Frames.Until(() => !cockpit.Control.BoostActive);
        AssertMix(-11f, "Cruise");

        cockpit.Control.GoalReached();
        AssertMix(Decibels.SILENT, "BaseCamp");
        // A boost in flight brings up the loudest flutter, -4 dB. Once the goal is reached it must
        // change nothing, and only a restart and a new launch bring the sound back.
        cockpit.Control.SetBoost(1f);
        Frames.Step();
        Cockpit.Press(Hardware.Fire, seconds: 0f);
        AssertMix(Decibels.SILENT, "BaseCamp while flying on");

        cockpit.Control.StopMotion();
        cockpit.Control.Restart();
        AssertMix(Decibels.SILENT, "Start again");
        cockpit.Control.Launch();
        AssertMix(-6f, "Launch again");
    });
}
