/*
 * Drives the racer's jump, flight and parachute, its ragdoll, and the idle animation of avatars
 * through simulated time, checking state at chosen moments. Each test runs inside Fresh.Run and
 * moves time on only through Frames, so the waits add up to a timeline and changing one shifts the
 * checks after it. The racer tests share the Racer helper, which puts on the headset before
 * building the character. The ragdoll tests take their body from the same Avatars.Racer builder,
 * and the idle tests read the mixer's slots to see which clip plays.
 */
namespace Varo.Tests.Interaction;

public sealed class RacerAnimationTests
{
    [Fact]
    public void A_racer_jumps_flies_hangs_and_stands_again_after_a_reset() => Fresh.Run(() =>
    {
        (CharAnimGame racer, Animator animator) = Racer();
        racer.Jump();
        // The jump keeps the character upright for at least 0.65 seconds and has pitched it to the
        // 80 degree flying pose by 1.65.
        Frames.Seconds(0.65f);
        Near.Equal(Quaternion.Identity, racer.character.LocalRotation);
        Frames.Seconds(1f);
        Near.Equal(Quaternion.FromAngles(80f, 0f, 0f), racer.character.LocalRotation);
        Assert.True(animator.IsIn("Fly"));

        racer.OpenParachute(takeOverMotion: false);
        Frames.Seconds(1f);
        Assert.True(animator.IsIn("Parachute") && racer.parachute.IsActive && racer.parachute.LocalScale == Vector3.One);
        // This makes 5.1 seconds since the parachute opened, by when the animator's object is
        // switched off while the skin must go on running.
        Frames.Seconds(4.1f);
        Assert.False(animator.Owner.Active);
        Assert.True(racer._skin!.IsRunning, "The model keeps its last pose in view.");
        // The character hangs from the pivot, so its up direction must point at it; the 0.25
        // tolerance leaves room for swing.
        Near.Equal((racer.parachutePivot.Position - racer.character.Position).Normalised, racer.character.Up, 0.25f);

        racer.ResetCharacter();
        racer.Jump();
        Frames.Seconds(0.5f);
        // Resetting half a second into a jump must cancel it. The two seconds that follow outlast
        // the 1.65 in which the first jump reached its flying pose, so a motion left running would
        // show up as a pose other than identity.
        racer.ResetCharacter();
        Frames.Seconds(2f);
        Assert.True(animator.IsRunning && animator.IsIn("Idle") && !racer.parachute.Active);
        Assert.Equal(Pose.Identity, racer.character.LocalPose);
    });

    [Theory]
    [InlineData(PlatformTarget.Oculus_PC, 0.896f, 0.16f)]
    [InlineData(PlatformTarget.Steam, 0f, 0f)]
    public void Without_animation_the_motions_still_run_and_only_without_room_scale_the_harness_settles(
        PlatformTarget target, float settledY, float settledZ) => Fresh.Run(() =>
    {
        (CharAnimGame racer, Animator animator) = Racer(target);
        // With animation off the animator has to stay in Idle throughout, so the -10 degree pitch
        // checked below can come only from the motions.
        racer.animate = false;
        racer.SkipToFly();
        Frames.Seconds(1f);
        racer.SkipToParachute();
        Frames.Seconds(1f);
        Assert.True(animator.IsIn("Idle"));
        Near.Equal(Quaternion.FromAngles(-10f, 0f, 0f), racer.character.LocalRotation);
        // On Oculus_PC the character ends 0.896 up and 0.16 forward, while on Steam it stays at
        // the origin; the pitch is the same for both.
        Near.Equal(new Vector3(0f, settledY, settledZ), racer.character.LocalPosition, 0.005f);
    });

