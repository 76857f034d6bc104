/*
 * Checks how things out of reach are pointed at, pulled in and held, with tracked hands and with
 * pointer remotes. Tests of tracked hands take a TestHands and its HandObjectTracker from Tracked,
 * then squeeze the grip and let time pass. Tests of remotes choose a mobile headset profile first,
 * then build the player, its palms and its ray caster, and click the fire button over separate
 * frames. Glow stands on the target and tells whether the ray has found it. Timing matters
 * throughout, because a pull takes time and can be interrupted.
 */
using Varo.Tests.Race;
using static Varo.Tests.Interaction.TestHands;

namespace Varo.Tests.Interaction;

public sealed class BeamTests
{
    private static Vector3 FarAway => Vector3.Forward * 6f;

    [Fact]
    public void A_squeeze_pulls_the_hovered_thing_into_the_palm_in_half_a_second() => Fresh.Run(() =>
    {
        (TestHands hands, HandObjectTracker tracker) = Tracked();
        var glow = new Glow();
        VRGrabbable ball = Ball(FarAway, new VRGrabbable { selectable = new SceneObject("Glow").Add(glow) });
        List<string> events = [];
        tracker.OnObjectHeld += (_, _) => events.Add("held");
        tracker.OnObjectDropped += (_, _) => events.Add("dropped");
        Assert.True(glow.On);

        Grip(hands.Right, 1f);
        // Just short of the half second the hand is already shaped for the grab but holds nothing,
        // and the beam is hidden. The beam comes back only after the drop.
        Frames.Seconds(0.45f);
        Assert.True(hands.Right is { Pose: HandPose.PreGrab, GrabbedObject: null });
        Assert.False(tracker.uiBeam!.Active);
        Frames.Seconds(0.4f);
        Assert.Same(ball, tracker.PrimaryHeld);
        Near.Equal(Vector3.Zero, ball.Owner.Position);

        Grip(hands.Right, 0f, 0f);
        Assert.Equal(["held", "dropped"], events);
        Assert.True(tracker.uiBeam.Active);
    });

    [Theory]
    [InlineData("let go")]
    [InlineData("disabled")]
    [InlineData("destroyed")]
    public void An_interrupted_pull_frees_the_hand_and_the_thing(string how) => Fresh.Run(() =>
    {
        (TestHands hands, HandObjectTracker tracker) = Tracked();
        VRGrabbable ball = Ball(FarAway);
        Grip(hands.Right, 1f);
        // This stops well inside the half second, so the interruption falls in the middle of the
        // pull.
        Frames.Seconds(0.2f);
        tracker.Enabled = how != "disabled";
        if (how == "destroyed")
        {
            ball.Owner.DestroyNow();
        }

        // Only the first case opens the hand. In the other two the grip stays fully squeezed, so
        // the release has to come from the tracker or the destroyed thing itself.
        Grip(hands.Right, how == "let go" ? 0f : 1f);
        Frames.Seconds(0.5f);
        Assert.True(hands.Right is { Pose: HandPose.Open, GrabbedObject: null, _palmCollider.Enabled: true });
        // A destroyed ball has no body left to ask, so the check is skipped for it. Otherwise the
        // body must be given back to physics.
        Assert.True(how == "destroyed" || !ball.GetRigidbody().IsKinematic);
    });

    [Fact]
    public void One_squeeze_never_takes_a_near_thing_and_a_far_one() => Fresh.Run(() =>
    {
        (TestHands hands, _) = Tracked();
        // One ball lies 0.2 m from the hand and the other six metres ahead, so the same squeeze
        // could serve both the direct grab and the pull.
        VRGrabbable[] balls = [Ball(Vector3.Down * 0.2f), Ball(FarAway)];
        Grip(hands.Right, 1f);
        Frames.Seconds(1f);
        Assert.Single(balls, ball => ball.IsGrabbed);
        // A ball on its way to the hand is not yet grabbed but is already kinematic, so this count
        // also rules out a second pull still under way.
        Assert.Single(balls, ball => ball.GetRigidbody().IsKinematic);
    });

