/*
 * Checks what the player sees and hears around a race: score texts, place badges, the split board,
 * the commentator, the stool and the player's own body. Tests bring the real game to the platform
 * with Enter, or with Boot and Load where something has to be prepared in between, and then read
 * the state of scene objects after a set time. The waits matter, since texts, rows and badges fade
 * or fold over several frames. Head poses are supplied by hooks on the Devices stage of FrameLoop,
 * which repeat the pose each frame and are removed by the test that added them.
 */
using static Varo.Tests.Race.OpenAirRace;

namespace Varo.Tests.Race;

public sealed class RaceDisplayTests
{
    [Fact]
    public void A_burst_of_points_opens_the_ticker_and_a_trickle_is_forgotten() => Fresh.Run(() =>
    {
        Enter(GameMode.ScoreChallenge);
        Jump();
        ScoreKeeper keeper = Scenes.Find<GameEventMediator>()!.scoreKeeper;
        TextSplatter splat = Scenes.Find<GameSplatFactory>()!._mainSplat;
        void Gain(int points, float thenWait)
        {
            keeper.AddToScore(points);
            Frames.Seconds(thenWait);
        }

        // These 30 points are left alone for 1.2 s and drop out of the running sum.
        Gain(30, thenWait: 1.2f);
        Gain(20, thenWait: 0.3f);
        Assert.False(splat.Owner.Active);

        Gain(30, thenWait: 0.8f);
        // 20 + 30 = 50, gained within 0.3 s of each other. A text of 80 would mean that the first
        // 30 were still remembered.
        Assert.Equal(["50"], TextsUnder(splat.Owner));
        Assert.Equal(1f, splat.Owner.GetInChildren<CanvasGroup>()!.Alpha);
        // While the ticker is open, even a small gain is added to it and keeps it up: 50 + 5 = 55.
        Gain(5, thenWait: 0.8f);
        Assert.Equal(["55"], TextsUnder(splat.Owner));
        Frames.Seconds(1.5f);
        Assert.False(splat.Owner.Active);
    });

    [Fact]
    public void A_place_marker_appears_where_the_racer_crossed_and_stays_there_when_the_origin_moves() => Fresh.Run(() =>
    {
        Enter(GameMode.TimeAttack);
        Jump();

        Cross(right: 10f);
        Frames.Seconds(1f);
        FloatingOrigin.MoveOrigin(FloatingOrigin.Offset + Vector3.Back * 770f);

        SceneObject marker = Scenes.Find("PlaceRing_1st")!;
        // The ring's position is read after the origin has moved, so the marker agrees with it
        // only if both were shifted alike. It stands 10 units to the right of the centre, just
        // where the flyer went through.
        Near.Equal(Course.Rings[0].Position + Vector3.Right * 10f, marker.Position, 0.05f);
        Assert.Equal(PartyMediator.Me.GetColor(), marker.Children[0].Require<MeshRenderer>().Material!.Colour);
        Near.Equal(Vector3.One, marker.Children[0].LocalScale);
        // Nobody came second, so that marker exists but is folded to nothing.
        Near.Equal(Vector3.Zero, Scenes.Find("PlaceRing_2nd")!.Children[0].LocalScale);
    });

