/*
 * Checks what helps or guides a flyer along the course: the catch-up factor, the moving world
 * origin, trails, the boundary warning and stretched lines. Apart from the catch-up formula, which
 * is called directly, the tests place objects in a fresh scene, step frames and compare positions
 * or colours. The floating origin is shared static state, so positions after a move only make
 * sense together with its offset.
 */
namespace Varo.Tests.Flight;

public sealed class CourseAidTests
{
    /// <summary>
    /// The rows give the own z, the gap to the leader and the factor. A gap of 125 earns 0.1 extra
    /// at z 1000, but half of that at 4197.5 and nothing at 5000, while large gaps stop at 1.2.
    /// </summary>
    [Theory]
    [InlineData(1000f, 0f, 1f)]
    [InlineData(1000f, 50f, 1f)]
    [InlineData(1000f, 125f, 1.1f)]
    [InlineData(1000f, 900f, 1.2f)]
    [InlineData(4197.5f, 125f, 1.05f)]
    [InlineData(5000f, 900f, 1f)]
    public void Catch_up_grows_with_the_gap_and_fades_before_the_finish(float z, float behind, float factor) =>
        Assert.Equal(factor, Rubberbanding.FactorAt(z, z + behind), 1e-4f);

    [Fact]
    public void The_origin_moves_at_the_trigger_plane_and_trails_move_with_it() => Fresh.Run(() =>
    {
        SceneObject flyer = new SceneObject("Flyer").With(new OriginMover()).With(new FloatingTrail());
        TrailRibbon trail = flyer.Add(new TrailRibbon { Seconds = 10f });
        flyer.Position = new Vector3(30f, 200f, 19.99f);
        // These frames let the trail record points just short of the trigger plane, so that there
        // is something to carry along when the origin moves.
        Frames.Step(3);
        List<Vector3> heard = [];
        FloatingOrigin.OnOriginMovedDelta += heard.Add;
        FloatingOrigin.OnOriginMoved += _ => heard.Add(flyer.Position);
        Assert.Equal(Vector3.Zero, FloatingOrigin.Offset);

        flyer.Position = new Vector3(30f, 200f, 25f);
        Frames.Step();

        // OnOriginMoved comes first and sees the flyer already shifted to 750 m behind zero; the
        // delta follows. The recorded trail point takes the same delta: 19.99 - 775 = -755.01.
        Assert.Equal([new(0f, 0f, -750f), new(-30f, -200f, -775f)], heard);
        var points = new Vector3[TrailRibbon.MAX_POINTS];
        Assert.NotEqual(0, trail.GetPoints(points));
        Near.Equal(new Vector3(0f, 0f, -755.01f), points[0]);
    });

    [Fact]
    public void A_trail_of_a_fixed_colour_shows_at_once_and_fades_in_between_one_and_three_seconds() => Fresh.Run(() =>
    {
        var racer = new SceneObject("Racer");
        TrailRibbon trail = racer.AddChild("Trail").Add<TrailRibbon>();
        // The trail starts hidden, so finding it active later proves that the setter switched it
        // on.
        trail.Owner.Active = false;
        racer.Add(new TrailColourSetter { setManually = true, manualTrail = 2, trailRenderer = trail });
        Colour colour = PartyMediator.GetColourForOrder(2);

        // The waits add up, so alpha is read after one, two and three seconds. The end of the
        // trail keeps half the alpha of its start.
        foreach ((float seconds, float alpha) in ((float, float)[])[(1f, 0f), (1f, 0.5f), (1f, 1f)])
        {
            Frames.Seconds(seconds);
            Assert.True(trail.Owner.Active);
            Assert.Equal((colour, colour), (trail.StartColour.WithAlpha(colour.A), trail.EndColour.WithAlpha(colour.A)));
            Assert.Equal(alpha, trail.StartColour.A, 1e-3f);
            Assert.Equal(alpha * 0.5f, trail.EndColour.A, 1e-3f);
        }
    });

    // Each stretch of edge starts exactly on its own line, 500 m out, and widens by 0.1 m for each metre.
    [Theory]
    [InlineData(10f, 980f, 600f)]
    [InlineData(-10f, 2480f, -550f)]
    [InlineData(10f, -120f, 490f)]
    [InlineData(10f, 11_000f, 802f)]
    public void The_boundary_warning_stands_ahead_on_the_nearer_edge(float x, float z, float edgeX) => Fresh.Run(() =>
    {
        // The handler is given no references; the scene offers it only these object names.
        var warning = new SceneObject("HUD_BoundaryWarning");
        foreach ((string name, float side) in ((string, float)[])[("Left", -1f), ("Right", 1f)])
        {
            for (int i = 0; i < 5; i++)
            {
                var line = new SceneObject($"Boundary_{name}_{i + 1}") { Position = new Vector3(500f * side, 0f, 2000f * i) };
                line.Right = new Vector3(0.1f * side, 0f, 1f);
            }
        }

        SceneObject flyer = new SceneObject("Flyer").With(new OutOfBoundsMarkerHandler());
        // The origin is moved before the flyer is placed, so a handler that ignored the offset
        // would miss the edge. The expected spot is 20 m ahead and 5 m below the flyer: z 2480
        // gives 2500, which is 500 m along the second stretch, so the edge is at 500 + 50 = 550.
        FloatingOrigin.MoveOrigin(new Vector3(-300f, -4000f, -770f));
        flyer.Position = new Vector3(x, 3000f, z) + FloatingOrigin.Offset;
        Frames.Step();

        Near.Equal(new Vector3(edgeX, 2995f, z + 20f), warning.Position - FloatingOrigin.Offset, 0.05f);
    });

    [Fact]
    public void A_line_stays_stretched_to_its_target_and_an_anchor_leaves_for_the_worlds_zero() => Fresh.Run(() =>
    {
        var carrier = new SceneObject("Carrier") { Position = new Vector3(4f, 5f, 6f) };
        SceneObject anchor = carrier.AddChild("Anchor", Vector3.One).With(new DeparentToOrigin());
        LineRibbon line = new SceneObject("Line") { Position = Vector3.Up }.Add(new LineRibbon { InWorldSpace = true });
        var target = new SceneObject("Target");
        line.Owner.Add(new LineBetweenPoints { line = line, target = target });
        Frames.Step();
        // The anchor began at (5, 6, 7) in the world, so both the parent and the old offset must
        // be gone.
        Assert.Equal((null, Vector3.Zero), (anchor.Parent, anchor.Position));

        target.Position = new Vector3(3f, 0f, 8f);
        Frames.Step();
        Assert.Equal((2, Vector3.Up, target.Position), (line.Count, line[0], line[1]));
    });
}