    [Fact]
    public void A_pointer_remote_swaps_its_model_for_what_it_picks() => Fresh.Run(() =>
    {
        Wearing.Headset(PlatformTarget.Oculus_Mobile, HeadsetProfile.Go);
        var root = new SceneObject("Player");
        // The player doubles as the camera, so the gaze runs from the origin straight along the
        // axis on which the gun lies.
        HandNubTracker tracker = NubTracker(root, camera: root);
        var glow = new Glow();
        SceneObject gun = new SceneObject("Gun") { Position = FarAway, Layer = Layers.Grabbable }.With(new SphereCollider()).With(glow);
        gun.Add(new RayGrabbable { pose = HandPose.Gun, isPickup = true, selectable = glow });
        Frames.Step(4);
        Assert.True(glow.On && tracker.rightPalm.Find("Remote")!.Active);

        // The press and the release need a frame each; set within one frame, the press would be
        // overwritten before anything could read it.
        Wearing.Frame(() => Press(true));
        Wearing.Frame(() => Press(false));
        Frames.Seconds(0.6f);
        Assert.Same(tracker.rightPalm, gun.Parent);
        // The remote's model gives way to the gun in the palm, and the gun stops glowing once it
        // is no longer a target.
        Assert.False(glow.On || tracker.rightPalm.Find("Remote")!.Active);

        // Without the remote, the camera's hand goes on holding it.
        Wearing.Frame(() => Hardware.SwitchControllers(false));
        Frames.Step();
        Assert.Equal(HandPose.Gun, tracker.poseAnim.handAnimator.RightPose);

        static void Press(bool down)
        {
            // The button and the analogue trigger change together, as they do on a real press, so
            // it does not matter which of them is read.
            Hardware.Fire.Set(down);
            Hardware.Right.Trigger.Set(down ? 1f : 0f);
        }
    });

    [Theory]
    [InlineData(false, false, "RemoteGear")]
    [InlineData(true, true, "RemoteGo")]
    public void A_pointer_remote_sits_in_the_palm_of_its_side_with_the_beam_on_it(bool go, bool leftHanded, string model) => Fresh.Run(() =>
    {
        Wearing.Headset(PlatformTarget.Oculus_Mobile, go ? HeadsetProfile.Go : HeadsetProfile.Gear);

        // A remote's side is the one its headset reports.
        Wearing.Frame(() => (Hardware.Left.IsConnected, Hardware.Right.IsConnected) = (leftHanded, !leftHanded));
        Template Remote(string name) => new(name, () =>
        {
            var remote = new SceneObject(name);
            return remote.With(new RayGrabbable { pose = HandPose.Nub, rayParent = remote.AddChild("Tip", Vector3.Forward * 0.1f) });
        });

        SceneObject[] hands = [new SceneObject("LeftHand").With(new DisableByHand { isLeft = true }), new SceneObject("RightHand").With(new DisableByHand())];
        // The beam starts hidden and without a parent, so both its parent and its visibility at
        // the end are the spawner's doing.
        SceneObject beam = new SceneObject("Beam") { Active = false };
        SceneObject palm = hands[leftHanded ? 0 : 1].AddChild("Palm");
        palm.Add(new SpawnController { controllerGo = Remote("RemoteGo"), controllerGear = Remote("RemoteGear"), palm = palm, uiBeam = beam, isLeft = leftHanded });
        Frames.Step();

        Assert.Equal([leftHanded, !leftHanded], hands.Select(hand => hand.Active));
        // Exactly one child also rules out that both models were spawned.
        SceneObject held = Assert.Single(palm.Children);
        Assert.Equal((model, held.Find("Tip"), true), (held.Name, beam.Parent, beam.Active));
    });

    [Fact]
    public void In_a_race_the_beam_shows_only_while_paused() => Fresh.Run(() =>
    {
        HandObjectTracker tracker = new TestHands().Supervised();
        tracker.Owner.Add(new GameHandRayOnPause { tracker = tracker });
        Frames.Step();
        // The flag is passed as a function, so it can be read anew as the pause state changes.
        Pauses.ShowOnlyDuring(() => tracker.UseBeam);
    });

