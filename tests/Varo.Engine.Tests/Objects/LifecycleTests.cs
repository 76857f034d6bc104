/*
 * Checks when scene objects are created, called, copied, moved and destroyed. Most tests attach a
 * Probe, which notes each callback as "name.callback" in a static journal, and step frames by
 * hand. Probe.Read empties the journal, so an assertion sees only the calls since the last Read. A
 * probe's react hook runs inside the callback, just after the note is written, which lets a test
 * create objects or throw in the middle of a frame.
 */
namespace Varo.Engine.Tests.Objects;

public sealed class LifecycleTests
{
    [Fact]
    public void A_scene_is_created_whole_and_in_call_order_before_its_first_frame() => Fresh.Run(() =>
    {
        // The child's probe has the lower call order, so b must come before its parent a although
        // a was made first.
        Scenes.Register("Main", () => new SceneObject("a").With(new Probe()).AddChild("b").Add(new EarlyProbe()));
        Scenes.Load("Main");
        // A second request before the frame must not build the scene twice; the journal shows one
        // create for each object.
        Scenes.Load("Main");
        Assert.Equal("", Probe.Read());

        Frames.Step();
        // The frame that performs the load only creates and enables; the first frame callbacks
        // wait for the next step.
        Assert.Equal("b.create b.enable a.create a.enable", Probe.Read());
        Frames.Step(2);
        Assert.Equal("b.first a.first b.frame a.frame b.late a.late b.frame a.frame b.late a.late", Probe.Read());
    });

    [Fact]
    public void A_copy_of_a_template_has_its_pose_and_children_when_it_is_created() => Fresh.Run(() =>
    {
        (Vector3 Position, int Children) seen = default;
        var template = new Template("Ring", () =>
        {
            var root = new SceneObject("draft");
            // This runs on create and again on enable, so seen ends up with the pose and child
            // count at the last of them.
            root.Add(new Probe { react = _ => seen = (root.Position, root.Children.Count) });
            root.AddChild("Glow");
            return root;
        });

        // Building the sample must cause no callbacks: the journal read below holds only those of
        // the spawned copy, which bears the template's name and not "draft".
        Assert.NotNull(template.Sample.Get<Probe>());
        template.Spawn(new Vector3(1f, 2f, 3f), Quaternion.Identity);

        Assert.Equal("Ring.create Ring.enable", Probe.Read());
        Assert.Equal((new Vector3(1f, 2f, 3f), 1), seen);
    });

    [Fact]
    public void An_inactive_object_waits_for_activation_and_gets_one_first_frame() => Fresh.Run(() =>
    {
        var parent = new SceneObject("parent") { Active = false };
        parent.AddChild("a").Add(new Probe());
        Frames.Step();
        Assert.Equal("", Probe.Read());
        // An inactive parent does not hide its children from Find.
        Assert.NotNull(parent.Find("a"));

        // The second round shows that create and the first frame happen once, while enable and
        // disable repeat with each switch.
        for (int i = 0; i < 2; i++)
        {
            parent.Active = true;
            Frames.Step();
            parent.Active = false;
        }

        Assert.Equal("a.create a.enable a.first a.frame a.late a.disable a.enable a.frame a.late a.disable", Probe.Read());
    });

    [Fact]
    public void An_object_made_late_in_a_frame_still_gets_its_first_frame_in_it() => Fresh.Run(() =>
    {
        // The new object gets its first frame but no ordinary frame callback, since that stage has
        // already passed.
        new SceneObject("a").Add(new Probe { react = call => _ = call == "late" ? new SceneObject("b").Add(new Probe()) : null });
        Frames.Step();
        Assert.EndsWith("a.late b.create b.enable b.first", Probe.Read());
    });

    [Fact]
    public void Whatever_stage_makes_an_object_it_has_had_its_first_frame_when_the_frame_ends() => Fresh.Run(() =>
    {
        FrameStage[] stages = Enum.GetValues<FrameStage>();
        Array.ForEach(stages, stage => FrameLoop.Add(stage, () => new SceneObject($"{stage}").Add(new Probe())));

        // The frame is as long as one physics step, so the physics stage runs too and makes its
        // object.
        Frames.Step(length: Clock.PhysicsStep);

        Assert.Equal(stages.Select(stage => $"{stage}.first"), Probe.Journal.Where(call => call.EndsWith(".first")));
    });

    [Fact]
    public void A_frame_runs_its_stages_and_callbacks_in_a_fixed_order() => Fresh.Run(() =>
    {
        new SceneObject("a").Add(new Probe()).After(0f, () => Probe.Journal.Add("routine"));
        Array.ForEach(Enum.GetValues<FrameStage>(), stage => FrameLoop.Add(stage, () => Probe.Journal.Add($"{stage}")));
        // Drops the create and enable notes, so only the stepped frame is compared.
        Probe.Read();

        Frames.Step(length: Clock.PhysicsStep);

        Assert.Equal(
            "Devices Pump Physics a.first a.frame routine Animation InverseKinematics a.late Effects Layout Draw",
            Probe.Read());
    });

