/*
 * Checks how poses reach the screen: hand animations, arm solvers, head and neck, and a few props
 * that sway or mirror. TestAvatar.Poses supplies a rig with animator and solver where one is
 * needed; other tests build only the component under test and the objects it refers to. Inputs
 * come from simulated controllers, from the network rig's pose fields or from direct calls, and
 * frames are stepped before the bones, weights or parameters are read. Components pass their
 * results on to one another, so several tests check the far end of such a chain. HeardIk takes the
 * solver's place where only the calls to it matter.
 */
namespace Varo.Tests.Interaction;

public sealed class HandAnimationTests
{
    [Fact]
    public void A_claimed_pose_holds_until_its_holder_releases_it() => Fresh.Run(() =>
    {
        HandAnimator hands = TestAvatar.Poses(new SceneObject("Avatar")).handAnimator;
        (HandPose Asked, int Priority, HandPose Shown)[] story =
        [
            (HandPose.Open, 0, HandPose.Open), (HandPose.Open, 2, HandPose.Open), (HandPose.Parachute, 1, HandPose.Parachute),
            (HandPose.Fist, 0, HandPose.Parachute), (HandPose.None, 0, HandPose.Parachute), (HandPose.None, 1, HandPose.None),
            (HandPose.Gun, 0, HandPose.Gun),
        ];
        // Open at priority 2 makes no claim, since Parachute at 1 replaces it at once. Parachute
        // then holds against the requests at 0, even against None. None at its own priority of 1
        // releases it, and after that Gun gets through at 0.
        foreach ((HandPose asked, int priority, HandPose shown) in story)
        {
            hands.SetLeftHandPose(asked, priority);
            Assert.Equal((int)shown, hands.animator.GetInt("LeftPose"));
        }

        // The parameter changes during the call, but the state machine needs a frame to move to
        // the matching state.
        Frames.Step();
        Assert.True(hands.animator.IsIn("Gun", hands.GetLayerIndex(AnimLayer.LeftHand)));
        Assert.All(Enum.GetValues<AnimParam>(), parameter => Assert.True(hands.GetParamIndex(parameter) >= 0));
        // Zero is not accepted here, so a hand layer may not resolve to the animator's first
        // layer.
        Assert.All(Enum.GetValues<AnimLayer>(), layer => Assert.True(hands.GetLayerIndex(layer) > 0));
    });