    [Fact]
    public void A_grab_ray_sees_through_all_but_pickable_things_and_pulls_one_in_four_tenths_of_a_second() => Fresh.Run(() =>
    {
        Wearing.Headset(PlatformTarget.Oculus_Mobile, HeadsetProfile.Go);
        var root = new SceneObject("Player");
        // The camera sits behind the player and faces away from the gun, so only the grab ray,
        // cast from the root, can make the gun glow.
        SceneObject lookingBack = root.AddChild("Camera", Vector3.Back);
        lookingBack.Angles = Vector3.Up * 180f;
        HandNubTracker hands = NubTracker(root, camera: lookingBack);
        GrabRay ray = root.Add(new GrabRay { source = root, palm = hands.rightPalm, handTracker = hands });
        (Glow wallGlow, Glow gunGlow) = (new Glow(), new Glow());
        // The wall stands halfway to the gun, right across the ray. It carries a RayGrabbable as
        // well, but not the Grabbable layer, and so it must neither glow nor block.
        SceneObject wall = new SceneObject("Wall") { Position = FarAway / 2f }.With(new BoxCollider { Size = Vector3.One }).With(wallGlow);
        wall.Add(new RayGrabbable { selectable = wallGlow });
        SceneObject gun = new SceneObject("Gun") { Position = FarAway, Layer = Layers.Grabbable }.With(new SphereCollider()).With(gunGlow);
        gun.Add(new RayGrabbable { pose = HandPose.Gun, selectable = gunGlow });
        Frames.Step(2);
        Assert.True(gunGlow.On && !wallGlow.On);

        Wearing.Frame(() => Hardware.Fire.Set(true));
        Wearing.Frame(() => Hardware.Fire.Set(false));
        Frames.Seconds(0.35f);
        // The item counts as grabbed as soon as the pull starts, well before it is a child of the
        // palm. A further tenth of a second takes the pull past its 0.4 s.
        Assert.True(ray.ItemGrabbed && gun.Parent != hands.rightPalm && !gunGlow.On);
        Frames.Seconds(0.1f);
        AssertInPalm(hands.rightPalm, gun);
    });

    [Fact]
    public void A_hand_rides_with_the_camera_while_its_remote_is_lost_and_goes_home_after() => Fresh.Run(() =>
    {
        var body = new SceneObject("Body");
        var hand = new SceneObject("Hand", body) { LocalPosition = new Vector3(0.2f, -0.5f, 0.1f) };
        // The camera is turned by 90 degrees so that an offset added along the world's axes would
        // land in the wrong place.
        var cam = new SceneObject("Camera") { Position = new Vector3(0f, 1.7f, 0f), Rotation = Quaternion.FromAngles(0f, 90f, 0f) };
        var offset = new HandOffset { _posOffset = new Vector3(0.2f, -0.3f, 0.4f), _createdOnLeft = true };
        CameraHandMovement carrier = new SceneObject("Carrier").Add(new CameraHandMovement { handTarget = hand, cam = cam, offset = offset });
        // This frame passes at rest, before the ride begins, so the carrier has seen the hand in
        // its home position.
        Frames.Step();

        carrier.UseCamMovement = true;
        Frames.Step();

        // Close to where it rests, the hand is held at the right hand's offset: the left one's mirrored.
        Near.Equal(cam.ToWorldPoint(new Vector3(-0.2f, -0.3f, 0.4f)), hand.Position);
        Near.Equal(cam.Rotation, hand.Rotation);

        carrier.UseCamMovement = false;
        Frames.Step();
        Assert.Same(body, hand.Parent);
        Near.Equal(new Vector3(0.2f, -0.5f, 0.1f), hand.LocalPosition);
    });

    /// <summary>A pointer remote's hands on the player at <paramref name="root"/>, whose eyes cast from <paramref name="camera"/>.</summary>
    private static HandNubTracker NubTracker(SceneObject root, SceneObject camera)
    {
        // One template serves both headset kinds, since these tests do not depend on the model.
        // Its name is what they look for under the palm.
        var remote = new Template("Remote", () => new SceneObject("Remote").With(new RayGrabbable { pose = HandPose.Nub }));
        return root.Add(new HandNubTracker
        {
            poseAnim = TestAvatar.Poses(root),
            controllerGo = remote,
            controllerGear = remote,
            leftPalm = root.AddChild("LeftPalm"),
            rightPalm = root.AddChild("RightPalm", Vector3.Right),
            eyeCaster = root.Add(new VREyeRaycaster { m_Camera = camera }),
        });
    }

    private static (TestHands Hands, HandObjectTracker Tracker) Tracked()
    {
        var hands = new TestHands();
        return (hands, hands.Supervised());
    }

    /// <summary>
    /// Keeps only the last highlight it was told of, which lets a test ask at any moment whether
    /// the thing is lit.
    /// </summary>
    private sealed class Glow : Selectable
    {
        public bool On { get; private set; }

        public override void Highlight(bool on) => On = on;
    }
}
