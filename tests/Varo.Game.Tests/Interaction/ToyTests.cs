/*
 * Exercises the playthings: sticky darts and their launcher, a gun's trigger, spraying cans, the
 * wet view they cause, the basketball hoop and the camp's props. Tests that need a grab go through
 * TestHands, and those that fire build darts from the shared Dart template. Trigger volumes are
 * mostly entered by calling OnTriggerEnter directly, without waiting for physics to report a
 * touch. Achievements are read from the log, and input and elapsed time come from Wearing and
 * Frames, so the order of presses, waits and checks is part of each test.
 */
namespace Varo.Tests.Interaction;

public sealed class ToyTests
{
    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void A_dart_sticks_square_to_a_head_unless_that_is_full(int dartsOnIt, bool sticks) => Fresh.Run(() =>
    {
        Simulation.Gravity = Vector3.Zero;
        SceneObject head = new SceneObject("Head") { Position = Vector3.Forward * 3f }
            .With(new BoxCollider { Size = new Vector3(4f, 4f, 0.02f) }).With(new HeadBulletRepel());
        Frames.Step();
        // Plain child objects are enough to fill the head: with four on it there is room for one
        // more, with five there is none.
        for (int i = 0; i < dartsOnIt; i++)
        {
            head.AddChild("Dart");
        }

        // Fired 20 degrees off straight, the dart meets the head about 1.09 to the side (2.99
        // times the tangent of 20), well within its half width of 2.
        StickyProjectile dart = StickyProjectile.Create(Dart(), Vector3.Zero, Quaternion.FromAngles(0f, 20f, 0f), 1000f)!;
        Frames.Seconds(1.5f);
        Assert.Equal(sticks, dart.Owner.Parent == head);
        if (sticks)
        {
            // The head is 0.02 thick and centred at 3, so its near face lies at 2.99. The dart
            // must stop there and turn to face straight ahead despite its slanted arrival.
            Assert.Equal(2.99f, dart.Owner.Position.Z, 0.002f);
            Near.Equal(Vector3.Forward, dart.Owner.Forward, 0.01f);
        }
    });

    [Fact]
    public void Only_the_newest_hundred_darts_are_kept() => Fresh.Run(() =>
    {
        Template template = Dart();
        // With 102 created and room for 100, darts 0 and 1 are already pushed out, leaving 2 to
        // 101.
        StickyProjectile[] darts = [.. Enumerable.Range(0, 102).Select(i => StickyProjectile.Create(template, Vector3.Right * i, Quaternion.Identity, 0f)!)];
        // Removing dart 2 behind the limit's back leaves 99 alive. The next dart brings that to
        // 100 again and must not cost dart 3 its place.
        darts[2].Owner.DestroyNow();
        StickyProjectile.Create(template, Vector3.Left, Quaternion.Identity, 0f);
        Frames.Step();
        Assert.Equal(3, Array.FindIndex(darts, dart => dart.Owner.IsAlive()));
        Assert.Equal(100, Scenes.FindAll<StickyProjectile>().Count);
    });

