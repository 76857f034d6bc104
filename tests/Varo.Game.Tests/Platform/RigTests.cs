/*
 * Checks the player's rig as it runs: hand tracking, recentring, the chair for a seated player, an
 * aircraft that moves with the head, and calibration of height and arm span. Stand puts on a
 * headset and builds a rig; Aircraft and OpenPanel build on it for the flight and calibration
 * tests. A test then moves the fake Hardware, lets frames pass and reads the rig, the panel or
 * VRMapping. WeighedBody stands where a body solver would and records the weights it is given.
 * Timing is part of what is checked, so the lengths of the waits matter.
 */
namespace Varo.Tests.Platform;

public sealed class RigTests
{
    [Fact]
    public void A_hand_that_is_lost_is_hidden_where_it_was() => Fresh.Run(() =>
    {
        PlayerRig rig = Stand();
        Wearing.Frame(() => Hardware.Left.MoveTo(Wearing.At(-0.2f, 1.2f, 0.3f)));
        Assert.True(rig.Tracker.HandLeftTracking());

        Hardware.Left.IsConnected = false;
        // The lost controller is moved far away on purpose. The hand must keep its last tracked
        // place, not follow a device that no longer counts.
        Wearing.Frame(() => Hardware.Left.MoveTo(Wearing.At(5f, 5f, 5f)));
        Assert.Equal((false, true), (rig.Tracker.HandLeftTracking(), rig.Tracker.HandRightTracking()));
        Near.Equal(new Vector3(-0.2f, 1.2f, 0.3f), rig.LeftHand.LocalPosition);
    });

    [Fact]
    public void A_rig_left_on_the_physics_step_copies_and_reports_once_a_step() => Fresh.Run(() =>
    {
        PlayerRig rig = Stand();
        rig.Tracker.usePhysicsStep = true;
        int updates = 0;
        rig.Tracker.OnRigUpdated += () => updates++;
        Clock.PhysicsStep = 1f / 30f;

        Hardware.Left.MoveTo(Wearing.At(-0.3f, 1.1f, 0.2f));
        Frames.Seconds(1f);
        // One second at a step of 1/30 gives 30 reports, with one allowed either way for where the
        // first step falls.
        Assert.Equal(30, updates, tolerance: 1);
        Near.Equal(new Vector3(-0.3f, 1.1f, 0.2f), rig.LeftHand.LocalPosition);

        // The override stops the copying but not the reports: half a second adds 15 to reach 45,
        // while the left hand stays at x -0.3 although its controller is now at 0.3.
        rig.Tracker.editorOverride = true;
        Hardware.Left.MoveTo(Wearing.At(0.3f, 1.1f, 0.2f));
        Frames.Seconds(0.5f);
        Assert.Equal(45, updates, tolerance: 1);
        Near.Equal(new Vector3(-0.3f, 1.1f, 0.2f), rig.LeftHand.LocalPosition);
    });

    /// <summary>
    /// The window between the two clicks closes somewhere after 7 frames and by 10. Two clicks of
    /// the same stick do not count, however close they are.
    /// </summary>
    [Theory]
    [InlineData(false, 7, true)]
    [InlineData(false, 10, false)]
    [InlineData(true, 2, false)]
    public void Clicking_both_sticks_together_recentres(bool secondIsLeft, int framesApart, bool recentres) => Fresh.Run(() =>
    {
        Stand();
        bool recentred = false;
        Headset.Recentered += () => recentred = true;

        Wearing.Frame(() => Hardware.Left.Thumb.Set(true));
        Wearing.Frame(() => Hardware.Left.Thumb.Set(false));
        // The press and the release have already used two frames, so framesApart must be at least
        // 2 for the second press to fall that many frames after the first.
        Frames.Step(framesApart - 2);
        Wearing.Frame(() => Hardware.Hand(secondIsLeft).Thumb.Set(true));
        Assert.Equal(recentres, recentred);
    });