    [Fact]
    public void Frames_go_on_during_a_background_load_which_reports_how_far_it_is() => Fresh.Run(() =>
    {
        // The two events hold the background preparation at 0.5 while the test steps frames, so
        // the progress is read at a known point and not by luck of timing.
        using var halfway = new ManualResetEventSlim();
        using var goOn = new ManualResetEventSlim();
        Scenes.PrepareInBackground = true;
        Scenes.Register("Slow", () => _ = new SceneObject("built"), report =>
        {
            report(0.5f);
            halfway.Set();
            goOn.Wait();
        });

        SceneLoad load = Scenes.LoadAsync("Slow");
        // No frame has been stepped yet, so the preparation must start without one or this wait
        // never ends.
        halfway.Wait();
        Frames.Step(3);
        (float progress, bool wasDone) = (load.Progress, load.IsDone);
        goOn.Set();
        while (!load.IsDone)
        {
            Frames.Step();
        }

        // The load may show less than the reported 0.5, but not more.
        Assert.InRange(progress, 0.4f, 0.5f);
        Assert.Equal((false, 1f), (wasDone, load.Progress));
        Assert.NotNull(Scenes.Find("built"));
    });

    [Fact]
    public void A_destroyed_branch_lives_to_the_end_of_the_frame_and_is_then_absent() => Fresh.Run(() =>
    {
        var root = new SceneObject("root");
        Probe probe = root.AddChild("a").Add(new Probe());
        Frames.Step();
        Probe.Read();

        root.Destroy();
        Assert.True(probe.IsAlive());
        // The second step proves that no callback follows destroy.
        Frames.Step(2);

        Assert.Equal("a.frame a.late a.disable a.destroy", Probe.Read());
        Assert.False(root.IsAlive() || probe.IsAlive() || probe.Owner.IsAlive());
        Assert.Null(Scenes.Find("root"));
    });

    [Fact]
    public void Timed_destruction_survives_deactivation() => Fresh.Run(() =>
    {
        var dart = new SceneObject("dart");
        dart.Destroy(afterSeconds: 1f);
        dart.Active = false;
        // The timer must run on while the object is inactive: it is still alive at 0.9 s and gone
        // by 1.1 s.
        Frames.Seconds(0.9f);
        Assert.True(dart.IsAlive());
        Frames.Seconds(0.2f);
        Assert.False(dart.IsAlive());
    });

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_frame_goes_on() => Fresh.Run(() =>
    {
        // The note is written before react throws, so a.frame still appears, and a keeps its late
        // callback in the same frame.
        new SceneObject("a").Add(new Probe { react = call => _ = call == "frame" ? throw new FormatException("broken") : 0 });
        new SceneObject("b").Add(new Probe());
        Frames.Step();

        Assert.EndsWith("a.frame b.frame a.late b.late", Probe.Read());
        Logged.ExpectError("Probe on a - System.FormatException: broken");
    });

    [Fact]
    public void A_load_destroys_all_but_kept_objects_and_quitting_pauses_those_first() => Fresh.Run(() =>
    {
        Scenes.Register("Next", () => { });
        var gone = new SceneObject("gone");
        new SceneObject("kept").With(new Probe()).KeepAcrossScenes();
        SceneLoad load = Scenes.LoadAsync("Next");
        Frames.Until(() => load.IsDone);
        App.Quit();
        Frames.Step();

        Assert.False(gone.IsAlive());
        // Pause comes before quit, and no frame callback comes after either.
        Assert.EndsWith("kept.late kept.pause kept.quit", Probe.Read());
        Assert.True(App.HasQuit);
    });

    [Fact]
    public void A_copy_points_at_its_own_children_and_at_the_same_outsiders() => Fresh.Run(() =>
    {
        var outsider = new SceneObject("outsider");
        var source = new SceneObject("source");
        // One target lies inside the copied branch and one outside it. The first must be
        // redirected to the copy's own child, the second left as it is.
        Probe probe = source.Add(new Probe { targets = [source.AddChild("child"), outsider] });
        (source.Tag, source.Layer, source.IsStatic) = ("Ring", 5, true);

        SceneObject copy = Template.CopiesOf(source).Spawn();

        Assert.Equal([copy.Find("child")!, outsider], copy.Require<Probe>().targets);
        Assert.Equal(("Ring", 5, true), (copy.Tag, copy.Layer, copy.IsStatic));
        // The source's array must not be changed by redirecting the copy's targets.
        Assert.Same(source.Find("child"), probe.targets[0]);
    });

    [Fact]
    public void Reparenting_keeps_the_world_pose_unless_asked_not_to() => Fresh.Run(() =>
    {
        var parent = new SceneObject("parent") { Position = new(10f, 0f, 0f), Angles = new(0f, 90f, 0f), LocalScale = new(2f) };
        var kept = new SceneObject("kept") { Position = new(12f, 0f, 0f) };
        var moved = new SceneObject("moved") { Position = new(0f, 0f, 3f) };

        kept.SetParent(parent);
        moved.SetParent(parent, keepWorldPose: false);

        // The offset of 2 along world x is the parent's forward after its yaw of 90, and its scale
        // of 2 halves it to 1.
        Near.Equal(new Vector3(0f, 0f, 1f), kept.LocalPosition);
        Near.Equal(Quaternion.Identity, kept.Rotation);
        Near.Equal(Vector3.One, kept.Scale);
        // Here the old position is taken as local: 3 forward, doubled to 6 and turned to world x,
        // gives 10 + 6 = 16.
        Near.Equal(new Vector3(16f, 0f, 0f), moved.Position);
    });

    [CallOrder(-1)]
    private sealed class EarlyProbe : Probe;
}