    [Fact]
    public void A_ragdoll_thrown_at_the_ground_holds_together_and_can_be_thrown_again() => Fresh.Run(() =>
    {
        Wearing.Headset();
        // A box 4 high centred 2 below the origin has its top at exactly zero, so heights in this
        // test are heights above the ground.
        new SceneObject("Ground") { Layer = Layers.Ground }.Add(new BoxCollider { Size = new Vector3(900f, 4f, 900f), Centre = Vector3.Down * 2f });
        CharacterRagdoll ragdoll = Avatars.Racer(new SceneObject("Bot") { Position = Vector3.Up * 3f }).Ragdoll!;
        // Taken before the first throw, so both passes compare their reset with the same untouched
        // position.
        Vector3 start = ragdoll.body.Position;
        // The second pass throws a ragdoll that has already crashed and been reset, which fails if
        // Reset leaves anything behind that spoils a new throw.
        for (int crash = 0; crash < 2; crash++)
        {
            ragdoll.ApplyForce(new Vector3(0f, -15f, 60f) * 60f);
            Frames.Seconds(7f);
            // It must lie on the ground rather than below it or in the air, and have travelled
            // more than 10 forward.
            Assert.True(ragdoll.body.Position is { Y: > 0f and < 0.6f, Z: > 10f }, $"It lies at {ragdoll.body.Position}.");
            // A joint that came apart would leave a limb further than 0.9 from the body.
            Assert.All(ragdoll.rbodies!, limb => Assert.InRange(Vector3.Distance(limb.Owner.Position, ragdoll.body.Position), 0f, 0.9f));
            ragdoll.Reset();
            Near.Equal(start, ragdoll.body.Position);
        }
    });

    [Fact]
    public void Idle_clips_fade_into_each_other_in_their_last_second() => Fresh.Run(() =>
    {
        SceneObject avatar = new SceneObject("Avatar").With(new Animator());
        AnimationMixer mixer = avatar.Add(new AnimationMixer());
        var next = new PoolableAnim { clip = new AnimationClip("Next", 5f) };
        // Six seconds of clip at double speed last three, so the fade into the next clip runs from
        // second 2 to second 3.
        mixer.Initialise(new PoolableAnim { clip = new AnimationClip("First", 6f), speed = 2f }, () => next);
        Frames.Seconds(1.9f);
        // At 1.9 seconds the fade has not begun, and the second slot is still empty.
        Assert.Null(mixer.mixerPlayable.GetClip(1));
        Frames.Seconds(0.6f);
        // At 2.5 seconds the fade is halfway, hence a weight of 0.5.
        Assert.Equal(0.5f, mixer.mixerPlayable.GetWeight(1), 0.03f);
        Frames.Seconds(0.6f);
        // At 3.1 seconds the fade is over: the second slot has become the current one and the
        // first has been emptied.
        Assert.Equal(1, mixer.CurrentInput);
        Assert.Null(mixer.mixerPlayable.GetClip(0));
    });