    /// <summary>
    /// Each row gives a distance and the share of the picture that the badge may take up. At 20 m
    /// it must be gone, and at 60 and 300 m it has to lie between 1% and 12.5%, so it cannot simply
    /// shrink with distance.
    /// </summary>
    [Theory]
    [InlineData(20f, 0f, 0f)]
    [InlineData(60f, 0.01f, 0.125f)]
    [InlineData(300f, 0.01f, 0.125f)]
    public void A_place_badge_stays_small_in_the_picture_and_is_gone_before_the_racer_behind_reaches_it(
        float metres, float least, float most) => Fresh.Run(() =>
    {
        Enter(GameMode.TimeAttack);
        Jump();
        Cross();
        Frames.Seconds(1f);

        // Off to the side of the next ring, so that only the distance counts.
        Camera camera = Camera.Main!;
        SceneObject badge = Scenes.Find("PlaceRing_1st")!;
        // Half a part to the right for each part forward is about 27 degrees off the line of
        // sight. Normalising makes the distance from the camera exactly the number of metres
        // given.
        Vector3 aside = Vector3.Normalize(camera.Owner.Forward + camera.Owner.Right * 0.5f);
        badge.Position = camera.Owner.Position + aside * metres;
        badge.Require<PlaceBadge>().Settle(ring: null, 0f, []);
        Frames.Seconds(1f);
        // The extent of the view at that distance. With a field of view of 90 degrees it would be
        // 120 m at 60 m, and the badge could then measure at most 15 m across.
        float picture = 2f * metres * MathF.Tan(camera.FieldOfView / 2f * Maths.DEG_TO_RAD);
        Assert.InRange(2f * badge.Require<PlaceBadge>().radius * badge.LocalScale.X / picture, least, most);
    });

    [Fact]
    public void A_place_badge_before_the_next_ring_folds_away() => Fresh.Run(() =>
    {
        Enter(GameMode.TimeAttack);
        Jump();
        Cross();
        Frames.Seconds(1f);

        Camera camera = Camera.Main!;
        camera.Owner.LookAt(Course.NextRing!.Position);
        SceneObject badge = Scenes.Find("PlaceRing_1st")!;
        // Halfway along the line from the eyes to the ring, where the badge would cover the ring
        // that the player is aiming for.
        badge.Position = Vector3.Lerp(camera.Owner.Position, Course.NextRing.Position, 0.5f);
        badge.Require<PlaceBadge>().Settle(ring: null, 0f, []);
        Frames.Seconds(1f);
        // Rules out nearness as the cause: the badge is more than 100 m away, where it would
        // otherwise be shown.
        Assert.True(Vector3.Distance(camera.Owner.Position, badge.Position) > 100f);
        Near.Equal(Vector3.Zero, badge.LocalScale);
    });

    [Fact]
    public void Badges_of_racers_who_crossed_at_one_spot_stand_apart_on_the_rim_outside_the_opening() => Fresh.Run(() =>
    {
        Enter(GameMode.Race);
        Jump();
        List<User> bots = PartyMediator.Users.FindAll(user => user.isBot);
        for (int place = 0; place < 3; place++)
        {
            // The times are entered directly, so three racers pass the same ring without having to
            // fly there.
            GameEventMediator.AddCheckpointTime(0, new UserPair<float>(bots[place], 20f + place), inside: true);
        }

        Frames.Seconds(1f);
        SceneObject ring = Course.Rings[0];
        float opening = SplineTestA.RadiusOf(RingType.Checkpoint);
        PlaceBadge[] badges = [.. PlaceMarkers.TemplateNames.Take(3).Select(name => Scenes.Find(name)!.Require<PlaceBadge>())];
        // The picture is a child of the badge and can be moved apart from it, so the child's
        // position is the one that counts.
        Vector3[] shown = [.. badges.Select(badge => badge.Owner.Children[0].Position)];
        // Measured in the ring's own plane: at least 1 unit outside the opening, so that the view
        // through the ring stays free, and no more than 20 units away from it.
        Assert.All(shown, at => Assert.InRange(ring.ToLocalPoint(at).XY.Length(), opening + 1f, opening + 20f));
        Assert.All(shown, at => Assert.InRange(ring.ToLocalPoint(at).Z, -0.01f, 0.01f));
        foreach ((Vector3 a, int i) in shown.Select((at, i) => (at, i)))
        {
            // Skip(i + 1) takes each pair once. Two badges of equal radius do not overlap if their
            // centres are more than two radii apart.
            Assert.All(shown.Skip(i + 1), b => Assert.True(Vector3.Distance(a, b) > 2f * badges[i].radius, $"Badges {i} and after overlap."));
        }
    });

