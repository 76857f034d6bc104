/*
 * Flies parachutists about a round circuit and checks their positions when the origin moves and
 * when they start low. Circuit builds the loop together with its ParachuteController, and Flyer
 * hands an object over at 60 m/s. Circuit has to run first, because TakeTheWheel is static and is
 * given no controller.
 */
namespace Varo.Tests.Race;

public sealed class ParachuteTests
{
    private const float HEIGHT = 400f;

    [Fact]
    public void A_move_of_the_origin_carries_every_parachutist_along_whether_it_has_joined_the_circuit_or_not() => Fresh.Run(() =>
    {
        NormalisedSpline circuit = Circuit(radius: 100f);
        SceneObject joining = Flyer("Joining", circuit.GetPosAtPoint(0.5f));
        SceneObject approaching = Flyer("Approaching", new Vector3(0f, HEIGHT, 2000f));
        // One flyer starts on the loop. The other is 1900 m outside it and covers only about 180 m
        // in three seconds at its starting speed, so it is still approaching.
        Frames.Seconds(3f);

        foreach (Vector3 move in (Vector3[])[new(0f, 50f, -700f), new(30f, -20f, 800f)])
        {
            (Vector3 joined, Vector3 coming) = (joining.Position, approaching.Position);
            // MoveOrigin takes the whole new offset, not a step, so the move is added to the
            // current one. The positions are compared before a frame runs, so no flight is mixed
            // in.
            FloatingOrigin.MoveOrigin(FloatingOrigin.Offset + move);
            Near.Equal(joined + move, joining.Position);
            Near.Equal(coming + move, approaching.Position);
            Frames.Step();
        }
    });

    [Fact]
    public void Nobody_sinks_below_three_hundred_metres() => Fresh.Run(() =>
    {
        NormalisedSpline circuit = Circuit(radius: 100f);
        SceneObject low = Flyer("Low", circuit.GetPosAtPoint(0.5f) with { Y = 310f });

        Frames.Seconds(20f);

        // It ends at 300 m exactly, though the circuit itself lies at 400 m.
        Assert.Equal(300f, low.Position.Y, tolerance: 0.01f);
    });

    /// <summary>A round loop at <see cref="HEIGHT"/> about the world's centre.</summary>
    private static NormalisedSpline Circuit(float radius)
    {
        // The usual handle length, about 4/3 * (√2 - 1), with which a cubic Bezier imitates a
        // quarter circle of radius one.
        const float ROUNDNESS = 0.5523f;
        Vector3[] joints = [Vector3.Left, Vector3.Back, Vector3.Right, Vector3.Forward, Vector3.Left];
        // An arc adds two handles and its end point, so four arcs and the first joint make 1 + 4 *
        // 3 = 13 points. Left stands at both ends of the joints to close the loop.
        IEnumerable<Vector3> points = joints.Zip(joints[1..]).SelectMany(arc =>
            (Vector3[])[arc.First + arc.Second * ROUNDNESS, arc.Second + arc.First * ROUNDNESS, arc.Second]);

        var root = new SceneObject("Circuit") { Position = Vector3.Up * HEIGHT };
        BezierSpline loop = root.Add(new BezierSpline
        {
            points = [.. points.Prepend(joints[0]).Select(point => point * radius)],
            modes = [.. joints.Select(_ => BezierControlPointMode.Mirrored)],
            loop = true,
        });
        NormalisedSpline path = root.Add(new NormalisedSpline { baseSpline = loop });
        path.CreateNormaliseCurve();
        root.Add(new ParachuteController { path = path });
        Frames.Step();
        return path;
    }

    private static SceneObject Flyer(string name, Vector3 at)
    {
        var flyer = new SceneObject(name) { Position = at, Forward = Vector3.Forward };
        ParachuteController.TakeTheWheel(flyer, currentSpeed: 60f);
        return flyer;
    }
}