    [Fact]
    public void A_chair_appears_under_a_player_who_stays_down_and_follows_a_lean_back() => Fresh.Run(() =>
    {
        PlayerRig rig = Stand();
        SceneObject swivel = rig.Space.AddChild("Swivel");
        var chair = new SceneObject("Chair", swivel) { Active = false };
        WeighedBody body = rig.Space.Add<WeighedBody>();
        swivel.Add(new SittingTracker
        {
            chair = chair.Add(new Chair { top = chair.AddChild("Top") }),
            body = body,
            ikRig = rig.Targets,
            sizeTracker = rig.Space.Add<VRSizeTracker>(),
            editorOverride = true,
        });
        void Hold(Pose head, float seconds)
        {
            Hardware.Head = head;
            Frames.Seconds(seconds);
        }

        Hold(Wearing.At(0f, 1.4f, 0f), 1f);
        Hold(Wearing.At(0f, 1.2f, 0f), 0.45f);
        // A head bowed by 60 degrees is low but does not count as sitting. It does not clear the
        // count either: the 0.45 s before it and the 0.05 s after it together bring up the chair.
        Hold(Wearing.At(0f, 1.2f, 0f) with { Rotation = Quaternion.FromAngles(60f, 0f, 0f) }, 1f);
        Assert.False(chair.Active);

        Hold(Wearing.At(0f, 1.2f, 0f), 0.05f);
        Assert.True(chair.Active);
        Assert.Equal(1f, body.Pelvis);
        // The top's height is worked out from the head's: 1.2 - 0.85 × 0.869 - 0.02, about 0.441.
        Assert.Equal(1.2f - 0.85f * 0.869f - 0.02f, chair.Children[0].LocalPosition.Y, tolerance: 0.001f);

        // Leaning forward leaves the seat alone. Leaning back by 0.1 moves it by only 0.06, and a
        // turn to -80 degrees brings it to 310, which is -50, so the seat trails the head by 0.04
        // and by 30 degrees.
        Hold(Wearing.At(0f, 1.2f, 0.1f), 2f);
        Near.Equal(Vector3.Zero, swivel.LocalPosition);
        Hold(new Pose(new Vector3(0f, 1.2f, -0.1f), Quaternion.FromAngles(0f, -80f, 0f)), 4f);
        Near.Equal(new Vector3(0f, 0f, -0.06f), swivel.LocalPosition);
        Assert.Equal(310f, swivel.LocalAngles.Y, tolerance: 0.1f);

        Hold(Wearing.At(0f, 1.7f, 0f), 0.1f);
        Assert.Equal((false, 0f), (chair.Active, body.Pelvis));
    });

    [Fact]
    public void In_flight_the_aircraft_moves_with_the_head_and_a_reset_puts_the_floor_back() => Fresh.Run(() =>
    {
        (SceneObject flyer, SceneObject floor, PlayerRig rig, SceneObject model, RoomScaleFixer fixer) = Aircraft();
        Frames.Step(2);
        // The aircraft was placed at y 10 and is lifted 1.7 here, to where the rig's eye is.
        Near.Equal(new Vector3(3f, 11.7f, 0f), flyer.Position);

        fixer.OnGameStart();
        // With the fixer off, the later movement has to come from something that OnGameStart set
        // going. The centerer is built disabled, so the start must also have switched it on.
        fixer.Enabled = false;
        rig.Eye.LocalPosition += new Vector3(0.4f, 0f, 0f);
        Frames.Seconds(1.1f);
        Near.Equal(new Vector3(3.4f, 11.7f, 0f), flyer.Position);
        Near.Equal(flyer.Position, rig.Eye.Position);
        Near.Equal(new Vector3(0f, 0f, 0.1f), model.Children[0].LocalPosition);

        fixer.OnGameReset();
        // After the reset the floor hangs free of the aircraft, the model is back under the floor,
        // and the model stands where the aircraft was first placed, without the 1.7 lift or the
        // 0.4 drift.
        Assert.Equal((null, floor), (floor.Parent, model.Parent));
        Near.Equal(new Vector3(3f, 10f, 0f), model.Position);
    });

    /// <summary>
    /// The drop is a share of the calibrated height of 1.8: 0.75 × 1.8 = 1.35 for a player who last
    /// sat and 0.8 × 1.8 = 1.44 for one who stood.
    /// </summary>
    [Theory]
    [InlineData(true, 0.75f)]
    [InlineData(false, 0.8f)]
    public void After_the_finish_the_body_hangs_lower_below_a_player_who_last_sat(bool sat, float share) => Fresh.Run(() =>
    {
        (_, _, _, SceneObject model, RoomScaleFixer fixer) = Aircraft();
        SittingTracker seat = fixer.sittingTracker!;
        VRMapping.SetPlayerCalibratedHeight(1.8f, 1.8f, save: false);
        Frames.Step(2);
        void FlyAndFinish()
        {
            fixer.OnGameStart();
            Frames.Seconds(2f);
            // The seat is switched off before its position is forced, so that its own tracking
            // cannot change the answer before the finish reads it. The second flight therefore has
            // to enable it again first.
            seat.Enabled = false;
            seat.SwitchPosition(sat, 0.9f);
            fixer.OnGameFinished(default);
        }

        // A retry during the straightening leaves the body where the retry put it.
        FlyAndFinish();
        Frames.Seconds(0.5f);
        fixer.OnGameReset();
        Frames.Seconds(1f);
        Near.Equal(Vector3.Zero, model.LocalPosition);

        seat.Enabled = true;
        FlyAndFinish();
        Frames.Seconds(1.1f);
        Near.Equal(new Vector3(0f, -share * 1.8f, 0f), model.LocalPosition);
    });

