/*
 * Checks the tube of cross-sections baked along a track and the waypoints that a bot's line picks
 * inside it. Baked samples a straight track with the given checkpoints, and GetWayPoints then
 * draws a line from a seed and a skill. Rock puts a box on the ground layer. Rocks added after
 * baking are unknown to the tube, so only the collision checks on the line can respond to them.
 */
namespace Varo.Tests.Race;

public sealed class BotPathTests
{
    /// <summary>
    /// Full simplicity with no safeness or targeting gives the sparsest line tested here, with one
    /// waypoint between checkpoints.
    /// </summary>
    private static BotSkill Wild => new(pathSimplicity: 1f, boostTargeting: 0f, 1f, safeness: 0f, Colour.Black);

    [Fact]
    public void The_tube_is_narrow_at_checkpoints_wide_between_them_and_ends_with_the_finish() => Fresh.Run(() =>
    {
        SplineAIPath path = Baked(2010f, 4510f);

        // The third depth was not passed in: it is the finish, which closes the list as a
        // checkpoint of its own.
        Assert.Equal([2010f, 4510f, 7300f], path.checkpointDepths, (a, b) => MathF.Abs(a - b) < 45f);
        Assert.Equal(path.samples.Length - 1, path.checkpointSampleIndexes[^1]);
        // With no ground near, 20 m rays times 0.9 give the lower bound of 18.
        Assert.InRange(path.samples[path.checkpointSampleIndexes[0]].radius, 18f, 20f);
        // Halfway between the checkpoints is (2010 + 4510) / 2 = 3260, where the tube is widest.
        Assert.InRange(path.samples.First(sample => sample.position.Z > 3250f).radius, 86f, 90f);
        Assert.All(path.samples, sample => Assert.Equal((0f, Vector3.Zero), (sample.boostAvailable, sample.boostDir)));
    });

    [Fact]
    public void A_cross_section_backs_away_from_the_ground_and_points_its_boost_at_it() => Fresh.Run(() =>
    {
        // The box is 10 m high about Y -15, so its top lies 10 m below the sampled point.
        Rock(new Vector3(0f, -15f, 0f), new Vector3(500f, 10f, 500f));

        SplineSample sample = SplineAIPath.CreateSampleAtPoint(Vector3.Zero, Vector3.Forward, betweenCpLerp: 0f);

        // Three of the eight rays stop 10 m down; the other five run their 20 m.
        float lift = (20f + 2f * 14.142f - 30f) / 4f;
        // The lift is a quarter of the rays' summed heights: (20 + 28.28 - 30) / 4 = 4.57 m.
        Near.Equal(Vector3.Up * lift, sample.position, 0.01f);
        // The boost vector reaches nine tenths of the way from the lifted centre to the ground:
        // 14.57 * 0.9 = 13.11 m.
        Near.Equal(Vector3.Down * (10f + lift) * 0.9f, sample.boostDir, 0.01f);
        Assert.Equal(0.75f, sample.boostAvailable);
        // The radius is 0.9 of the mean ray: five of 20 m, one of 10 m straight down and two
        // slanting ones of 14.14 m give 15.56 m.
        Assert.Equal((100f + 10f + 28.28f) / 8f * 0.9f, sample.radius, tolerance: 0.01f);
    });

    [Theory]
    [InlineData(1f, 0f, 0f, 1)]
    [InlineData(0f, 1f, 1f, 7)]
    public void Skill_decides_how_many_waypoints_lie_between_checkpoints(
        float simplicity, float safeness, float targeting, int between) =>
        Fresh.Run(() =>
        {
            SplineAIPath path = Baked(2010f, 4510f);

            int[] samples = [.. path.GetWayPoints(1, new BotSkill(simplicity, targeting, 1f, safeness, Colour.Black), false)
                .Select(wayPoint => wayPoint.sampleIndex)];

            // Two waypoints come before the first checkpoint, and the last waypoint is the finish.
            // With one between, the checkpoints are waypoints 2, 4 and 6 of seven; with seven
            // between, they are 2, 10 and 18 of nineteen.
            int[] atCheckpoints = [2, 3 + between, 4 + 2 * between];
            Assert.Equal(path.checkpointSampleIndexes, atCheckpoints.Select(i => samples[i]));
            Assert.Equal(5 + 2 * between, samples.Length);
        });

