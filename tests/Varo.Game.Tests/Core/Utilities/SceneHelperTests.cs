/*
 * Checks small scene components: transitions, camera announcements, followers, attachers,
 * rotation, pulsing and plain markers. Each test builds scene objects inside Fresh.Run, steps
 * frames so that the components act, and compares positions, parents or recorded events. Steps
 * placed between two changes matter, because several components take their starting state or make
 * their announcement in a frame.
 */
namespace Varo.Tests.Core;

public sealed class SceneHelperTests
{
    [Fact]
    public void A_transition_ends_exactly_on_its_curves_last_value_and_then_rests() => Fresh.Run(() =>
    {
        Recorded lerp = new SceneObject("Fade").Add(new Recorded { _lerpCurve = Curve.Linear((0f, 0f), (1f, 5f)) });
        // Nothing may be recorded in these frames before LerpStart. The count of three also shows
        // that updates cease well before the second is over.
        Frames.Step(3);

        lerp.LerpStart(0.9f);
        Frames.Seconds(1f);

        // The recorded value is the curve's output, so it ends at 5 and not at a progress of 1.
        Assert.Equal((3, 5f), (lerp.Values.Count, lerp.Values[^1]));
    });

    [Fact]
    public void A_camera_is_announced_a_frame_after_it_is_enabled_and_at_once_when_disabled() => Fresh.Run(() =>
    {
        SceneObject first = new SceneObject("A").With(new GameCamera());
        Frames.Step();
        List<string> heard = [];
        // The listeners join after the first camera was announced, so "A on" is not among the
        // events.
        CameraManager.OnGameCameraEnable += (camera, _) => heard.Add($"{camera.Name} on");
        CameraManager.OnGameCameraDisable += (camera, _) => heard.Add($"{camera.Name} off");

        first.Active = false;
        SceneObject second = new SceneObject("B").With(new GameCamera());
        // The new camera has not been announced yet, so the first one is still current although it
        // is already inactive.
        Assert.Same(first, CameraManager.currentGameCamera);
        Frames.Step();
        second.DestroyNow();

        Assert.Equal(["A off", "B on", "B off"], heard);
        Assert.Null(CameraManager.currentGameCamera);
    });

    [Fact]
    public void Followers_keep_their_first_offset() => Fresh.Run(() =>
    {
        var leader = new SceneObject("Leader") { Position = new Vector3(1f, 1f, 1f) };
        SceneObject level = new SceneObject("Level").With(new ManualParent { parent = leader });
        SceneObject free = new SceneObject("Free").With(new FixedOffset { _player = leader });
        // The offset is taken in this frame, so it must run before the leader moves. Afterwards
        // ManualParent follows in x and z only and keeps its height, while FixedOffset follows in
        // all three.
        Frames.Step();

        leader.Position += new Vector3(2f, 3f, 4f);
        Frames.Step();

        Assert.Equal((new Vector3(2f, 0f, 4f), new Vector3(2f, 3f, 4f)), (level.Position, free.Position));
    });

    [Fact]
    public void Attachers_move_an_object_under_another_where_it_stands() => Fresh.Run(() =>
    {
        // The frame is moved and turned, so a hook that kept its local position on being attached
        // would end up somewhere else in the world.
        var frame = new SceneObject("Frame") { Position = new Vector3(5f, 0f, 0f), Rotation = Quaternion.FromAngles(0f, 90f, 0f) };
        var hook = new SceneObject("Hook") { Position = new Vector3(1f, 2f, 3f) };
        hook.Add(new AttachOnAwake { _objectNameToAttachTo = "Frame" });
        var lamp = new SceneObject("Lamp") { Tag = "Lamp", Position = new Vector3(0f, 0f, 9f) };
        // Given both a tag and a name, the holder takes the tagged lamp, and the named hook stays
        // with the frame. The two zero flags make the lamp adopt the holder's position and
        // rotation.
        SceneObject holder = new SceneObject("Holder") { Position = Vector3.Up * 10f, Rotation = Quaternion.FromAngles(0f, 0f, 30f) }
            .With(new AttachWorldObject { tagOfObject = "Lamp", nameOfObject = "Hook", zeroPosition = true, zeroRotation = true });
        new SceneObject("Loose").Add(new AttachOnAwake());
        new SceneObject("Lost").Add(new AttachOnAwake { _objectNameToAttachTo = "Nowhere" });
        Frames.Step();

        Assert.Equal((frame, holder), (hook.Parent, lamp.Parent));
        Near.Equal(new Vector3(1f, 2f, 3f), hook.Position);
        Near.Equal(holder.Position, lamp.Position);
        Near.Equal(holder.Rotation, lamp.Rotation);
        // An empty target name is passed over quietly, while a name that is not found logs an
        // error.
        Assert.Null(Scenes.Find("Loose")!.Parent);
        Logged.ExpectError("Can't find object Nowhere");
    });