    [Fact]
    public void The_split_board_opens_only_filled_rows_and_shows_the_leaders_then_the_player_and_those_behind() => Fresh.Run(() =>
    {
        Enter(GameMode.Race);
        Jump();
        TextSplatter[] rows = Scenes.Find<CheckpointTimepass>()!._splats;
        List<User> bots = PartyMediator.Users.FindAll(user => user.isBot);
        void Pass(int checkpoint, User racer, float time) =>
            GameEventMediator.AddCheckpointTime(checkpoint, new UserPair<float>(racer, time), inside: true);

        // With one racer through, only the first of the five rows has something to show.
        Pass(2, PartyMediator.Me, 40f);
        Frames.Seconds(1.5f);
        Assert.Equal([true, false, false, false, false], rows.Select(row => row.Owner.Active));

        Frames.Seconds(2f);
        Pass(3, PartyMediator.Me, 50f);
        // By time the order is 41, 42, 43, 44, 45, the player's 50, then 55 and 56. The last two
        // are entered the wrong way round, so the board has to sort by time and not by arrival.
        float[] others = [41f, 42f, 43f, 44f, 45f, 56f, 55f];
        for (int i = 0; i < others.Length; i++)
        {
            Pass(3, bots[i], others[i]);
        }

        Frames.Seconds(1.5f);
        Assert.All(rows, row => Assert.True(row.Owner.Active));
        // The first three, the player in sixth place and the one right behind. Places 4, 5 and 8
        // find no room in the five rows.
        Assert.Equal(
            [bots[0].name, bots[1].name, bots[2].name, PartyMediator.Me.name, bots[6].name], rows.Select(row => row._text.Text));
        Assert.Equal(["1", "2", "3", "6", "7"], rows.Select(row => row._timepassPosition!.Text));

        // The last bot wears the palette's dark green, which would be lost on its strip without a light edge.
        Assert.Equal(7, bots[6].colourId);
        Assert.Equal([false, false, false, false, true], rows.Select(row => row._text.Edge.A > 0f));
    });

    [Fact]
    public void A_checkpoint_passed_while_the_board_is_up_takes_down_the_rows_it_does_not_fill() => Fresh.Run(() =>
    {
        Enter(GameMode.Race);
        Jump();
        TextSplatter[] rows = Scenes.Find<CheckpointTimepass>()!._splats;
        List<User> bots = PartyMediator.Users.FindAll(user => user.isBot);
        for (int i = 0; i < 3; i++)
        {
            GameEventMediator.AddCheckpointTime(2, new UserPair<float>(bots[i], 40f + i), inside: true);
        }

        // Three bots, the player and one more bot fill the five rows, so the next board has four
        // rows to take down.
        GameEventMediator.AddCheckpointTime(2, new UserPair<float>(PartyMediator.Me, 45f), inside: true);
        GameEventMediator.AddCheckpointTime(2, new UserPair<float>(bots[3], 46f), inside: true);
        Frames.Seconds(1.5f);
        Assert.All(rows, row => Assert.True(row.Owner.Active));

        // The player leads at the next one, close behind: the rows of the last board must not stay with its names.
        GameEventMediator.AddCheckpointTime(3, new UserPair<float>(PartyMediator.Me, 47f), inside: true);
        // Shorter than a board's normal time on show, so the four rows go because of the new
        // checkpoint and not because their time is up.
        Frames.Seconds(0.6f);
        Assert.Equal([true, false, false, false, false], rows.Select(row => row.Owner.Active));
        Assert.Equal(PartyMediator.Me.name, rows[0]._text.Text);

        // The next comes as the board slides away from the top: a row on its way out goes on fading and does not come back.
        for (int i = 0; i < 4; i++)
        {
            GameEventMediator.AddCheckpointTime(3, new UserPair<float>(bots[i], 48f + i), inside: true);
        }

        // Brings the board close to the end of its time. The wait after it then catches the second
        // row partly faded, below 0.9 but still active.
        Frames.Seconds(2.2f);
        float Alpha(int row) => rows[row].Owner.GetInChildren<CanvasGroup>()!.Alpha;
        Frames.Until(() => rows[1].Owner.Active && Alpha(1) < 0.9f, limitSeconds: 1f);
        float fading = Alpha(1);
        GameEventMediator.AddCheckpointTime(4, new UserPair<float>(PartyMediator.Me, 60f), inside: true);
        Frames.Step();
        // The new board needs only the first row, so the second may stay as faint as it was or go
        // on fading, but must not brighten.
        Assert.InRange(Alpha(1), 0f, fading);
    });