    /// <summary>An aircraft at (3, 10, 0) whose floor carries the camera, a body and a seat.</summary>
    private static (SceneObject Flyer, SceneObject Floor, PlayerRig Rig, SceneObject Model, RoomScaleFixer Fixer) Aircraft()
    {
        // Stand is called for its headset setup; the rig it builds is switched off, because the
        // tests use the second one, whose camera rides on the aircraft.
        Stand().Space.Active = false;
        var flyer = new SceneObject("Flyer") { Position = new Vector3(3f, 10f, 0f) };
        SceneObject floor = flyer.AddChild("Floor");
        PlayerRig rig = PlayerRig.BeforeLogin(floor, cameraParent: flyer);
        SceneObject model = floor.AddChild("Model");
        model.AddChild("Mesh");
        WeighedBody body = model.Add<WeighedBody>();
        SceneObject seat = floor.AddChild("Seat");
        RoomScaleFixer fixer = floor.Add(new RoomScaleFixer
        {
            gamePlayer = flyer,
            headCam = rig.Eye,
            model = model,
            modelParent = flyer.AddChild("Harness"),
            bodyIk = body,
            centerer = flyer.Add(new VRParentCenterer { root = flyer, camera = rig.Eye, counter = floor, Enabled = false }),
            sittingTracker = floor.Add(new SittingTracker
            {
                chair = seat.Add(new Chair { top = seat }),
                body = body,
                ikRig = rig.Targets,
                sizeTracker = floor.Add<VRSizeTracker>(),
            }),
        });
        return (flyer, floor, rig, model, fixer);
    }

    /// <summary>
    /// Standing gives 1.05 × 1.7 = 1.785. Seated, the rows agree with the larger of the span and
    /// 1.285 times the head height: 1.6 beats 1.285 × 1.2 = 1.542, while 1.285 × 1.3 = 1.6705 beats
    /// 1.5.
    /// </summary>
    [Theory]
    [InlineData(false, 1.7f, 1.7f, 1.785f)]
    [InlineData(true, 1.2f, 1.6f, 1.6f)]
    [InlineData(true, 1.3f, 1.5f, 1.6705f)]
    public void Holding_the_arms_out_for_two_seconds_measures_the_player(bool seated, float head, float span, float height) => Fresh.Run(() =>
    {
        CalibrationPanel panel = OpenPanel();
        Hardware.Head = Wearing.At(0f, head, 0f);
        void Spread(float metres, float seconds)
        {
            Hardware.Left.MoveTo(Wearing.At(-metres / 2f, head - 0.2f, 0f));
            Hardware.Right.MoveTo(Wearing.At(metres / 2f, head - 0.2f, 0f));
            Frames.Seconds(seconds);
        }

        (seated ? panel.CalibrateSitting : (Action)panel.CalibrateStanding)();
        Spread(span, 1.9f);
        // Dropping the arms for a tenth of a second starts the two seconds again. The two holds of
        // 1.9 s would be ample together, yet the panel must not be complete until the last 0.2 s.
        Spread(0.5f, 0.1f);
        Spread(span, 1.9f);
        Assert.False(panel.completePanel.Active);

        Spread(span, 0.2f);
        Assert.True(panel.completePanel.Active);
        Assert.Equal(height, UserAssistant.Prefs.GetFloat("PlayerHeight"), tolerance: 0.001f);
        Assert.Equal(span, VRMapping.PlayerArmSpan, tolerance: 0.001f);
    });

    /// <summary>
    /// No arms are held out and no frame is run: the assumed height must be set by the time the
    /// call returns, and the camera placed at 1.3 for a seated player or 1.7 for a standing one.
    /// </summary>
    [Theory]
    [InlineData(false, 1.85f)]
    [InlineData(true, 1.5409f)]
    public void A_headset_that_cannot_measure_assumes_a_height(bool seated, float height) => Fresh.Run(() =>
    {
        CalibrationPanel panel = OpenPanel(PlatformTarget.Oculus_Mobile);
        (seated ? panel.CalibrateSitting : (Action)panel.CalibrateStanding)();

        Assert.Equal(height, VRMapping.PlayerHeight, tolerance: 0.001f);
        Assert.Equal(seated ? 1.3f : 1.7f, TrackedCamera.Current!.Owner.Position.Y, tolerance: 0.001f);
    });