    [Theory]
    [InlineData(AutoRotater.Axes.Own)]
    [InlineData(AutoRotater.Axes.World)]
    public void A_rotater_turns_at_its_rate_about_the_axes_it_is_given(AutoRotater.Axes space) => Fresh.Run(() =>
    {
        // Without this roll the object's own up and the world's up would be the same, and both
        // rows would give one result.
        Quaternion rolled = Quaternion.FromAngles(0f, 0f, 90f);
        var spinner = new SceneObject("Spinner") { Rotation = rolled };
        spinner.Add(new AutoRotater { rotationMultiplier = new Vector3(0f, 45f, 0f), space = space });
        Frames.Seconds(2f);

        // A quarter turn about up: about its own up when it keeps its axes, else about the world's.
        Quaternion quarter = Quaternion.FromAngles(0f, 90f, 0f);
        Near.Equal(space == AutoRotater.Axes.Own ? rolled * quarter : quarter * rolled, spinner.Rotation, degrees: 0.5f);
    });

    /// <summary>
    /// The size runs from 1 to 1.1 in one lerp time and back in the next. With 2 s, 3.5 s is three
    /// quarters of the way back, which leaves 1.025. The size is set outright and not multiplied by
    /// the starting 3, which remains only when the time is zero.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.25f, 1.025f)]
    [InlineData(1f, 1.5f, 1.05f)]
    [InlineData(2f, 3.5f, 1.025f)]
    [InlineData(0f, 1f, 3f)]
    public void A_pulse_swells_to_its_largest_size_and_back_over_two_of_its_times(float seconds, float at, float scale) => Fresh.Run(() =>
    {
        var badge = new SceneObject("Badge") { LocalScale = new Vector3(3f) };
        badge.Add(new PingPongScale { _lerpTime = seconds, _lerpCurve = Curve.Linear((0f, 0f), (1f, 1f)) });
        // Half a frame of slack stops the run at the frame nearest to the wanted time, even if the
        // clock's sum is slightly off.
        Frames.Until(() => Clock.Time >= at - Frames.LENGTH / 2f);

        Near.Equal(new Vector3(scale), badge.LocalScale, tolerance: 2e-3f);
    });

    [Fact]
    public void Markers_leave_their_object_as_it_was_and_the_shorthands_read_it() => Fresh.Run(() =>
    {
        var host = new SceneObject("Host") { Position = Vector3.One };
        host.Add<AttachCamera>();
        host.Add<ImageDownloader>();
        host.Add<PauseOnMinorBtn>();
        host.Add<ReachabilityManager>();
        FPSCounter counter = host.Add<FPSCounter>();
        Frames.Step(3);

        Assert.Equal((Vector3.One, 0, "SimpleFPS"), (host.Position, host.Children.Count, counter.fpsCounterName));
        Assert.Equal(new Vector4(1f, 2f, 3f, 4f), VectorUtil.ToVector(new Rect(1f, 2f, 3f, 4f)));
        host.Active = false;
        Assert.False(host.GetActive());
    });

    private sealed class Recorded : LerpBehaviour
    {
        public List<float> Values { get; } = [];

        protected override void LerpUpdate(float progress) => Values.Add(progress);
    }
}