    [Fact]
    public void The_commentator_leaves_four_seconds_between_lines() => Fresh.Run(() =>
    {
        Boot();
        Load(GameMode.Adventure);
        // The tutorial has to be over as well as the fade, so that the commentator's line is tried
        // on its own.
        Frames.Until(() => !StateMachine.IsFading && !TutorialMediator.TutorialInProgress, 60f);
        Flyer.Enabled = false;
        bool Spoken()
        {
            SoundClip line = AudioManager.Instance.GetClip("VO-CHECKPOINT-LAST")!;
            // Silences everything first, so a matching source that plays afterwards can only have
            // been started by this call.
            Scenes.FindAll<SoundSource>().ForEach(source => source.Stop());
            VOInGame.PlayClip(VOClip.CheckpointLast);
            return Scenes.FindAll<SoundSource>()
                .Exists(source => source.IsPlaying && source.Clip?.Name.StartsWith(line.Name[..18]) == true);
        }

        Assert.True(Spoken());
        Frames.Seconds(3f);
        // Nothing is playing by now, so the refusal comes from the time since the last line and
        // not from a busy voice.
        Assert.False(Spoken());
        Frames.Seconds(1.1f);
        // 4.1 s after the first line. The refused attempt at 3 s has not started the wait again,
        // or this one would be refused as well.
        Assert.True(Spoken());
    });

    [Fact]
    public void Walking_off_the_platform_drops_the_player_and_starts_the_race_over_from_there() => Fresh.Run(() =>
    {
        Enter(GameMode.TimeAttack);
        Flyer.Enabled = false;
        var walker = new SceneObject("Walker") { Position = Vector3.Forward * 2f };
        walker.Add(new FallPastEdge { edgeZ = 1f, tracker = walker });
        // Stays null if no reset happens, so the comparison at the end also proves that there was
        // one.
        Vector3? offsetAtReset = null;
        GameEventMediator.OnGameReset += () => offsetAtReset = FloatingOrigin.Offset;

        // Being past the edge from the start is no fall, and neither is returning to it from 0.9.
        // Only after 0.7, a clear step back from the edge at 1, does reaching exactly 1 count.
        foreach ((float z, bool falls) in ((float, bool)[])[(2f, false), (0.9f, false), (1f, false), (0.7f, false), (1f, true)])
        {
            walker.Position = Vector3.Forward * z;
            Frames.Step();
            Assert.Equal(falls, FallPastEdge.Falling);
        }

        Frames.Seconds(4.7f);
        Assert.True(walker.Position.Y < -50f);
        // The origin was already back at zero when the reset was announced, so listeners place
        // their objects from the platform.
        Assert.Equal((Vector3.Zero, false), (offsetAtReset, FallPastEdge.Falling));
    });