    [Fact]
    public void A_gesture_is_mirrored_on_the_left_outlasts_the_stick_and_blocks_the_finger_layers() => Fresh.Run(() =>
    {
        Wearing.Headset();
        HandAnimator hands = TestAvatar.Poses(new SceneObject("Avatar")).handAnimator;
        hands.SetLeftHandPose(HandPose.Open, 0);
        // The stick passes through a curve that is flat at both ends. The results fit 8 * 0.25^4 =
        // 0.03125 for y and 1 - 0.03125 = 0.96875 for x, whose sign is then flipped for the left
        // hand.
        hands.SetLeftGesture(0.75f, 0.25f);
        Assert.Equal(-0.96875f, hands.animator.GetFloat("LeftGestureX"), 1e-4f);
        Assert.Equal(0.03125f, hands.animator.GetFloat("LeftGestureY"), 1e-4f);

        // After eight frames of rest the gesture is still on and the finger layer is held at 0.
        // Thirty more frames end it and let the layer rise.
        Rest(frames: 8);
        Assert.True(hands is { LeftGesturing: true, leftFingerSync.indexOff: 0f });
        Rest(frames: 30);
        Assert.True(hands is { LeftGesturing: false, leftFingerSync.indexOff: > 0.99f });

        void Rest(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                // The stick is nearly at rest, not exactly zero. The fingers are reported even
                // while the gesture lasts, so a layer value of 0 shows that they are blocked and
                // not merely missing.
                hands.SetLeftGesture(0.01f, 0f);
                hands.SetLeftFingers(0f, 0f, 1f, 1f);
                Frames.Step();
            }
        }
    });

    [Fact]
    public void A_lost_hand_hides_what_it_holds_at_once_and_lets_its_arm_sink_slowly() => Fresh.Run(() =>
    {
        HandPoseAnimator poses = TestAvatar.Poses(new SceneObject("Avatar"));
        // The cast makes the test depend on the full-body solver; an avatar built with another one
        // fails here.
        BodySolver solver = ((FullBodyIkWrapper)poses.bodyIk).bodySolver;
        // Thirty frames with both hands open bring the arms up before the left one is lost.
        Show(HandPose.Open, frames: 30);
        Show(HandPose.None, frames: 9);
        // Hiding is immediate, but the arm's weight is only halfway down after nine frames. The
        // right side must not be affected.
        Assert.False(poses.leftObjectParent.Active);
        Assert.Equal(0.5f, solver.LeftHand.PositionWeight, 0.01f);
        Assert.True(poses.rightObjectParent.Active && solver.RightHand.PositionWeight == 1f);

        void Show(HandPose left, int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                Frames.Step();
                poses.UpdateArms(left, HandPose.Open);
            }
        }
    });

    [Fact]
    public void The_cheap_solver_sleeps_until_enabled_and_then_bends_the_elbows_outward() => Fresh.Run(() =>
    {
        var root = new SceneObject("Avatar");
        Skeleton bones = new Humanoid(root, null).Skeleton;
        IKRig rig = PlayerRig.BuildTargets(root);
        rig.inputHandLeft.Position = new Vector3(-0.2f, 1.6f, 0f);
        rig.inputHandRight.Position = new Vector3(0.2f, 1.6f, 0f);
        CheapArmIk arms = root.Add(new CheapArmIk { rig = rig, head = bones[Bone.Head], leftArm = Arm(Side.Left), rightArm = Arm(Side.Right) });
        // The targets are already set, yet the hand has to stay at its rest height, because the
        // solver has not been enabled.
        Frames.Step();
        Assert.Equal(Skeleton.ARM_HEIGHT, bones[Bone.Hand].Position.Y, 0.001f);

        // No frame is stepped after this, so enabling must itself solve the arms once.
        arms.Enable(true);
        Near.Equal(rig.outputHandLeft.Position, bones[Bone.Hand, Side.Left].Position);
        Near.Equal(rig.outputHandRight.Rotation, bones[Bone.Hand, Side.Right].Rotation, 0.1f);
        // The hands reach for 0.2 m on either side, while the elbows end up beyond 0.3 m.
        Assert.True(bones[Bone.Forearm, Side.Left].Position.X < -0.3f && bones[Bone.Forearm, Side.Right].Position.X > 0.3f);

        // The chain runs from the shoulder outward to the hand, in the order the solver is given
        // it.
        List<SceneObject> Arm(Side side) =>
            [bones[Bone.Shoulder, side], bones[Bone.UpperArm, side], bones[Bone.Forearm, side], bones[Bone.Hand, side]];
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_body_hides_or_freezes_the_target_of_a_hand_that_is_lost(bool hides) => Fresh.Run(() =>
    {
        Wearing.Headset();
        var player = new SceneObject("Player");
        IKRig tracked = player.Add(PlayerRig.BuildTargets(player));
        VRRig vrRig = player.Add(new VRRig { rig = tracked, editorOverride = false, usePhysicsStep = false });
        var avatar = new SceneObject("Avatar") { Position = Vector3.Forward * 3f };
        BodyIK body = TestAvatar.Poses(avatar).bodyIk;
        IKRig targets = avatar.Add(PlayerRig.BuildTargets(avatar));
        // Both mappers get the same inputs and differ only in what they do with a lost hand: the
        // first hides its target, the second leaves it active where it was.
        avatar.Add(hides
            ? new BodyMapper { vrRig = vrRig, ikRig = targets, bodyIK = body }
            : new BodyMapperSimple { vrRig = vrRig, ikRig = targets, bodyIK = body });
        Wearing.Frame(() => Hardware.Left.MoveTo(new Pose(new Vector3(-0.3f, 1.2f, 0.4f), Quaternion.FromAngles(0f, 30f, 0f))));
        Near.Equal(tracked.outputHandLeft.Pose.Position, targets.inputHandLeft.Position);
        Near.Equal(tracked.outputHandLeft.Rotation, targets.inputHandLeft.Rotation, 0.1f);
        // Taken before the controllers go, since a lost hand has to keep this position whether or
        // not it is hidden.
        Vector3 lastSeen = targets.inputHandLeft.Position;

        Wearing.Frame(() => Hardware.SwitchControllers(false));
        Frames.Step();
        Assert.Equal(!hides, targets.inputHandLeft.Active);
        Near.Equal(lastSeen, targets.inputHandLeft.Position);
        Assert.True(targets.inputHead.Active);

        Wearing.Frame(() => Hardware.SwitchControllers(true));
        // The target is back in the very frame in which the controllers return, for both mappers.
        Assert.True(targets.inputHandLeft.Active);
    });

    [Fact]
    public void The_solver_hears_of_each_arms_state_from_the_first_frame_and_of_jumps_beyond_thirty_metres() => Fresh.Run(() =>
    {
        Wearing.Headset();
        var avatar = new SceneObject("Avatar");
        HeardIk ik = avatar.Add(new HeardIk());
        avatar.Add(new IkInputToggler { bodyIk = ik });
        NetworkRig peer = avatar.Add(new NetworkRig());
        // This component and the toggler report to the same solver. The headset's controllers are
        // connected, which accounts for the two calls with on; the rig has received no poses yet,
        // which accounts for the two with off.
        avatar.Add(new TrackFriendArmIK { bodyIk = ik, netRig = peer });
        avatar.Add(new IkCrawlFixer { ik = ik });
        Frames.Step(2);
        Assert.Equal(["left on", "right on", "left off", "right off"], ik.Heard);

        ik.Heard.Clear();
        // Only the right arm's state changes, so only that is reported; states that stay the same
        // must not be sent again.
        peer.handRightPose = (int)HandPose.Open;
        // A step of exactly 30 m is not a jump. The next one is measured from here, 60.01 - 30 =
        // 30.01, and is reported.
        avatar.Position = Vector3.Forward * 30f;
        Frames.Step();
        avatar.Position = Vector3.Forward * 60.01f;
        Frames.Step();
        Wearing.Frame(() => Hardware.SwitchControllers(false));
        Assert.Equal(["right on", "jump 30.01", "left off", "right off"], ik.Heard);
    });

    /// <summary>
    /// The head takes four fifths of the turn and the neck one fifth: 150 gives 120 and 30.
    /// Clamping first holds the turn to 90, which gives 72 and 18, while -50 lies within the limit
    /// and is shared in full.
    /// </summary>
    [Theory]
    [InlineData(false, 150f, 120f, 30f)]
    [InlineData(true, 150f, 72f, 18f)]
    [InlineData(true, -50f, -40f, -10f)]
    public void Head_and_neck_share_the_cameras_turn(bool clamped, float camera, float head, float neck) => Fresh.Run(() =>
    {
        var neckBone = new SceneObject("Neck");
        HeadMovement turning = neckBone.Add(new HeadMovement
        {
            neckBone = neckBone,
            headBone = neckBone.AddChild("Head"),
            camera = new SceneObject("Camera"),
            useClamping = clamped,
        });
        // One frame passes with the camera at rest, so the turn is measured from a settled start.
        Frames.Step();
        turning.camera.Angles = Vector3.Up * camera;
        Frames.Step();
        Near.Equal(Quaternion.FromAngles(0f, head, 0f), turning.headBone.Rotation, 0.1f);
        Near.Equal(Quaternion.FromAngles(0f, neck, 0f), neckBone.Rotation, 0.1f);
    });

    [Fact]
    public void A_remote_players_hands_fade_with_the_poses_its_rig_receives() => Fresh.Run(() =>
    {
        var root = new SceneObject("Peer");
        HandPoseAnimator poses = TestAvatar.Poses(root);
        NetworkRig rig = root.Add(new NetworkRig { handLeftPose = (int)HandPose.None, handRightPose = (int)HandPose.Nub });
        // The poses sit in the rig as if received from the network; this component must carry them
        // to the animator and to the arms, so both ends are checked.
        root.Add(new SyncNubPose { poseAnim = poses, networkSender = rig });
        Frames.Seconds(0.5f);

        Assert.Equal((HandPose.None, HandPose.Nub), (poses.handAnimator.LeftPose, poses.handAnimator.RightPose));
        Assert.Equal((false, true), (poses.leftObjectParent.Active, poses.rightObjectParent.Active));
    });

    /// <summary>
    /// A one-way swing of 40 degrees takes a second. At 0.25 s that is 10 degrees, and at 1.25 s a
    /// quarter of the way back, 30. BackIn at 0.4 gives 0.16 * (2.70158 * 0.4 - 1.70158), or about
    /// -0.099, which is -3.97 degrees.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 10f)]
    [InlineData(Ease.Linear, 1.25f, 30f)]
    [InlineData(Ease.BackIn, 0.4f, -3.97f)]
    public void A_swinging_handle_goes_from_one_angle_to_the_other_and_back(Ease easing, float seconds, float degrees) => Fresh.Run(() =>
    {
        var handle = new SceneObject("Handle");
        handle.Add(new HandleSway { _fromRot = 0f, _toRot = 40f, _easing = easing });
        Frames.Step(Maths.RoundToInt(seconds / Frames.LENGTH));

        // The ease pulls back a tenth of the way before it sets off, and the swing follows it below its start.
        Assert.Equal(degrees, Maths.DeltaAngle(0f, handle.LocalAngles.X), tolerance: 0.6f);
    });

    [Fact]
    public void A_mirror_takes_its_sources_turn_and_levels_when_that_is_hidden() => Fresh.Run(() =>
    {
        // The source is turned about three axes, so a mirror that copied only the heading would
        // fail.
        var source = new SceneObject("Source") { Rotation = Quaternion.FromAngles(10f, 20f, 30f) };
        SceneObject mirror = new SceneObject("Mirror").With(new MirrorRotation { source = source });
        Frames.Step();
        Near.Equal(source.Rotation, mirror.Rotation);

        source.Active = false;
        Frames.Step();
        Near.Equal(Quaternion.Identity, mirror.Rotation);
    });

    [Fact]
    public void An_avatar_nobody_spawned_shows_the_local_player() => Fresh.Run(() =>
    {
        Wearing.Headset();
        // The party has to exist before the component is added, because the player is read
        // straight afterwards, with no frame between.
        PartyMediator.InitMock(setupParty: true);
        Player player = new SceneObject("Mannequin").Add<Player>();
        player.Owner.Add(new SetPlayerToMe { player = player });

        Assert.Same(PartyMediator.Me, player.User);
    });

    [Fact]
    public void An_idle_animator_gets_a_different_trigger_every_five_to_nine_seconds() => Fresh.Run(() =>
    {
        // The log line is the only sign of a trigger the test looks at; what follows this prefix
        // is taken as the clip's name.
        const string HEARD = "CURRENT CLIP: ";
        var graph = new AnimatorGraph();
        AnimatorLayer idle = graph.Layer("Idle").State("Stand", new AnimationClip("Stand", seconds: 1f));
        foreach (string trigger in (string[])["Stretch", "Yawn", "Wave"])
        {
            idle.State(trigger, new AnimationClip(trigger, seconds: 1f)).Transition(null, trigger, When.Trigger(trigger));
        }

        Animator animator = new SceneObject("Idler").Add(new Animator { Graph = graph });
        animator.Owner.Add(new AnimManager { animator = animator });
        // A second manager has an animator without triggers. It has to get through the whole run
        // without an exception, and a clip logged by it would upset the counts below.
        new SceneObject("Still").Add(new AnimManager { animator = new SceneObject("Plain").Add(new Animator { Graph = new AnimatorGraph() }) });
        List<(float At, string Clip)> fired = [];
        for (int frame = 0; frame < 60 * 90; frame++)
        {
            Frames.Step();
            // At most one entry is added per frame, stamped with the clock after that frame.
            if (Logged.Infos.Count(line => line.StartsWith(HEARD)) > fired.Count)
            {
                fired.Add((Clock.Time, Logged.Infos.Last(line => line.StartsWith(HEARD))[HEARD.Length..]));
            }
        }

        // Sixty seconds allow 60 / 9 = 6 triggers at the fewest, rounded down, and 60 / 5 = 12 at
        // the most.
        Assert.InRange(fired.Count, 60 / 9, 60 / 5);
        // Pairs each trigger with the next one. The margin of 0.05 s is there because triggers can
        // only be noticed on whole frames.
        Assert.All(fired.Zip(fired.Skip(1)), pair => Assert.InRange(pair.Second.At - pair.First.At, 5f - 0.05f, 9f + 0.05f));
        Assert.All(fired.Zip(fired.Skip(1)), pair => Assert.NotEqual(pair.First.Clip, pair.Second.Clip));
    });

    [Fact]
    public void A_ghost_hand_follows_its_controller_and_turns_solid_slowly_in_a_fist() => Fresh.Run(() =>
    {
        Wearing.Headset();
        var graph = new AnimatorGraph();
        graph.Layer("Base").State("Open", new AnimationClip("Open", seconds: 1f));
        graph.Layer("Point Layer").State("Point", new AnimationClip("Point", seconds: 1f));
        graph.Layer("Thumb Layer").State("Thumb", new AnimationClip("Thumb", seconds: 1f));
        // The parent is 10 m away and the ghost is raised a little, so that the expected position
        // shows that the controller's pose is added to where the ghost started, not set in the
        // world.
        var floor = new SceneObject("Floor") { Position = Vector3.Right * 10f };
        SceneObject ghost = floor.AddChild("Ghost", Vector3.Up * 0.1f);
        Collider knuckles = ghost.AddChild("Knuckles").Add(new SphereCollider());
        ghost.Add(new VRGhostHand { m_animator = ghost.Add(new Animator { Graph = graph }) });
        Wearing.Frame(() => Hardware.Right.MoveTo(Wearing.At(0.3f, 1.2f, 0.4f)));
        Assert.False(knuckles.Enabled);
        VRMapping.rightHand!.GetLocalPose(out Vector3 held, out _);
        Near.Equal(floor.Position + Vector3.Up * 0.1f + held, ghost.Position, 0.02f);
        Assert.Equal(0.3f, held.X, tolerance: 0.02f);

        Wearing.Frame(() => Hardware.Right.Grip.Set(1f));
        Assert.True(knuckles.Enabled);
        // Turning solid takes a second: half the scale after 0.5 s, and exactly 1 after 1.1 s, so
        // the growth stops there.
        Frames.Seconds(0.5f);
        Assert.Equal(0.5f, knuckles.Owner.LocalScale.X, tolerance: 0.03f);
        Frames.Seconds(0.6f);
        Assert.Equal(1f, knuckles.Owner.LocalScale.X);

        // Opening the fist works at once, unlike closing it. The scale falls to 0.01 and not to
        // zero.
        Wearing.Frame(() => Hardware.Right.Grip.Set(0f));
        Assert.Equal((false, 0.01f), (knuckles.Enabled, knuckles.Owner.LocalScale.X));
    });

    /// <summary>
    /// Stands in for a solver and writes down, in order, the tracking and jump calls it gets. The
    /// weight and enable calls are ignored so that they do not clutter the lists the test compares.
    /// </summary>
    private sealed class HeardIk : BodyIK
    {
        public List<string> Heard { get; } = [];

        public override void SetHandTracking(bool isLeft, bool track) => Heard.Add($"{(isLeft ? "left" : "right")} {(track ? "on" : "off")}");

        public override void SetHandWeight(bool isLeft, float weight) { }

        /// <summary>
        /// The invariant format keeps the decimal point whatever the machine's culture, so that the
        /// text matches "jump 30.01".
        /// </summary>
        public override void SetLocomotionOffset(Vector3 offset) => Heard.Add(FormattableString.Invariant($"jump {offset.Length():0.00}"));

        public override void GetHandTransforms(out SceneObject left, out SceneObject right) => (left, right) = (Owner, Owner);

        public override void Enable(bool on) { }
    }
}