    [Fact]
    public void A_guns_trigger_follows_the_finger_of_whichever_hand_holds_it() => Fresh.Run(() =>
    {
        var hands = new TestHands();
        HandObjectTracker tracker = hands.Supervised();
        HandAnimator fingers = tracker.poseAnim.handAnimator;
        tracker.Owner.Add(new LinkGunTrigger { tracker = tracker, handAnim = fingers });
        VRGrabbable gun = TestHands.Ball(new Vector3(0f, 0f, 0.2f));
        GunTrigger trigger = gun.Owner.Add(new GunTrigger { _trigger = gun.Owner.AddChild("Trigger") });
        (fingers.leftFingerSync.pinch, fingers.rightFingerSync.pinch) = (1f, 0.5f);
        Frames.Step();
        // Both fingers are already bent, but a gun nobody holds must keep its trigger at rest.
        Assert.Equal((0f, Vector3.Zero), (trigger.Trigger, trigger._trigger.LocalPosition));

        TestHands.Grip(hands.Right, 1f);
        Frames.Step();
        // The right finger is bent by half, so the trigger reads 0.5 and slides 0.0065 along
        // negative X.
        Assert.Equal((0.5f, false), (trigger.Trigger, trigger.IsLeft));
        Near.Equal(new Vector3(-0.0065f, 0f, 0f), trigger._trigger.LocalPosition);

        // Brings the left hand close enough for its 0.4 reach to cover the gun, and gives the
        // overlap a few frames to register before the grip.
        hands.Left.Owner.Position = new Vector3(0f, 0f, 0.4f);
        Frames.Step(4);
        TestHands.Grip(hands.Left, 1f);
        Frames.Step();
        // The right hand never let go, so this is a handover, and the trigger must now follow the
        // left finger's full bend.
        Assert.Same(hands.Left, gun.grabbedBy);
        Assert.Equal((1f, true), (trigger.Trigger, trigger.IsLeft));

        TestHands.Grip(hands.Left, 0f);
        Frames.Step();
        // The right grip is still pulled, yet it must not take the gun back when the left lets go.
        Assert.Equal((0f, Vector3.Zero), (trigger.Trigger, trigger._trigger.LocalPosition));
    });

    [Fact]
    public void A_can_sprays_once_and_pushes_itself_away_from_its_jet() => Fresh.Run(() =>
    {
        // Wanted only for what its constructor does: without gravity, any speed the can picks up
        // comes from its jet.
        _ = new TestHands();
        VRGrabbable body = TestHands.Ball(Vector3.Forward * 9f);
        SceneObject jet = body.Owner.AddChild("Jet");
        // Switched off before the emitters are added. The second one sits below the jet, so
        // neither is active until the jet is.
        jet.Active = false;
        CanOpener can = body.Owner.Add(new CanOpener
        {
            can = body,
            canRB = body.GetRigidbody(),
            tab = body.Owner.AddChild("Tab"),
            topZone = body.Owner,
            holeCover = body.Owner.Add(new MeshRenderer { Enabled = false }),
            fiz1 = jet.Add(new ParticleEmitter()),
            fiz2 = jet.AddChild("Mist").Add(new ParticleEmitter()),
        });

        can.Open();
        // The spray starts late: nothing plays 0.35 seconds after opening, at 4.35 the mist is
        // running with its rate below 100, and by 6.35 it has ended.
        Frames.Seconds(0.35f);
        Assert.False(can.fiz1.IsPlaying);
        Frames.Seconds(4f);
        Assert.True(can.fiz2.IsPlaying && can.fiz2.Rate.Max < 100f);
        Frames.Seconds(2f);
        // The can is driven downwards, so the sign is turned to make the speed positive.
        float speed = -can.canRB!.Velocity.Y;
        Assert.True(speed > 10f && !can.fiz2.IsPlaying);

        can.OpenEvent();
        Frames.Seconds(1f);
        // An opened can must ignore a further open event; a second spray would change the speed.
        Assert.Equal(speed, -can.canRB.Velocity.Y, 0.001f);
    });