    [Theory]
    [InlineData(SimOption.On)]
    [InlineData(SimOption.Off)]
    public void The_aircraft_follows_the_walker_until_the_launch_and_a_step_off_the_plank_starts_over(SimOption roomScale) =>
        Fresh.Run(() =>
        {
            var simulation =
                new VREditorOptions { device = ActiveDevice.Vive, hasRoomscale = roomScale, handsConnected = SimOption.On };
            // Registered before Boot, so that the simulated headset is in place when the devices
            // are set up.
            Library.Register($"EditorSim/{VREditor._FILE_NAME}", () => FileIO.SerializeToString(simulation, secure: false));
            Boot(PlatformTarget.Steam, ActiveDevice.Vive);
            Load(GameMode.TimeAttack);
            Frames.Until(() => !StateMachine.IsFading);
            Assert.Equal(roomScale == SimOption.On, VRMapping.HasRoomScale(true));
            RoomScaleFixer fixer = Scenes.Find<RoomScaleFixer>()!;
            (SceneObject floor, SceneObject eye, SceneObject aircraft) = (fixer.Owner, fixer.headCam, fixer.gamePlayer);
            // The place in the aircraft that the floor hangs from during flight. Until the launch
            // the floor has no parent.
            SceneObject hangsIn = Flyer.Owner.Find("PitchAxis/RollAxis/LaunchPivot")!;
            Vector3 start = floor.Position;
            Assert.Null(floor.Parent);

            // Walking the room moves the floor's contents through the scene; the aircraft comes along, but not forward.
            floor.Position = start + new Vector3(0.3f, 0f, 0.1f);
            Vector3 before = aircraft.Position;
            Frames.Step();
            // The aircraft takes the eyes' position sideways and in height but keeps its own
            // depth, which leaves the player free to walk forward to the edge.
            Near.Equal(eye.Position with { Z = before.Z }, aircraft.Position);

            float edge = RaceScene.GroupSlots[0].Z + 0.45f;
            Assert.Equal(edge, Scenes.Find<FallPastEdge>()!.edgeZ, tolerance: 0.001f);
            // Moves the floor by just the distance that is missing, so the eyes end up exactly on
            // the edge, which already counts as over it.
            floor.Position += Vector3.Forward * (edge - eye.Position.Z);
            Frames.Step();
            Assert.True(FallPastEdge.Falling);
            Frames.Seconds(1f);
            // The aircraft stays up while the player falls, although it followed the eyes before.
            Assert.True(eye.Position.Y < aircraft.Position.Y - 1f);

            Frames.Seconds(4f);
            // Five seconds after the step the fall is over and the floor is back where it began,
            // still without a parent, ready for a normal launch.
            Assert.Equal((false, null, start), (FallPastEdge.Falling, floor.Parent, floor.Position));
            Frames.Until(() => GameEventMediator.PlayerLauched, 90f);
            Frames.Step();
            Assert.Equal((hangsIn, true), (floor.Parent, Flyer.Owner.Require<VRParentCenterer>().Enabled));
        });

    [Fact]
    public void A_player_who_sits_on_the_platform_gets_a_stool_that_goes_for_the_flight_and_comes_back_for_a_retry() =>
        Fresh.Run(() =>
        {
            Enter(GameMode.TimeAttack);

            // Sitting up straight: the stool waits while the player looks down at where it would appear.
            static void SitDown() => Hardware.Head = new Pose(
                Hardware.Head.Position with { Y = 1.2f }, Quaternion.FromAngles(0f, Hardware.Head.Rotation.Angles.Y, 0f));
            FrameLoop.Add(FrameStage.Devices, SitDown);
            SittingTracker seat = Scenes.Find<RoomScaleFixer>()!.sittingTracker!;
            BodyBones body = Scenes.Find<FullBodyIkWrapper>()!.bodySolver.Bones;
            IKRig targets = seat.ikRig;
            Frames.Seconds(1f);

            // The hips sit on the stool and the feet stand in front of it.
            Assert.True(seat.chair.Owner.IsActive);
            // The solved body may differ from its targets by up to 8 cm, here at the hips and
            // below at both feet.
            Assert.True(Vector3.Distance(body.Pelvis.Position, targets.outputPelvisHint!.Position) < 0.08f);
            Assert.True(Vector3.Distance(body.LeftLeg.End.Position, targets.outputLeftFoot!.Position) < 0.08f);
            Assert.True(Vector3.Distance(body.RightLeg.End.Position, targets.outputRightFoot!.Position) < 0.08f);

            Jump();
            Frames.Seconds(0.2f);
            // In flight the tracker is told to treat the player as standing. The head is still
            // held at sitting height, so without that the stool would come back.
            Assert.Equal((false, true), (seat.chair.Owner.IsActive, seat.standingOverride));

            Finish();
            Retry();
            Frames.Seconds(1f);
            // After the retry the override is lifted, and the same head pose brings the stool out
            // again.
            Assert.Equal((true, false), (seat.chair.Owner.IsActive, seat.standingOverride));
            FrameLoop.Remove(FrameStage.Devices, SitDown);
        });

