/*
 * Tests how animator graphs, layers, mixers and single clips turn time and parameters into a pose.
 * The clips built by `HoldAt` and `Slide` write known x positions, so the object's local x shows
 * which clips are playing and with what weight. `Animate` puts a graph on a new body, and `Mixing`
 * adds a connected mixer to that. Time moves only when a test steps frames, so each expected value
 * can be worked out by hand.
 */
namespace Varo.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    /// <summary>
    /// `Go` is set in `Rest`, where no transition uses it, and must stay pending until `Armed` is
    /// reached. An unknown trigger name must be ignored and not throw.
    /// </summary>
    [Fact]
    public void A_trigger_waits_for_its_transition_cross_fades_and_the_state_returns_at_its_end() => Fresh.Run(() =>
    {
        var graph = new AnimatorGraph();
        graph.Layer("Base").State("Rest", HoldAt(0f)).State("Armed", HoldAt(0f)).State("Out", HoldAt(10f, seconds: 2f))
            .Transition("Rest", "Armed", When.True("Armed"), fade: 0f)
            .Transition("Armed", "Out", When.Trigger("Go"), fade: 1f)
            .AfterEnd("Out", "Armed", fade: 0.1f);
        Animator animator = Animate(graph);

        animator.SetTrigger("Go");
        animator.SetTrigger("No such trigger");
        Frames.Seconds(1f);
        Assert.True(animator.IsIn("Rest"));

        animator.SetBool("Armed", true);
        // The `Rest` to `Armed` step has no fade, so the waiting trigger starts the one-second
        // fade almost at once. Half a second in, x is halfway from 0 to 10; the tolerance of 0.2
        // allows for the frames the transitions take.
        Frames.Seconds(0.5f);
        Assert.Equal(5f, animator.Owner.LocalPosition.X, 0.2f);
        // Now 2.5 s have passed since arming, more than the 2 s of `Out` plus its 0.1 s fade back.
        // The trigger was used up, or `Armed` would have left for `Out` again.
        Frames.Seconds(2f);
        Assert.True(animator.IsIn("Armed"));
        Assert.Equal(0f, animator.Owner.LocalPosition.X, 0.001f);
    });

    /// <summary>
    /// The clips sit on the corners of a unit square with x values 0, 4, 8 and 12. A quarter of the
    /// way along X gives 0.25 * 4 = 1, X = 3 is held at the corner value 4, and the centre gives
    /// the mean, 24 / 4 = 6.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.25f, 0f, 1f)]
    [InlineData(3f, 0f, 4f)]
    [InlineData(0f, 1f, 8f)]
    [InlineData(0.5f, 0.5f, 6f)]
    public void A_blend_follows_its_parameters_and_holds_beyond_its_clips(float x, float y, float expected) => Fresh.Run(() =>
    {
        var graph = new AnimatorGraph();
        graph.Layer("Base").State("Mix", Motion.Blend(
            "X", "Y", (new(0, 0), HoldAt(0f)), (new(1, 0), HoldAt(4f)), (new(0, 1), HoldAt(8f)), (new(1, 1), HoldAt(12f))));
        Animator animator = Animate(graph);
        animator.SetFloat("X", x);
        animator.SetFloat("Y", y);
        Frames.Step();
        Assert.Equal(expected, animator.Owner.LocalPosition.X, 0.001f);
    });

    /// <summary>
    /// Half the weight of an 80 degree turn gives 40 degrees. The `Arm` layer has no track for the
    /// body, so the body keeps the full x = 2 of the base layer.
    /// </summary>
    [Fact]
    public void A_layer_weighs_in_only_on_what_it_animates_and_leaves_the_rest_pose_behind() => Fresh.Run(() =>
    {
        var graph = new AnimatorGraph();
        graph.Layer("Base").State("Stand", HoldAt(2f));
        graph.Layer("Arm", 0f).State("Wave", new AnimationClip("Wave", 1f).Rotate("Hand", _ => Quaternion.FromAngles(0, 0, 80)));
        var body = new SceneObject("Body");
        SceneObject hand = body.AddChild("Arm").AddChild("Hand");
        Animator animator = body.Add(new Animator { Graph = graph });

        animator.SetLayerWeight(animator.LayerIndex("Arm"), 0.5f);
        Frames.Step();
        Near.Equal(Quaternion.FromAngles(0, 0, 40), hand.LocalRotation);
        Assert.Equal(2f, body.LocalPosition.X);

        // `Arm` was added second, so its index is 1. With no weight left the hand must go back to
        // its rest rotation and not stay at 40 degrees.
        animator.SetLayerWeight(1, 0f);
        Frames.Step();
        Near.Equal(Quaternion.Identity, hand.LocalRotation);
    });

    /// <summary>
    /// The clip starts halfway, at x = 0.5, and does not loop. Had time run on during the disabled
    /// second it would stand at 1; instead it is one frame past 0.5.
    /// </summary>
    [Fact]
    public void Disabling_holds_the_state_and_deactivating_starts_over() => Fresh.Run(() =>
    {
        var graph = new AnimatorGraph();
        graph.Layer("Base").State("Rest", HoldAt(0f)).State("Slide", Slide(loops: false));
        Animator animator = Animate(graph);
        animator.Play("Slide", 0, 0.5f);
        animator.Enabled = false;
        Frames.Seconds(1f);
        animator.Enabled = true;
        Frames.Step();
        Assert.Equal(0.5f + Frames.LENGTH, animator.Owner.LocalPosition.X, 0.001f);

        // No frame is stepped here, so the return to the first state has to happen within the
        // switch itself.
        animator.Owner.Active = false;
        animator.Owner.Active = true;
        Assert.True(animator.IsIn("Rest"));
    });

    /// <summary>
    /// `Slide` at double speed reaches 0.4 after 0.2 s, so the mix is 0.25 * 4 + 0.75 * 0.4 = 1.3.
    /// The graph's own x = -1 has no share in it until the mixer is paused.
    /// </summary>
    [Fact]
    public void A_playing_mixer_stands_in_for_the_first_layer() => Fresh.Run(() =>
    {
        (Animator animator, ClipMixer mixer) = Mixing();
        mixer.Connect(1, Slide(loops: false), speed: 2f);
        mixer.SetWeight(0, 0.25f);
        mixer.SetWeight(1, 0.75f);
        mixer.Play();
        Frames.Seconds(0.2f);
        Assert.Equal(0.25f * 4f + 0.75f * 0.4f, animator.Owner.LocalPosition.X, 0.001f);

        mixer.Pause();
        Frames.Step();
        Assert.Equal(-1f, animator.Owner.LocalPosition.X);
    });

    [Fact]
    public void A_prepared_clip_starts_in_the_mixer_without_allocating() => Fresh.Run(() =>
    {
        (Animator animator, ClipMixer mixer) = Mixing();
        mixer.SetWeight(0, 1f);
        mixer.Play();
        // These frames let the mixer do its first-use work before allocations are counted.
        Frames.Step(2);
        AnimationClip later = Slide(loops: true);
        animator.Prepare(later);

        // Only `Connect` and one frame lie between the two readings, so whatever the new clip
        // needs must have been set up by `Prepare`.
        long before = GC.GetAllocatedBytesForCurrentThread();
        mixer.Connect(0, later);
        Frames.Step();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    });

    /// <summary>
    /// Starting at 0.5 and running 0.8 s gives 1.3, which wraps to 0.3 in a loop and stops at 1
    /// otherwise. A clip that has ended no longer counts as playing.
    /// </summary>
    [Theory]
    [InlineData(true, 0.3f)]
    [InlineData(false, 1f)]
    public void A_single_clip_wraps_or_ends_on_its_last_key(bool loops, float expected) => Fresh.Run(() =>
    {
        ClipPlayer player = new SceneObject("Train").Add(new ClipPlayer { Clip = Slide(loops), NormalisedTime = 0.5f });
        Frames.Seconds(0.8f);
        Assert.Equal(expected, player.Owner.LocalPosition.X, 0.001f);
        Assert.Equal(loops, player.IsPlaying);
    });

    /// <summary>A body that rests at x = -1, with a mixer that holds it at x = 4 on its first input.</summary>
    private static (Animator Animator, ClipMixer Mixer) Mixing()
    {
        var graph = new AnimatorGraph();
        graph.Layer("Base").State("Rest", HoldAt(-1f));
        Animator animator = Animate(graph);
        ClipMixer mixer = animator.Mixer = new ClipMixer();
        mixer.Connect(0, HoldAt(4f));
        return (animator, mixer);
    }

    private static Animator Animate(AnimatorGraph graph) => new SceneObject("Body").Add(new Animator { Graph = graph });

    /// <summary>
    /// The empty path addresses the animated object itself; the time argument is ignored, so x
    /// stays constant for the whole length.
    /// </summary>
    private static AnimationClip HoldAt(float x, float seconds = 1f) => new AnimationClip("Hold", seconds).Move("", _ => new(x, 0, 0));

    /// <summary>
    /// Over its one second x equals the clip's time, which lets a test read the playback position
    /// from the object.
    /// </summary>
    private static AnimationClip Slide(bool loops) => new AnimationClip("Slide", 1f, loops).Move("", t => new(t, 0, 0));
}
