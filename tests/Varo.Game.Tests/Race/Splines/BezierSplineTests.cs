/*
 * Exercises the Bezier classes of the race: evaluating and editing splines, storing them, spacing
 * them evenly, and moving objects along them. Straight builds the usual subject, a spline whose
 * control point i lies at x = i, so a position also tells how far along the spline it is. Tests
 * that need uneven speed or bends set their own points. Expected values are worked out by hand
 * from the cubic formula, and the movers are checked after a stretch of simulated time.
 */
namespace Varo.Tests.Race;

public sealed class BezierSplineTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.5f, 4.5f)]
    [InlineData(1f, 9f)]
    [InlineData(7f, 9f)]
    public void The_parameter_is_spread_over_the_curves_and_the_point_placed_by_the_object(float t, float x) => Fresh.Run(() =>
    {
        // Three curves span x = 0 to 9, so t = 0.5 falls halfway along the middle curve, at 4.5,
        // and t outside 0 to 1 is clamped. The object's turn carries +x to +z and its scale
        // doubles it. Velocity is taken per curve, 3 times the spacing of 1 times the scale of 2,
        // giving 6; neither the number of curves nor the object's position enters it.
        BezierSpline spline = Straight(curves: 3);
        spline.Owner.Pose = new Pose(new Vector3(0f, 5f, 0f), Quaternion.FromAngles(0f, -90f, 0f));
        spline.Owner.LocalScale = new Vector3(2f);

        Near.Equal(new Vector3(0f, 5f, 2f * x), spline.GetPoint(t));
        Near.Equal(new Vector3(0f, 0f, 6f), spline.GetVelocity(t));
    });

    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(0.5f, 2.75f, 1f)]
    [InlineData(1f, 3f, -1f)]
    public void A_single_curve_is_placed_by_its_object_and_resets_to_a_straight_line(float t, float x, float heading) => Fresh.Run(() =>
    {
        BezierCurve curve = new SceneObject("Curve") { Position = Vector3.Up }.Add<BezierCurve>();
        // The handle at 4 overshoots the end at 3, so the curve arrives heading backwards.
        // Halfway, x is (1 + 3 * 2 + 3 * 4 + 3) / 8 = 2.75.
        curve.points = [new(1f, 0f, 0f), new(2f, 0f, 0f), new(4f, 0f, 0f), new(3f, 0f, 0f)];

        // The ends are the first and last points, and the speed there is three times the way to the neighbouring handle.
        Near.Equal(new Vector3(x, 1f, 0f), curve.GetPoint(t));
        Near.Equal(new Vector3(3f * heading, 0f, 0f), curve.GetVelocity(t));
        Near.Equal(new Vector3(heading, 0f, 0f), curve.GetDirection(t));

        // The middle shifts from 2.75 to 2.5, which is where evenly spaced points from 1 to 4 put
        // it.
        curve.Reset();
        Near.Equal(new Vector3(2.5f, 1f, 0f), curve.GetPoint(0.5f));
    });

    [Theory]
    [InlineData(BezierControlPointMode.Free, 4f, 0f)]
    [InlineData(BezierControlPointMode.Aligned, 3f, -1f)]
    [InlineData(BezierControlPointMode.Mirrored, 3f, -2f)]
    public void The_opposite_handle_follows_by_the_joints_mode(BezierControlPointMode mode, float x, float y) => Fresh.Run(() =>
    {
        BezierSpline spline = Straight(curves: 2);
        spline.SetControlPointMode(3, mode);

        // Handle 2 goes from one unit left of the joint at (3, 0) to two units above it. Free
        // leaves handle 4 at (4, 0), Aligned turns it to point straight down at its own length of
        // 1, and Mirrored also copies the length of 2.
        spline.SetControlPoint(2, new Vector3(3f, 2f, 0f));

        Near.Equal(new Vector3(x, y, 0f), spline.GetControlPoint(4));
    });

    [Fact]
    public void The_joint_that_closes_a_loop_takes_both_ends_and_their_handles_along() => Fresh.Run(() =>
    {
        BezierSpline spline = Straight(curves: 2);
        spline.Loop = true;
        // Copied after the loop is closed, because closing it may move points itself and the
        // comparison must show the one edit alone.
        Vector3[] before = [.. spline.points];

        spline.SetControlPoint(0, Vector3.Up);

        // Points 0 and 6 are the shared joint, and 1 and 5 are its handles; the three between them
        // stay put.
        Assert.Equal([1f, 1f, 0f, 0f, 0f, 1f, 1f], spline.points.Zip(before, (now, then) => (now - then).Y));
        // Opening the loop parts the ends again, leaving the last point one unit to the left of
        // the first.
        spline.Loop = false;
        Near.Equal(Vector3.Right, spline.points[0] - spline.points[^1]);
    });

    [Fact]
    public void Curves_are_added_and_removed_with_their_modes() => Fresh.Run(() =>
    {
        BezierSpline spline = Straight(curves: 2);

        // Appended points stand 0.06, 0.18 and 0.36 beyond the old end at 6, so a new curve starts
        // out very short.
        spline.AddCurve(0, CurveSpawn.End);
        Assert.Equal([6.06f, 6.18f, 6.36f], spline.points[7..].Select(point => MathF.Round(point.X, 2)));
        // The index names a control point, not a curve. The same offsets appear behind joint 3,
        // but in falling order along the array.
        spline.AddCurve(3, CurveSpawn.Right);
        Assert.Equal([3.36f, 3.18f, 3.06f], spline.points[4..7].Select(point => MathF.Round(point.X, 2)));
        spline.AddCurve(0, CurveSpawn.Left);
        spline.RemoveCurve(2);
        Assert.Equal((4, 5), (spline.CurveCount, spline.modes.Length));

        // Four curves have 13 points, so 12 is the last one. Removing there drops the curve
        // appended first, and the spline ends at x = 6 again.
        spline.RemoveCurve(12);
        Assert.Equal((3, 4, 6f), (spline.CurveCount, spline.modes.Length, spline.points[^1].X));
        // Three curves leave points 0 to 9, which makes 10 the first index out of range. Point 3
        // in the next check does exist, so that refusal is due to the enum value.
        Assert.Throws<ArgumentOutOfRangeException>(() => spline.RemoveCurve(10));
        Assert.Throws<ArgumentOutOfRangeException>(() => spline.AddCurve(3, (CurveSpawn)9));
    });

    [Fact]
    public void A_spline_survives_its_stored_form_and_ignores_one_without_points() => Fresh.Run(() =>
    {
        BezierSpline spline = Straight(curves: 2);
        spline.SetControlPointMode(3, BezierControlPointMode.Mirrored);
        spline.SetControlPoint(4, new Vector3(4f, 1.5f, -2f));

        string text = FileIO.SerializeToString(spline.Convert(), false);
        Assert.Contains("""{"x":4,"y":1.5,"z":-2}""", text);
        // The copy starts with fewer curves than the stored spline, so loading has to replace its
        // arrays and not just fill them.
        BezierSpline copy = Straight(curves: 1);
        copy.UpdateValues(FileIO.Deserialize<BezierSerializable>(text, false));
        // This form has a mode but no points. It must change nothing, or the modes compared below
        // would differ.
        copy.UpdateValues(new BezierSerializable { modeIndexs = [2] });

        Assert.Equal(spline.points, copy.points);
        Assert.Equal(spline.modes, copy.modes);
    });

    [Fact]
    public void A_normalised_spline_moves_evenly_however_its_handles_bunch() => Fresh.Run(() =>
    {
        // The handles crowd near the start: at t = 0.5 the plain curve has only reached (3 * 1 + 3
        // * 2 + 100) / 8 = 13.6, where even movement needs 50.
        BezierSpline bunched = new SceneObject("Path").Add(
            new BezierSpline { points = [Vector3.Zero, Vector3.Right, Vector3.Right * 2f, Vector3.Right * 100f] });
        NormalisedSpline even = bunched.Owner.Add(new NormalisedSpline { baseSpline = bunched });

        even.CreateNormaliseCurve();

        Assert.All(
            [0f, 0.25f, 0.5f, 0.75f, 1f], share => Assert.Equal(100f * share, even.GetPosAtPoint(share).X, tolerance: 0.5f));
    });

    [Fact]
    public void A_reversed_run_goes_from_end_to_start_calls_back_once_and_removes_its_object() => Fresh.Run(() =>
    {
        var runner = new SceneObject("Runner");
        int calls = 0;
        runner.Add(new RunSpline()).Begin(Straight(curves: 1), time: 2f, () => calls++, reverse: true);

        // A quarter of the two seconds has passed, so a reversed run stands at three quarters of
        // the way, 0.75 * 3 = 2.25.
        Frames.Seconds(0.5f);
        Assert.Equal(2.25f, runner.Position.X, tolerance: 0.05f);
        Frames.Seconds(2f);
        Assert.Equal((1, false), (calls, runner.IsAlive()));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_ambient_mover_rests_while_far_away_and_at_the_end_wraps_or_switches_off(bool loop) => Fresh.Run(() =>
    {
        SceneObject prop = Straight(curves: 1).Owner;
        SceneObject mover = prop.AddChild("Bird");
        // Dividing by the length of the scale makes the mover cover one unit a second. In four
        // seconds it goes 4 units along a path of 3: looping brings it round to 1, otherwise it
        // stays at 3 and the prop is switched off.
        float speed = 1f / prop.LocalScale.Length();
        prop.Add(new AnimateAlongSpline { path = prop.Require<BezierSpline>(), mover = mover, loop = loop, speed = speed });
        var camera = new SceneObject("Camera") { Position = Vector3.Up * 1300f };
        AnimateAlongSpline.SetCamera(camera);

        // With the camera 1300 units away the mover is hidden and has made no headway, so the four
        // seconds counted below start from x = 0.
        Frames.Step(20);
        Assert.Equal((false, 0f), (mover.Active, mover.Position.X));

        camera.Position = Vector3.Zero;
        Frames.Seconds(4f);
        Assert.Equal(loop, prop.Active);
        Assert.Equal(loop ? 1f : 3f, mover.Position.X, tolerance: 0.05f);
    });

    [Fact]
    public void A_node_chain_passes_through_its_nodes_with_quarter_chord_tangents()
    {
        List<BezierPoint> chain = [new(), new() { position = new(4f, 0f, 3f) }, new() { position = new(0f, 0f, 6f) }];

        BezierPoint.SetTangets(chain);

        // The first tangent is a quarter of the way to the next node, (4, 0, 3) / 4. The middle
        // node's runs parallel to the line joining its neighbours, with a quarter of the 5 units
        // to the node before as its length; it points along the direction of travel even on the
        // backward side.
        Near.Equal(new Vector3(1f, 0f, 0.75f), chain[0].tangentFwd);
        Near.Equal(new Vector3(0f, 0f, 1.25f), chain[1].tangentBwd);
        // With two segments, 0.504 is 0.008 into the second, close enough to the node to return
        // its exact position.
        Assert.Equal(chain[1].position, BezierPoint.GetPointAtNormPos(0.504f, chain));
        Assert.Equal(chain[2].position, BezierPoint.GetPointAtNormPos(1f, chain));
        // This is the middle of the first segment, whose second handle is the node minus its
        // backward tangent, (4, 0, 1.75). So x = (3 * 1 + 3 * 4 + 4) / 8 = 2.375.
        Near.Equal(new Vector3(2.375f, 0f, 1.3125f), BezierPoint.GetPointAtNormPos(0.25f, chain));
    }

    /// <summary>Control point i lies at x = i.</summary>
    private static BezierSpline Straight(int curves) => new SceneObject("Path").Add(new BezierSpline
    {
        points = [.. Enumerable.Range(0, 3 * curves + 1).Select(i => Vector3.Right * i)],
        modes = new BezierControlPointMode[curves + 1],
    });
}