    [Fact]
    public void The_stool_is_judged_by_the_height_the_player_calibrated_and_follows_a_new_one() => Fresh.Run(() =>
    {
        Boot();
        VRMapping.LoadedCalibration = true;
        // Set before the scene loads, so the tracker starts out with it. It is not saved, so the
        // stored calibration is left alone.
        VRMapping.SetPlayerCalibratedHeight(2.2f, 2.1f, save: false);
        Load(GameMode.TimeAttack);
        Frames.Until(() => !StateMachine.IsFading);
        SittingTracker seat = Scenes.Find<RoomScaleFixer>()!.sittingTracker!;

        // A head at 1.6 m is a tall player sitting up straight, but a player of 1.7 m standing.
        Pose upright = new(Hardware.Head.Position with { Y = 1.6f }, Quaternion.FromAngles(0f, Hardware.Head.Rotation.Angles.Y, 0f));
        void Hold() => Hardware.Head = upright;
        FrameLoop.Add(FrameStage.Devices, Hold);
        Frames.Seconds(1f);
        // At 1.6 m the head is 0.6 m below the calibrated 2.2 m, which counts as sitting.
        Assert.Equal((2.2f, true), (seat.sizeTracker.Height, seat.chair.Owner.IsActive));

        // The head does not move. Now it is only 0.1 m below the calibrated height, so the stool
        // has to go without the scene being loaded again.
        VRMapping.SetPlayerCalibratedHeight(1.7f, 1.7f, save: false);
        Frames.Seconds(0.2f);
        Assert.Equal((1.7f, false), (seat.sizeTracker.Height, seat.chair.Owner.IsActive));
        FrameLoop.Remove(FrameStage.Devices, Hold);
    });

