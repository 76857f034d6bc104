/*
 * Tests when routines start, resume and end within the frame, and how the frame loop treats very
 * long and empty frames. A `Probe` component and the `Noting` routine write to one shared journal,
 * so the order of its entries shows the order of events. A probe's `react` callback lets a test
 * start a routine from inside a chosen call, such as its first frame or its destruction.
 */
using Varo.Engine.Tests.Objects;

namespace Varo.Engine.Tests;

public sealed class RoutineTests
{
    [Fact]
    public void A_routine_starts_inside_the_call_and_resumes_in_its_place_in_the_frame() => Fresh.Run(() =>
    {
        Probe probe = new SceneObject("a").Add(new Probe());
        Frames.Step();
        // `Clock.Frame` is 2 in only one of the steps, so the routine starts once.
        probe.react = call => _ = call == "frame" && Clock.Frame == 2 ? probe.Run(Noting(Wait.EndOfFrame, Wait.Frame)) : null;
        // Empties the journal, so the entries of the first frame do not appear in the comparison
        // below.
        Probe.Read();

        Frames.Step(2);

        // `0` is written inside `Run` itself, `1` after the late calls of the same frame, and `2`
        // after the frame call of the next one.
        Assert.Equal("a.frame 0 a.late 1 a.frame 2 a.late", Probe.Read());
    });

    [Fact]
    public void A_routine_never_resumes_in_the_frame_that_started_it() => Fresh.Run(() =>
    {
        Probe probe = new SceneObject("a").Add(new Probe());
        probe.react = call => _ = call == "first" ? probe.Run(Noting(Wait.Seconds(0f))) : null;
        Frames.Step();
        // A wait of zero seconds still lasts until the next frame, so no `1` may appear after
        // `a.late`.
        Assert.EndsWith("a.first 0 a.frame a.late", Probe.Read());
    });

    /// <summary>
    /// Disabling the component lets the routine finish. Switching its object off, even if it comes
    /// straight back on, ends it for good, as does destroying the object.
    /// </summary>
    [Theory]
    [InlineData("disable", true)]
    [InlineData("blink", false)]
    [InlineData("destroy", false)]
    public void A_routine_ends_with_its_object_but_not_with_its_component(string what, bool finishes) => Fresh.Run(() =>
    {
        Probe probe = new SceneObject("a").Add(new Probe());
        bool finished = false;
        probe.After(0.5f, () => finished = true);

        probe.Enabled = what != "disable";
        probe.Owner.Active = what != "blink";
        probe.Owner.Active = true;
        if (what == "destroy")
        {
            probe.Owner.Destroy();
        }

        // The callback is due at 0.5 s; the checks at 0.45 s and 0.55 s lie on either side of it.
        Frames.Seconds(0.45f);
        Assert.False(finished);
        Frames.Seconds(0.1f);
        Assert.Equal(finishes, finished);
    });

    [Fact]
    public void A_routine_that_a_component_starts_as_it_is_destroyed_ends_with_it() => Fresh.Run(() =>
    {
        Probe probe = new SceneObject("a").Add(new Probe());
        probe.react = call => _ = call == "destroy" ? probe.Run(Noting(Wait.Frame)) : null;
        probe.DestroyNow();
        Frames.Step(2);
        // A `1` at the end would mean the routine had outlived its component.
        Assert.EndsWith("a.destroy 0", Probe.Read());
    });

    /// <summary>
    /// The inner routine starts after the outer one and so comes later in the order. The outer one
    /// must still go on in the same frame and not lose a frame to the wait.
    /// </summary>
    [Fact]
    public void A_routine_that_waits_for_a_later_one_goes_on_in_the_frame_in_which_that_ends() => Fresh.Run(() =>
    {
        Probe probe = new SceneObject("a").Add(new Probe());
        Routine outer = probe.Run(Outer());
        Frames.Step();
        Assert.False(outer.IsRunning);

        IEnumerator<Wait> Outer()
        {
            yield return Wait.For(probe.Run(Noting(Wait.Frame)));
        }
    });

    [Fact]
    public void A_long_frame_is_capped_an_empty_one_is_not_zero_and_wall_time_follows_the_host() => Fresh.Run(() =>
    {
        int physicsSteps = 0;
        FrameLoop.Add(FrameStage.Physics, () => physicsSteps++);
        (Clock.MaxFrameStep, Clock.PhysicsStep) = (0.25f, 1f / 16f);

        // The 5 s are cut to 0.25 s for the game, which holds four physics steps of 1/16 s, while
        // real time and the wall clock move on the full 5 s.
        FrameLoop.Step(5f);
        Assert.Equal((0.25f, 4, 5.0), (Clock.Delta, physicsSteps, Clock.RealTime));
        Assert.Equal(TimeSpan.FromSeconds(5), Clock.UtcNow - Clock.StartedAt);
        FrameLoop.Step(0f);
        Assert.True(Clock.Delta > 0f);
    });

    /// <summary>
    /// Writes a number before each wait and the count after the last one, so the highest number in
    /// the journal shows how far the routine got.
    /// </summary>
    private static IEnumerator<Wait> Noting(params Wait[] waits)
    {
        for (int i = 0; i < waits.Length; i++)
        {
            Probe.Journal.Add($"{i}");
            yield return waits[i];
        }

        Probe.Journal.Add($"{waits.Length}");
    }
}