    [Theory]
    [InlineData(RichIdle.Location.Lobby, -1, "basic flair")]
    [InlineData(RichIdle.Location.Basecamp, -1, "basic flair stretching")]
    [InlineData(RichIdle.Location.Platform, -1, "basic chicken flair reaction stretching")]
    [InlineData(RichIdle.Location.Lobby, 1, "basic flair")]
    [InlineData(RichIdle.Location.Basecamp, 1, "basic cold fire flair stretching")]
    [InlineData(RichIdle.Location.Platform, 1, "basic chicken cold flair reaction stretching")]
    public void Where_an_avatar_stands_decides_how_it_idles(RichIdle.Location location, int mapIndex, string expected) => Fresh.Run(() =>
    {
        Wearing.Headset();
        // An index of -1 leaves the state machine without a game state, as before any map is
        // chosen. With map 1, cold clips join in at Basecamp and Platform, and fire clips at
        // Basecamp only; the lobby is unaffected.
        if (mapIndex >= 0)
        {
            StateMachine.Init(new GameState("Alpine", mapIndex, mode: 0, course: 0, version: 2, fromScene: true));
        }

        // Seeding makes the random picks the same on every run.
        Rng.Shared.Seed(1);
        SceneObject avatar = new SceneObject("Avatar").With(new Animator());
        AnimationMixer mixer = avatar.Add(new AnimationMixer());
        avatar.Add(new RichIdle
        {
            animMixer = mixer,
            location = location,
            idleBasic = Pool("basic"),
            idleFlair = Pool("flair"),
            reactions = Pool("reaction"),
            stepFeign = Pool("reaction"),
            stretching = Pool("stretching"),
            cold = Pool("cold"),
            coldFire = Pool("fire"),
            chicken = Pool("chicken"),
        });

        // A sorted set drops repeats and orders the names, so the expected strings must list them
        // alphabetically.
        SortedSet<string> played = [];
        // Three hundred seconds of two-second clips give even a seldom chosen pool time to turn
        // up; a much shorter run could miss one.
        for (int i = 0; i < 3000; i++)
        {
            Frames.Step(length: 0.1f);
            played.Add(mixer.mixerPlayable.GetClip(mixer.CurrentInput)!.Name);
        }

        Assert.Equal(expected, string.Join(' ', played));

        // Each pool holds a single clip, so the clip's name tells where it came from. Reactions
        // and step feigns share a name and count as one.
        static AnimationPool Pool(string name) => new() { animations = [new() { clip = new AnimationClip(name, 2f), frequency = 1f }] };
    });

    [Fact]
    public void A_seated_avatar_taps_its_feet_and_signals_that_it_is_ready() => Fresh.Run(() =>
    {
        var root = new SceneObject("Avatar");
        Animator animator = new Humanoid(root, BodyGraphs.Seated).Animator;
        CharAnimLobby avatar = root.Add(new CharAnimLobby { _anim = animator });
        Frames.Until(() => animator.IsIn("FeetTap"), 7.1f);
        avatar.ReadyUp();
        // One frame is enough to enter Ready, and the avatar must then find its way back to
        // SittingIdle without another call.
        Frames.Step();
        Assert.True(animator.IsIn("Ready"));
        Frames.Until(() => animator.IsIn("SittingIdle"), 2f);
    });

    [Fact]
    public void The_ragdoll_stand_holds_the_limbs_for_a_second_then_shoves_them_backwards() => Fresh.Run(() =>
    {
        Wearing.Headset();
        CharacterRagdoll ragdoll = Avatars.Racer(new SceneObject("Bot") { Position = Vector3.Up * 50f }).Ragdoll!;
        ragdoll.Owner.Active = true;
        new SceneObject("Stand").Add(new RagdollTest { body = ragdoll.Owner });
        // Averages the limbs' Z afresh at each call, whereas start below keeps the value from
        // before the stand acts.
        float Depth() => ragdoll.rbodies!.Average(limb => limb.Owner.Position.Z);
        float start = Depth();

        Frames.Seconds(0.9f);
        // While held, the limbs are kinematic, so gravity cannot move them either.
        Assert.All(ragdoll.rbodies!, limb => Assert.True(limb.IsKinematic));
        Assert.Equal(start, Depth(), 0.01f);

        // This makes 1.5 seconds in all, half a second past the release, in which the average must
        // fall by more than 5.
        Frames.Seconds(0.6f);
        Assert.All(ragdoll.rbodies!, limb => Assert.False(limb.IsKinematic));
        Assert.True(Depth() < start - 5f, $"The limbs moved from {start} to {Depth()}.");
    });

    private static (CharAnimGame Racer, Animator Animator) Racer(PlatformTarget target = PlatformTarget.Oculus_PC)
    {
        Wearing.Headset(target);
        CharAnimGame racer = Avatars.Racer(new SceneObject("Bot")).Animation;
        // A frame has to pass before the animator is read and handed out, so that the tests start
        // from a character that has already run once.
        Frames.Step();
        return (racer, racer._anim!);
    }
}