    /// <summary>
    /// 30 + 65 * 0.01 = 30.65 is shown with its decimals, while a whole 12 is shown without any.
    /// </summary>
    [Theory]
    [InlineData(30, 0.01f, "SCORE: 30.65")]
    [InlineData(12, 0f, "SCORE: 12")]
    public void The_score_line_shows_the_score_with_its_fraction(int ringPoints, float proximity, string shown) => Fresh.Run(() =>
    {
        Enter(GameMode.ScoreChallenge);
        Jump();
        ScoreKeeper keeper = Scenes.Find<GameEventMediator>()!.scoreKeeper;

        // Flying close to the ground earns 65 points a second for each unit of closeness.
        keeper.AddToScore(ringPoints);
        keeper.ReportProximity(proximity);
        Frames.Step();

        Assert.Equal(shown, Scenes.Find<ScoreModeHudDisplay>()!._displayText.Text);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rider_joins_the_local_racer_and_what_is_for_offline_play_leaves_an_online_party(bool online) => Fresh.Run(() =>
    {
        Boot();
        ScriptedParty? party = online ? new ScriptedParty(humans: 2, myId: 1) : null;
        SceneObject? rider = null;
        SceneObject? practice = null;
        // Made while the scene loads, like objects that belong to it. The handler has to be
        // attached before Load, or it would miss the event.
        Scenes.Loaded += _ => (rider, practice) = (new SceneObject("Rider").With(new AttachToPlayer()), new SceneObject("Practice").With(new MultiDisable()));
        Load(GameMode.Race);
        party?.Hear(2, "PlayerLoaded");
        // The rider is attached only once the local racer's body exists, which may take some
        // frames after loading.
        Frames.Until(() => rider!.Parent is not null);

        Assert.True(rider!.Parent!.Require<Player>().User!.IsMe());
        // The rider sits exactly at the racer's origin. The practice object stays active offline
        // and is switched off in an online party.
        Assert.Equal((Vector3.Zero, !online), (rider.LocalPosition, practice!.Active));
    });

    [Fact]
    public void A_splat_bursts_each_time_its_object_is_shown_again_but_not_the_first() => Fresh.Run(() =>
    {
        Enter(GameMode.Race);
        TextSplatter splat = Scenes.Find<GameSplatFactory>()!._mainSplat;
        var badge = new SceneObject("Badge");
        badge.Add(new PlaySplatOnEnable { _splat = splat });
        // Gives the component a frame to go through its first showing, which must not set off the
        // splat.
        Frames.Step();
        Assert.False(splat.Owner.Active);

        badge.Active = false;
        badge.Active = true;
        // No frame passes after the switch, so the splat has to start as part of the object being
        // shown.
        Assert.True(splat.Owner.Active);
    });

    [Fact]
    public void In_flight_the_own_body_is_drawn_only_while_the_player_looks_toward_it() => Fresh.Run(() =>
    {
        Enter(GameMode.Race);
        Player own = Scenes.FindAll<Player>().Single(player => player.User?.IsMe() == true);
        Renderer body = own.charRenderers[0];
        SceneObject eye = Camera.Main!.Owner;

        // The middle of the body, a metre behind the eyes as it lies in the suit.
        SceneObject torso = eye.Parent!.AddChild("Torso", eye.LocalPosition + Vector3.Back);
        own.Owner.Add(new GameBodyCull { camera = eye, player = torso, bodyRend = body, bodyAnim = own.charAnim!._anim! });
        Frames.Step();
        List<bool> drawn = [body.Enabled];

        Jump();
        Frames.Step();
        drawn.Add(body.Enabled);
        Pose down = new(Hardware.Head.Position, Quaternion.FromAngles(80f, 0f, 0f));
        void LookDown() => Hardware.Head = down;
        FrameLoop.Add(FrameStage.Devices, LookDown);
        Frames.Step(2);
        FrameLoop.Remove(FrameStage.Devices, LookDown);
        drawn.Add(body.Enabled);

        // Drawn on the platform, hidden in flight while looking ahead, and drawn again once the
        // player looks down.
        Assert.Equal([true, false, true], drawn);
    });

    [Fact]
    public void A_player_behind_the_start_is_asked_forward_and_the_score_line_shows_only_in_flight() => Fresh.Run(() =>
    {
        Enter(GameMode.ScoreChallenge);
        RaceUiInRangeChecker start = Scenes.Find<RaceUiInRangeChecker>()!;
        // The four values below are, in order: in range, the request to come forward, the start
        // panel and the score line. A panel that has not been spawned yet counts as not visible.
        SceneObject scoreLine = Scenes.Find<ScoreModeHudDisplay>()!._displayObject;
        (bool, bool, bool, bool) Shown() => (RaceUiInRangeChecker.inRange, start.approachTextGroup!.GetVisible(),
            start.spawnPanel!.GetSpawnedPanel()?.Owner.Require<LerpCanvasGroup>().GetVisible() ?? false, scoreLine.IsActive);

        // Before the launch the head is carried by the floor, which stands still while the aircraft follows it.
        SceneObject floor = start.tracker.Parent!;
        floor.Position += Vector3.Back * 6f;
        Frames.Seconds(1f);
        // Six units behind the start only the request is shown. Moving back by the same six swaps
        // it for the start panel, while the score line stays off until the launch.
        Assert.Equal((false, true, false, false), Shown());

        floor.Position += Vector3.Forward * 6f;
        Frames.Seconds(1f);
        Assert.Equal((true, false, true, false), Shown());

        Jump();
        Assert.True(scoreLine.IsActive);
        Finish();
        Retry();
        // The retry leads back to the platform, so the score line must be hidden again and not
        // stay on from the last flight.
        Assert.False(scoreLine.IsActive);
    });
}
