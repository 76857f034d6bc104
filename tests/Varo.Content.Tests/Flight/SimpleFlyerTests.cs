/*
 * Flies WingSuitControl on the rig that Cockpit builds, from the countdown through launch and
 * gliding to the sea or the goal. SimpleFlyer switches off the rig's own control and puts the
 * simple one on the same root, so both tests steer by turning the rig's main camera. They read
 * results from the control's texts and from the lines gathered in Logged.Infos, and use Restart to
 * begin again on the same objects.
 */
using Varo.Content.Flight;

namespace Varo.Tests.Flight;

/// <summary>The simple flyer that the island's wingsuit uses.</summary>
public sealed class SimpleFlyerTests
{
    [Fact]
    public void The_simple_flyer_counts_down_while_looked_at_steers_by_gaze_and_splashes_down_once_a_run() => Fresh.Run(() =>
    {
        var cockpit = new Cockpit();
        WingSuitControl suit = SimpleFlyer(cockpit);
        SceneObject eye = cockpit.Part("Main Camera");

        // The second run shows that Restart brings back both the countdown and the failure at sea.
        // The log is not cleared between runs, so the number of CourseFailed() lines must equal
        // the run's number.
        for (int run = 1; run <= 2; run++)
        {
            // After 2.9 s of looking at the start the count is in its last second and shows 1.
            // Looking 3 degrees aside blanks it, and half a second of looking back shows 3: the
            // count starts over and does not resume.
            foreach ((float aside, float seconds, string shown) in ((float, float, string)[])[(0f, 2.9f, "1"), (3f, 0.1f, ""), (0f, 0.5f, "3")])
            {
                eye.LocalAngles = new Vector3(Flyer.VIEW_PITCH, aside, 0f);
                Frames.Seconds(seconds);
                Assert.Equal(shown, suit.countdownText.Text);
            }

            Frames.Until(suit.HasLaunched, limitSeconds: 7.6f);
            // 42 m/s times 3.6 is 151.2 km/h, which the text gives with two decimals.
            Assert.Equal(42f * 3.6f, suit.ReturnSpeed(), 0.01f);
            Assert.Equal("151.20", suit.debugSpeed.Text);

            eye.LocalAngles = new Vector3(0f, 12f, 0f);
            Frames.Step();
            // A gaze 12 degrees to the right rolls the body to -4 degrees within one frame, which
            // reads as 356 because angles are given from 0 to 360.
            Assert.Equal(360f - 4f, cockpit.Body.LocalAngles.Z, 0.01f);

            Frames.Seconds(8f);
            Assert.Equal(run, Logged.Infos.Count(line => line == "CourseFailed()"));
            suit.Restart();
        }
    });

    [Fact]
    public void The_simple_flyer_flies_through_a_ring_path_which_its_restart_opens_again() => Fresh.Run(() =>
    {
        var cockpit = new Cockpit();
        WingSuitControl suit = SimpleFlyer(cockpit);
        // The rings react to this trigger sphere, which stands in the Flyer layer and carries an
        // enabled HangGliderCollider.
        SceneObject probe = cockpit.Body.AddChild("Probe").With(new SphereCollider { Radius = 1f, IsTrigger = true });
        (probe.Layer, probe.Add<HangGliderCollider>().Enabled) = (Layers.Flyer, true);
        SceneObject eye = cockpit.Part("Main Camera");
        eye.LocalAngles = new Vector3(Flyer.VIEW_PITCH, 0f, 0f);
        Frames.Until(suit.HasLaunched, limitSeconds: 8.5f);

        // Straight along the nose, where the rings are hung a third of a second apart.
        eye.LocalAngles = Vector3.Zero;
        Vector3 before = cockpit.Root.Position;
        Frames.Step();
        Vector3 perFrame = cockpit.Root.Position - before;
        SceneObject path = new Template("RingPath_03", RingPathTests.RingPath).Spawn();
        SceneObject[] rings = [.. path.Children.Skip(1).SkipLast(1)];
        Frames.Step();
        for (int i = 0; i < rings.Length; i++)
        {
            // Spaced by the distance flown in 30 frames, the three rings are reached after about
            // 30, 60 and 90 frames. At a third of a second each that is one second, so the 1.2 s
            // below covers them all.
            rings[i].Position = cockpit.Root.Position + perFrame * (30f * (i + 1));
        }

        // Opened only after the rings are in place, so none can be met at the spot where it was
        // spawned.
        path.Active = true;
        Frames.Seconds(1.2f);

        Assert.All(rings, ring => Assert.False(ring.Active));
        Assert.Equal(3, Logged.Infos.Count(line => line == "*** COLLISION - Trigger ***"));
        Assert.True(suit.GoalIsReached);
        Assert.DoesNotContain("GoalReached()", Logged.Infos);

        // The glide goes on into the sea, which no longer fails the course.
        Frames.Seconds(20f);
        Assert.DoesNotContain("CourseFailed()", Logged.Infos);

        suit.Restart();
        Frames.Step();
        Assert.All(rings, ring => Assert.True(ring.Active && ring.GetInChildren<Animator>()!.IsIn("RingOpen", 0)));
    });

    /// <summary>Takes over the rig of the full flyer, 200 m above the sea.</summary>
    private static WingSuitControl SimpleFlyer(Cockpit cockpit)
    {
        // Two controls on one root would both move it, so the full flyer's is switched off before
        // the simple one is added.
        cockpit.Control.Enabled = false;
        var end = new SceneObject("CourseCompletedManager");
        end.AddChild("Course");
        end.Add(new CourseCompletedManager { _panelSpawner = null!, Enabled = false });

        // Makes a new object at each call, so the three texts can be read apart.
        WorldText Text() => cockpit.Root.AddChild("Text").Add<WorldText>();
        return cockpit.Root.Add(new WingSuitControl
        {
            debugSpeed = Text(),
            debugAltitude = Text(),
            countdownText = Text(),
            horizonIndicator = cockpit.Root.AddChild("Horizon"),
            stallWarning = cockpit.Root.AddChild("Stall"),
            thermalWarning = cockpit.Part("Text_Thermal"),
            launchPivot = cockpit.Part("LaunchPivot"),
            pauseMenu = cockpit.Part("PauseMenuGroup"),
            windStreaks = cockpit.Part("ParticleSystem_WindStreaks").Require<ParticleEmitter>(),
            lookToStartPrompt = cockpit.Part("Text_LookHereToStart"),
            seaLevel = new SceneObject("Sea") { Position = Vector3.Down * 200f },
        });
    }
}
