/*
 * Checks when triggers report entry and exit for things that move fast, jump, sleep or belong to
 * layers kept apart. A test places a gate or a probe carrying a Witness, moves objects by setting
 * their positions, steps frames and compares what was heard. Moves made between two steps are seen
 * by the engine only as one change, which is what the tests of origin shifts rely on.
 */
namespace Varo.Engine.Tests.Physics;

public sealed class TriggerTests
{
    /// <summary>
    /// At 1/15 s a frame covers 110 / 15 = 7.3 m, far more than the gate's 0.05 m, so the path
    /// between frames must be tested. At 2.3 m aside the ball's edge is at 2.2, outside the gate's
    /// half width of 2.
    /// </summary>
    [Theory]
    [InlineData(1f / 90f, 0f, true)]
    [InlineData(1f / 15f, 0f, true)]
    [InlineData(1f / 90f, 2.3f, false)]
    public void A_thin_trigger_crossed_at_110_metres_a_second_fires_once(float frame, float aside, bool fires) => Fresh.Run(() =>
    {
        Witness gate = Gate(new Vector3(0f, 0f, 20.6f));
        SceneObject flyer = Stage.Put(new SphereCollider { Radius = 0.1f }, Vector3.Right * aside).Owner;
        Witness pilot = flyer.Add<Witness>();

        while (flyer.Position.Z < 50f)
        {
            // Stepping before the move lets the ball be known at its starting place first.
            Frames.Step(1, frame);
            flyer.Position += Vector3.Forward * (110f * frame);
        }

        Assert.Equal(fires ? ["enter", "exit"] : [], gate.Heard);
        Assert.Equal(gate.Heard, pilot.Heard);
    });

    [Fact]
    public void Origin_shifts_and_teleports_cause_no_entry_and_no_exit() => Fresh.Run(() =>
    {
        var world = new SceneObject("World");
        Witness around = Gate(Vector3.Zero, world);
        Witness behind = Gate(Vector3.Back * 300f, world);
        Witness ahead = Gate(Vector3.Forward * 300f, world);
        Body flyer = Stage.Drop(new SphereCollider(), Vector3.Zero);
        flyer.IsKinematic = true;
        Frames.Step(5);

        world.Position += Vector3.Back * 770f;
        // World and flyer shift before the same step, so nothing moves relative to anything else,
        // though the flyer's own path runs through z = -300, where a gate used to be.
        flyer.Owner.Position += Vector3.Back * 770f;
        Frames.Step(5);
        Assert.Equal(["enter"], around.Heard);
        Assert.True(around.Stays > 3);

        // Only the world jumps now. The gate ahead goes from -470 to -1240, right across the flyer
        // at -770, and must stay silent, while the gate around the flyer is truly left.
        world.Position += Vector3.Back * 770f;
        Frames.Step(5);
        Assert.Equal(["enter", "exit"], around.Heard);
        Assert.Empty(behind.Heard.Concat(ahead.Heard));
    });

    [Fact]
    public void A_trigger_crossed_in_the_very_step_of_an_origin_shift_still_fires() => Fresh.Run(() =>
    {
        Witness gate = Gate(Vector3.Forward * 0.7f);
        SceneObject flyer = Stage.Put(new SphereCollider { Radius = 0.1f }).Owner;
        Frames.Step(3);

        gate.Owner.Position += Vector3.Back * 770f;
        // Besides the common shift the flyer gains 1.4: from 0.7 before the gate to 0.7 beyond it,
        // touching it at neither end.
        flyer.Position += Vector3.Back * (770f - 1.4f);
        Frames.Step(5);

        Assert.Equal(["enter", "exit"], gate.Heard);
    });

    [Fact]
    public void A_sleeping_body_triggers_but_scenery_and_separated_layers_do_not() => Fresh.Run(() =>
    {
        LayerMatrix.Set(0, 4, meet: false);
        Stage.Floor(asTerrain: true);
        Stage.Drop(new SphereCollider(), new Vector3(1f, 0.5f, 0f)).Owner.Layer = 4;
        Body sleeper = Stage.Drop(new SphereCollider(), Vector3.Up * 0.5f);
        Frames.Until(() => sleeper.IsSleeping);

        // The gate arrives once the ball is asleep, so its entry cannot depend on movement. The
        // floor also cuts the gate but adds no second "enter".
        Witness gate = Gate(Vector3.Zero);
        Frames.Step(3);
        Assert.Equal(["enter"], gate.Heard);

        sleeper.Owner.Destroy();
        Frames.Step(3);
        Assert.Equal(["enter", "exit"], gate.Heard);
    });

    [Theory]
    [InlineData(0f, true)]
    [InlineData(3f, false)]
    public void A_fast_probe_brushes_one_tree_of_a_wood(float aside, bool brushes) => Fresh.Run(() =>
    {
        IEnumerable<Vector3> roots = Enumerable.Range(0, 10_000).Select(i => new Vector3(i % 100, 0f, i / 100) * 10f);
        var wood = new CapsuleSet(roots.Select(root => new Capsule(root, root + Vector3.Up * 9f, 0.2f)));
        Stage.Put(new CapsuleSetCollider { Set = wood });
        // Steps of 1.2 from 503.3 stop at 509.3 and 510.5, both more than the joint radius of 0.4
        // from the tree at 510, so only the path between them touches it.
        var start = new Vector3(500f + aside, 5f, 503.3f);
        Witness probe = Stage.Put(new SphereCollider { Radius = 0.2f, IsTrigger = true }, start).Owner.Add<Witness>();

        for (int i = 0; i < 9; i++)
        {
            Frames.Step(2);
            probe.Owner.Position += Vector3.Forward * 1.2f;
        }

        Assert.Equal(brushes ? ["enter", "exit"] : [], probe.Heard);
    });

    private static Witness Gate(Vector3 position, SceneObject? parent = null) =>
        Stage.Put(new BoxCollider { Size = new Vector3(4f, 4f, 0.05f), IsTrigger = true }, position, parent).Owner.Add<Witness>();
}
