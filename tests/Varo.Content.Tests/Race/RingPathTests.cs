/*
 * Flies the local flyer through hand-built trigger volumes and reads the log for "GoalReached()"
 * to see when the flight ends. RingPath builds the scene from plain objects, and Volume gives its
 * rings, as well as the separate finish line, the same trigger sphere. Each test enters adventure
 * mode and jumps before it spawns anything. Positions are set directly, so frames must be stepped
 * before a trigger can answer.
 */
using static Varo.Tests.Race.OpenAirRace;

namespace Varo.Tests.Race;

public sealed class RingPathTests
{
    [Fact]
    public void Each_ring_vanishes_when_entered_the_last_ends_the_flight_and_a_restart_opens_them_again() => Fresh.Run(() =>
    {
        Enter(GameMode.Adventure);
        Jump();
        SceneObject path = new Template("RingPath_07", RingPath).Spawn();
        // The children are "SplineNodes", the three rings and "End", so dropping the first and the
        // last leaves the rings.
        SceneObject[] rings = [.. path.Children.Skip(1).SkipLast(1)];
        Frames.Step();
        Assert.Equal((7, false), (path.Require<RingPathManager>().PathID, path.Active));

        path.Active = true;
        foreach (SceneObject ring in rings)
        {
            // Checked before each ring, the third included, so only entering the last one can have
            // ended the flight.
            Assert.DoesNotContain("GoalReached()", Logged.Infos);
            Flyer.Owner.Position = ring.Position;
            Frames.Step(3);
            Assert.False(ring.Active);
        }

        Assert.Contains("GoalReached()", Logged.Infos);
        Flyer.Restart();
        Frames.Step();
        Assert.All(rings, ring => Assert.True(ring.GetInChildren<Animator>()!.IsIn("RingOpen", 0)));
        // RingOpen lasts 0.5 s and then leads to RingRotate, so one second is enough to leave it.
        Frames.Seconds(1f);
        Assert.All(rings, ring => Assert.True(ring.GetInChildren<Animator>()!.IsIn("RingRotate", 0)));
    });

    [Fact]
    public void A_finish_line_answers_to_the_local_flyer_alone() => Fresh.Run(() =>
    {
        Enter(GameMode.Adventure);
        Jump();
        SceneObject line = Volume(new SceneObject("Line") { Position = Vector3.Down * 100f }).With(new FinishLine());
        Frames.Step();

        // The stranger has the flyer's layer and a collider, so the layer alone must not count as
        // a finish.
        new SceneObject("Stranger") { Layer = Layers.Flyer, Position = line.Position }.Add(new SphereCollider());
        Frames.Step(3);
        Assert.DoesNotContain("GoalReached()", Logged.Infos);

        Flyer.Owner.Position = line.Position;
        Frames.Step(3);
        Assert.Contains("GoalReached()", Logged.Infos);
    });

    /// <summary>Three rings that hang one below the other, 100 m apart.</summary>
    internal static SceneObject RingPath()
    {
        var graph = new AnimatorGraph();
        graph.Layer("Base").State("RingRotate", new AnimationClip("RingRotate", 2f, loops: true))
            .State("RingOpen", new AnimationClip("RingOpen", 0.5f)).AfterEnd("RingOpen", "RingRotate");

        SceneObject path = new SceneObject("Path").With(new RingPathManager());
        path.AddChild("SplineNodes");
        for (int i = 1; i <= 3; i++)
        {
            SceneObject ring = path.AddChild($"Ring {i}", Vector3.Down * (100f * i));
            Volume(ring.AddChild("Trigger")).Add(new RingTriggerNew());
            ring.AddChild("NewRing_02").Add(new Animator { Graph = graph });
        }

        path.AddChild("End");
        return path;
    }

    /// <summary>
    /// At a radius of 10 m, spheres 100 m apart cannot overlap, so the flyer touches one ring at a
    /// time.
    /// </summary>
    private static SceneObject Volume(SceneObject holder)
    {
        holder.Layer = Layers.FlightVolumes;
        return holder.With(new SphereCollider { Radius = 10f, IsTrigger = true });
    }
}