    [Theory]
    [InlineData("both held", true)]
    [InlineData("first let go of in between", false)]
    [InlineData("second opened by another player", false)]
    [InlineData("second opened after three seconds", false)]
    public void Two_cans_opened_in_the_hands_within_three_seconds_earn_the_achievement(string story, bool earned) => Fresh.Run(() =>
    {
        var hands = new TestHands();
        CanOpener first = Can(hands.Left.Owner.Position + Vector3.Forward * 0.2f);
        CanOpener second = Can(hands.Right.Owner.Position + Vector3.Forward * 0.2f);
        TestHands.Grip(hands.Left, 1f);
        // The right hand stays empty here, so the second can opens without being held by this
        // player.
        if (story != "second opened by another player")
        {
            TestHands.Grip(hands.Right, 1f);
        }

        first.Open();
        // 3.1 seconds falls just outside the three-second window, one second well inside it.
        Frames.Seconds(story == "second opened after three seconds" ? 3.1f : 1f);
        if (story == "first let go of in between")
        {
            TestHands.Grip(hands.Left, 0f);
        }

        second.Open();
        Frames.Step();
        // Both cans open in every story, so a missing achievement cannot be explained by a can
        // that stayed shut.
        Assert.True(first.holeCover.Enabled && second.holeCover.Enabled);
        Assert.Equal(earned, Logged.Infos.Any(info => info.StartsWith("ACHIEVEMENT UNLOCK", StringComparison.Ordinal)));

        static CanOpener Can(Vector3 position)
        {
            VRGrabbable body = TestHands.Ball(position);
            return body.Owner.Add(new CanOpener
            {
                can = body,
                canRB = body.GetRigidbody(),
                tab = body.Owner.AddChild("Tab"),
                topZone = body.Owner,
                holeCover = body.Owner.Add(new MeshRenderer { Enabled = false }),
                fiz1 = body.Owner.AddChild("Jet").Add(new ParticleEmitter()),
                fiz2 = body.Owner.AddChild("Mist").Add(new ParticleEmitter()),
            });
        }
    });

    // At 64 Hz the wetness drains to exactly nothing.
    [Theory]
    [InlineData(1f / 64f)]
    [InlineData(1f / 90f)]
    public void A_wet_view_clears_and_a_newer_hit_keeps_its_tint(float frame) => Fresh.Run(() =>
    {
        var eye = new SceneObject("Eye");
        CanScreenFX view = eye.Add(new CanScreenFX { rainCam = eye.AddChild("Lens"), sprayFx = Droplets(), fadeFx = Droplets() });
        CanSprayReciever face = eye.Add(new CanSprayReciever { rainMat = new Material(Shaders.Unlit) });
        SceneObject soda = new SceneObject("Soda").With(new FizColour { fizColour = Colour.Red });
        Pass(0.1f);

        face.OnParticleHit(soda);
        // Times from the first hit: at 0.35 seconds the spray rate is near 12.5, at 3.35 the fade
        // has run down to zero with the lens still on, and at 3.65 the lens is off.
        Pass(0.35f);
        Assert.Equal(12.5f, view.sprayFx.simple.Rate.Max, 1f);
        Pass(3f);
        Assert.True(view.rainCam.Active && view.fadeFx.simple.Rate.Max == 0f);
        Pass(0.3f);
        Assert.False(view.rainCam.Active);

        // The second hit comes 3.65 seconds after the first. The check 1.5 seconds later falls
        // 5.15 seconds after the first hit, by when that hit's own return to gray would be due,
        // and the red must survive it.
        face.OnParticleHit(soda);
        Pass(1.5f);
        Assert.Equal(1f, face.rainMat.Colour.R, 0.01f);
        Pass(3.5f);
        // Five seconds after the newest hit, with no other following, the tint is back to gray.
        Assert.Equal(face.gray, face.rainMat.Colour);

        // Turns seconds into whole frames, so both frame rates are checked at nearly the same
        // moments: 0.35 seconds at 64 Hz is 22.4, rounded to 22 frames.
        void Pass(float seconds) => Frames.Step(Maths.RoundToInt(seconds / frame), frame);

        RainLerper Droplets() => eye.Add(new RainLerper
        {
            simple = eye.AddChild("Simple").Add(new ParticleEmitter()),
            dynamic = eye.AddChild("Dynamic").Add(new ParticleEmitter()),
        });
    });