    [Fact]
    public void The_seed_alone_decides_the_line_and_it_stays_inside_the_tube() => Fresh.Run(() =>
    {
        SplineAIPath path = Baked(2010f, 4510f);
        Vector3[] Line(int seed) => [.. path.GetWayPoints(seed, Wild, precious: true).Select(wayPoint => wayPoint.position)];

        Vector3[] first = Line(3);
        // A frame passes between the draws, so a line that depended on the frame would differ.
        Frames.Step();

        Assert.Equal(first, Line(3));
        Assert.NotEqual(first, Line(4));
        Assert.All(
            path.GetWayPoints(3, Wild, false), at => Assert.True(at.offset.Length() <= path.samples[at.sampleIndex].radius));
    });

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_line_is_bent_round_ground_that_lies_between_its_waypoints(int seed) => Fresh.Run(() =>
    {
        // The tube climbs over a hill that lies between two waypoints of the plain line.
        SplineAIPath path = Baked(2010f, 4510f);
        foreach (SplineSample sample in path.samples)
        {
            // The height is 200 m at 300 m from the hill's middle, 100 m at 450 m and zero at 600
            // m.
            sample.position.Y = 200f * Maths.InverseLerp(600f, 300f, MathF.Abs(sample.position.Z - 2640f));
            sample.radius = 15f;
        }

        // Counted before the rock exists, so that the later line can be seen to have gained
        // waypoints.
        int plainCount = path.GetWayPoints(seed, Wild, false).Count;
        // The rock's top is at 80 m and the tube's underside there at 200 - 15 = 185 m, so a way
        // over exists.
        Rock(new Vector3(0f, 0f, 2640f), new Vector3(400f, 160f, 200f));
        List<WayPoint> line = path.GetWayPoints(seed, Wild, precious: true);

        Assert.True(line.Count > plainCount);
        Assert.DoesNotContain(line.Zip(line.Skip(1)), pair => SplineAIPath.IsCollisionBetweenPoints(pair.First, pair.Second));
    });

    [Fact]
    public void The_even_step_repairs_touch_only_the_two_waypoints_either_side_of_a_wall() => Fresh.Run(() =>
    {
        SplineAIPath path = Baked(2010f, 4510f);
        List<WayPoint> line = path.GetWayPoints(5, Wild, false);
        // The offsets are copied first because both collision checks change the waypoints in
        // place.
        Vector3[] plain = [.. line.Select(wayPoint => wayPoint.offset)];
        Rock(new Vector3(0f, 0f, (line[3].position.Z + line[4].position.Z) / 2f), new Vector3(2000f, 2000f, 1f));

        int hits = SplineAIPath.CheckForCollisions2(line);

        // The line steps forty metres at a time, so a wall a metre thick is crossed once.
        Assert.Equal(1, hits);
        Vector3[] shrunk = [.. plain.Select((offset, i) => i is 3 or 4 ? offset * 0.7f : offset)];
        Assert.Equal(shrunk, line.Select(wayPoint => wayPoint.offset), (a, b) => Vector3.Distance(a, b) < 1e-3f);

        // The wall fills the tube, so every redraw fails and the waypoints on either side are drawn afresh.
        path.CheckForCollisions1(line);
        // Compared with the shrunk offsets, not the plain ones, because the first check has
        // already scaled waypoints 3 and 4.
        bool[] redrawn = [.. line.Select((wayPoint, i) => Vector3.Distance(wayPoint.offset, shrunk[i]) > 1e-3f)];
        Assert.Equal([false, false, false, true, true, false, false], redrawn);
    });

    [Fact]
    public void Baking_every_path_gives_each_course_under_the_parent_the_tube_of_its_own_checkpoints() => Fresh.Run(() =>
    {
        GameContent.Register();
        var courses = new SceneObject("Courses");
        SplineTestA wide = courses.AddChild("Wide").Add(Finely(2010f, 4510f));
        SplineTestA tight = courses.AddChild("Tight").Add(Finely(1510f, 3010f, 5010f));
        // This path exists before the bake, which has to refill it and not add a second one.
        SplineAIPath kept = tight.Owner.Add<SplineAIPath>();
        SceneObject sign = courses.AddChild("Sign");

        courses.Add<SampleAllPaths>().Sample();

        Assert.Same(kept, tight.Owner.Get<SplineAIPath>());
        Assert.Null(sign.Get<SplineAIPath>());
        Assert.Equal([2010f, 4510f, 7300f], wide.Owner.Get<SplineAIPath>()!.checkpointDepths, (a, b) => MathF.Abs(a - b) < 45f);
        Assert.Equal([1510f, 3010f, 5010f, 7300f], kept.checkpointDepths, (a, b) => MathF.Abs(a - b) < 45f);
        Assert.All([kept, wide.Owner.Get<SplineAIPath>()!], path => Assert.InRange(path.samples.Length, 20, 2000));
    });

    private static SplineAIPath Baked(params float[] checkpoints)
    {
        var path = new SplineAIPath();
        path.SampleSpline(Finely(checkpoints));
        return path;
    }

    /// <summary>Many short segments, as on a real course: the parameter snaps to a point within a hundredth of a segment.</summary>
    private static SplineTestA Finely(params float[] checkpoints)
    {
        SplineTestA track = Tracks.Straight(checkpoints);
        track.points = [.. Enumerable.Range(0, 41).Select(i => Vector3.Forward * (i * 200f))];
        // A third of the spacing is the handle length at which a straight cubic Bezier runs at
        // constant speed, so the parameter stays proportional to distance.
        track.tangents = [.. track.points.Select(_ => Vector3.Forward * (200f / 3f))];
        return track;
    }

    private static void Rock(Vector3 centre, Vector3 size) =>
        new SceneObject("Rock") { Position = centre, Layer = Layers.Ground }.Add(new BoxCollider { Size = size });
}