    [Fact]
    public void A_head_that_is_not_tracked_does_not_replace_a_good_measurement() => Fresh.Run(() =>
    {
        CalibrationPanel panel = OpenPanel();
        // The measurement is saved as well, so that the end of the test can show that neither the
        // value in use nor the stored one was overwritten.
        VRMapping.SetPlayerCalibratedHeight(1.8f, 1.75f, save: true);
        Hardware.SwitchControllers(on: false);
        // An identity pose puts the head at the origin, at height zero. The panel still completes,
        // but it must not take that as a height.
        Hardware.Head = Pose.Identity;

        panel.CalibrateStanding();
        Frames.Step(3);
        Assert.True(panel.completePanel.Active);
        Assert.Equal((1.8f, 1.8f), (VRMapping.PlayerHeight, UserAssistant.Prefs.GetFloat("PlayerHeight")));
    });

    [Fact]
    public void A_body_is_scaled_by_height_and_its_arms_by_what_is_left_of_the_span() => Fresh.Run(() =>
    {
        var model = new SceneObject("Model");
        WeighedBody body = model.Add<WeighedBody>();
        VRSizeTracker tracker = model.Add(new VRSizeTracker
        {
            sizer = model.Add(new VRModelSizer { modelEyeHeight = 1.6f, calibrateOnStart = false }),
            armScaler = model.Add(new ModelArmScaler { bodyIk = body }),
        });

        // Only this first call may have an effect. The ones after it carry another id, a zero
        // height or a height the sizer refuses, and all must leave its result standing.
        tracker.OnHeightRecalibrated(-1, 1.75f, 1.75f);
        tracker.OnHeightRecalibrated(4, 1f, 1f);
        tracker.OnHeightRecalibrated(-1, 0f, 0f);

        // A peer may send any height up to 4 m: one the sizer does not believe must not size the arms and hands either.
        tracker.OnHeightRecalibrated(-1, 0.01f, 2f);
        Frames.Step();
        // The scale is 1.75 / 1.6 = 1.09375. The arms get what the body's scale has not yet
        // covered, 1.75 / (1.62 × 1.09375), about 0.988, and the hands are divided by the same
        // scale to keep their size.
        Assert.Equal(1.09375f, model.LocalScale.Y, tolerance: 1e-5f);
        Assert.Equal(1.75f / (1.62f * 1.09375f), body.ArmScale, tolerance: 1e-5f);
        Assert.All(model.Children, hand => Assert.Equal(ModelArmScaler.Default_Hand_Size / 1.09375f, hand.LocalScale.X, tolerance: 1e-5f));
    });

    /// <summary>
    /// The headset comes first, because the rig is built for the platform in force. The closing
    /// frame gives the rig one update before a test reads it.
    /// </summary>
    private static PlayerRig Stand(PlatformTarget target = PlatformTarget.Oculus_PC)
    {
        Wearing.Headset(target);
        VRMapping.SetPositionTracking(true);
        PlayerRig rig = PlayerRig.BeforeLogin(new SceneObject("Player"));
        Frames.Step();
        return rig;
    }

    private static CalibrationPanel OpenPanel(PlatformTarget target = PlatformTarget.Oculus_PC)
    {
        PlayerRig rig = Stand(target);
        // The calibration info, with the rig's targets, is in the scene before the panel is
        // spawned, and the panel is set to its choosing page before a test starts a measurement.
        rig.Space.Add(new CalibrationInfo { modelRig = rig.Targets });
        CalibrationPanel panel = Library.Load<Template>("CalibrationPanel")!.Spawn().Require<CalibrationPanel>();
        panel.SetPanel(CalibrationPanel.CHOOSE);
        return panel;
    }

    private sealed class WeighedBody : BodyIK
    {
        public float Pelvis { get; private set; }

        public float ArmScale { get; private set; }

        public override void SetPelvisWeight(float value) => Pelvis = value;

        public override void SetArmScale(float scale) => ArmScale = scale;

        public override void SetHandWeight(bool isLeft, float weight) { }

        /// <summary>
        /// Each call adds a new pair of hands under the owner, so the scaler has to ask once and
        /// keep them; a second call would leave extra children in the model.
        /// </summary>
        public override void GetHandTransforms(out SceneObject left, out SceneObject right) =>
            (left, right) = (Owner.AddChild("Left"), Owner.AddChild("Right"));

        public override void Enable(bool on) { }
    }
}