    [Theory]
    [InlineData(0.8f, true)]
    [InlineData(0.3f, false)]
    public void Anything_in_the_hoop_is_cheered_a_moment_later_but_only_the_basketball_scores(float bounce, bool scores) =>
        Fresh.Run(() =>
        {
            Wearing.Headset();
            PartyMediator.InitMock(setupParty: true);
            var hoop = new SceneObject("Hoop");
            // Kept from playing by itself, so that confetti in the air can only come from the
            // hoop.
            ParticleEmitter confetti = hoop.AddChild("Confetti").Add(new ParticleEmitter { PlayOnEnable = false });
            BasketBallTrigger net = hoop.Add(new BasketBallTrigger { anim = hoop.Add(new Animator()), particles = confetti });
            SceneObject ball = new SceneObject("Ball").With(new Body()).With(new NetworkSceneObject());
            // Both cases use an object with the same name and parts; only the bounce of its
            // surface differs, and 0.8 scores where 0.3 does not.
            Collider skin = ball.Add(new SphereCollider { Surface = new Surface(Bounce: bounce) });
            Frames.Step();

            net.OnTriggerEnter(skin);
            Frames.Seconds(0.15f);
            // The cheer comes between 0.15 and 0.25 seconds after the ball enters.
            Assert.False(confetti.IsPlaying);
            Frames.Seconds(0.1f);
            Assert.True(confetti.IsPlaying);
            Assert.Equal(scores, Logged.Infos.Contains("ACHIEVEMENT UNLOCK : SHOOT_HOOP"));
        });

    [Fact]
    public void One_prop_of_each_ordinary_group_is_shown_and_triggers_show_more() => Fresh.Run(() =>
    {
        // Only the tents are an ordinary group. The demo group waits for its own call, the birds
        // are marked as a trigger group below, and the last group has no props, which must do no
        // harm.
        PropGroup[] groups = [Group("Tents"), Group("Demo Build"), Group("Birds"), new PropGroup()];
        groups[2].isTrigger = true;
        PropManager props = new SceneObject("Props").Add(new PropManager { groups = groups });
        Frames.Step();
        Assert.Equal([1, 0, 0, 0], groups.Select(Shown));

        props.Collision("Birds");
        props.EnableDemoProps();
        // The collision adds one bird, while the demo call shows all three of its props at once.
        Assert.Equal([1, 3, 1, 0], groups.Select(Shown));

        static int Shown(PropGroup group) => group.objects.Count(prop => prop.Active);

        static PropGroup Group(string name) =>
            new() { groupName = name, objects = [.. Enumerable.Range(0, 3).Select(_ => new SceneObject(name) { Active = false })] };
    });

    [Fact]
    public void Something_entering_a_prop_trigger_sounds_and_reveals_a_prop_of_the_group_it_stands_in() => Fresh.Run(() =>
    {
        Wearing.Headset();
        PropGroup birds = new() { groupName = "Birds", isTrigger = true, objects = [new SceneObject("Gull") { Active = false }, new SceneObject("Crow") { Active = false }] };
        new SceneObject("Props").Add(new PropManager { groups = [birds] });
        // The volume is given no group name; the parent called Birds is what ties it to the group.
        SceneObject volume = new SceneObject("Birds").AddChild("Trigger");
        PropCollision reveal = volume.Add<PropCollision>();
        SoundSource source = volume.Add(new SoundSource());
        PropAudio sound = volume.Add(new PropAudio { source = source, audioClip = "Sound_UI_Click" });
        Collider ball = new SceneObject("Ball").Add(new SphereCollider());
        Frames.Step();

        // What lands while the scene settles is not heard.
        sound.OnTriggerEnter(ball);
        Assert.False(source.IsPlaying);
        // Two seconds are enough for the sound to start answering; the same call made right after
        // the first frame stayed silent.
        Frames.Seconds(2f);
        sound.OnTriggerEnter(ball);
        reveal.OnTriggerEnter(ball);
        Assert.Equal(("Sound_UI_Click", true), (source.Clip?.Name, source.IsPlaying));
        // One entry reveals one of the two birds, not the whole group.
        Assert.Single(birds.objects, bird => bird.Active);
    });

    [Fact]
    public void A_lone_launcher_fires_a_dart_on_space_or_on_select_once_allowed() => Fresh.Run(() =>
    {
        Wearing.Headset();
        Simulation.Gravity = Vector3.Zero;
        ShootProjectile launcher = new SceneObject("Launcher") { Position = Vector3.Up }.Add(new ShootProjectile { _bolt = Dart() });
        Frames.Step();

        // Press and release each get a frame of their own, so the launcher sees a complete click
        // and must still ignore it until EnableFire is called.
        Wearing.Frame(() => Hardware.Fire.Set(true));
        Wearing.Frame(() => Hardware.Fire.Set(false));
        Assert.Empty(Scenes.FindAll<StickyProjectile>());

        Wearing.Frame(() => Keyboard.Keys.Set(Key.Space, true));
        Wearing.Frame(() => Keyboard.Keys.Set(Key.Space, false));
        StickyProjectile dart = Assert.Single(Scenes.FindAll<StickyProjectile>());
        Frames.Seconds(0.1f);
        // The launcher stands unturned at Z zero, so a dart flying forward gains Z.
        Assert.True(dart.Owner.Position.Z > 1f, "The dart flies the way the launcher faces.");

        launcher.EnableFire();
        Wearing.Frame(() => Hardware.Fire.Set(true));
        Wearing.Frame(() => Hardware.Fire.Set(false));
        // The dart from the space bar is still around, so one more shot makes two.
        Assert.Equal(2, Scenes.FindAll<StickyProjectile>().Count);
    });

    [Fact]
    public void Authoring_marks_and_the_bone_switcher_change_nothing_in_the_game() => Fresh.Run(() =>
    {
        Wearing.Headset();
        var camp = new SceneObject("Camp") { Position = Vector3.One };
        camp.Add(new BodyColliderUtility { rigSource = camp, rigDest = camp });
        camp.Add<GenerateHandOffset>();
        camp.Add<HandItemController>();
        // Generate is called outright, and the child count checked below shows that it builds
        // nothing.
        camp.Add<CanTowerMaker>().Generate();
        camp.Add(new GunEventMediator { guns = [] });
        camp.Add(new BasecampBoneSwitcher { skin = camp.Add<SkinnedRenderer>() });
        var layout = new PhysicsInteractables.PlatformSync.PhysicsLayout
        {
            collections = [new([Dart()])],
            placements = [new([new("Dart", Vector3.Up, Quaternion.Identity, photonId: 12)])],
        };
        Frames.Step();
        // Stopping the player is the event that could make the bone switcher act, so the skin is
        // checked a frame later.
        GameEventMediator.StopPlayer();
        Frames.Step();

        Assert.Equal((Vector3.One, 0, true), (camp.Position, camp.Children.Count, camp.Require<SkinnedRenderer>().Enabled));
        Assert.Equal((1, 12), (layout.collections[0].objects.Length, layout.placements[0].placements[0].photonId));
        // The event names are written out here, so changing the text of a constant fails the test.
        Assert.Equal(["OnGunRequest", "OnGunClaim", "OnGunFire"], [GunEventMediator.GUN_REQUEST, GunEventMediator.GUN_CLAIM, GunEventMediator.GUN_FIRE]);
    });

    /// <summary>
    /// The function builds a new dart each time it runs. Body, collider, impact turner and renderer
    /// are added to the object while the StickyProjectile is being filled in, so they are in place
    /// before it is attached.
    /// </summary>
    internal static Template Dart() => new("Dart", () =>
    {
        var dart = new SceneObject("Dart");
        return dart.With(new StickyProjectile
        {
            _rigidbody = dart.Add(new Body { Mass = 0.5f }),
            _collider = dart.Add(new SphereCollider { Radius = 0.02f, Enabled = false }),
            _impactRotate = dart.Add(new ProjectileImpactRotate()),
            _renderer = dart.Add(new MeshRenderer()),
        });
    });
}
