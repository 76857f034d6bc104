/*
 * Checks the rings of the generated course: which ones each mode builds, where they stand, what a
 * crossing pays or costs, and how the standings are shown. Most tests enter a mode, jump and then
 * call Cross once for each ring in course order, so the order of the calls decides which ring an
 * offset is measured against. Results are read from the final ScoreData, from the checkpoint event
 * or from texts under the flyer. The zone test skips the flight and scores points on a template
 * directly.
 */
using static Varo.Tests.Race.OpenAirRace;

namespace Varo.Tests.Race;

public sealed class RingTests
{
    [Theory]
    [InlineData(GameMode.Race, "Checkpoint Checkpoint Checkpoint Checkpoint FinishLine", 1)]
    [InlineData(GameMode.ScoreChallenge, "Score_Bullseye Score_Small Score_Hole Score_Trio Score_Compound FinishLine", 0)]
    public void Each_mode_builds_its_own_rings_and_all_share_the_signs(
        GameMode mode, string rings, int markers) => Fresh.Run(() =>
    {
        Enter(mode);
        SceneObject[] Built(string name) => [.. Scenes.AllRoots().Where(root => root.Name == $"RingPrefab_{name}")];

        // Cuts the shared prefix off, so "RingPrefab_Score_Hole" is compared as "Score_Hole".
        Assert.Equal(rings, string.Join(' ', Course.Rings.Select(ring => ring.Name["RingPrefab_".Length..])));
        Assert.Equal((5, markers), (GameEventMediator.CheckpointAmount, Built("PathMarker").Length));
        // Scene positions include the floating origin's offset, which is taken off to compare with
        // fixed course coordinates.
        Assert.Equal(7300f, Course.Rings[^1].Position.Z - FloatingOrigin.Offset.Z, tolerance: 0.01f);
        Near.Equal(Vector3.Forward, Course.Rings[^1].Forward);

        Assert.True(Course.TryLocate(2410f, out Pose track));
        Vector3[] sides = [Vector3.Up, Vector3.Right, Vector3.Down, Vector3.Left];
        Assert.Equal(4, Built("ArrowSign").Length);
        // Zip pairs the signs with the sides by order, so the signs must be found in the order up,
        // right, down, left. Each sits 36 m from the track's centre with its up axis pointing
        // outwards.
        foreach ((SceneObject arrow, Vector3 side) in Built("ArrowSign").Zip(sides))
        {
            Near.Equal(track * (side * 36f), arrow.Position - FloatingOrigin.Offset, 0.01f);
            Near.Equal(track.Rotation * side, arrow.Up);
        }
    });

    [Fact]
    public void Two_missed_rings_cost_five_seconds_each() => Fresh.Run(() =>
    {
        Enter(GameMode.TimeAttack);
        Jump();

        // The edge of the ring lies between 23.9 and 24.1, so the first crossing clears it and the
        // second misses. The crossing 300 below is the other miss, which makes 2 × 5 = 10 seconds.
        Cross(right: 23.9f);
        Cross(right: 24.1f);
        Assert.Contains("RING MISSED", TextsUnder(Flyer.Owner));
        Cross(up: -300f);
        Finish(secondsPerRing: 1f);

        ScoreData result = OwnResult;
        Assert.False(result.disqualified);
        Assert.Equal((3, 10f), (result.breakdown.clearedCheckpoints, result.breakdown.totalPenilisation));
        // The raw score is far below the 10 penalty seconds, so it does not contain them.
        Assert.Equal(2.18f, result.breakdown.rawScore, tolerance: 0.05f);
    });

    [Fact]
    public void Score_rings_pay_by_the_zone_that_is_crossed() => Fresh.Run(() =>
    {
        Enter(GameMode.ScoreChallenge);
        List<(bool Inside, int Points)> passes = [];
        SplineTestA.OnCheckpointPassed += (_, _, inside, points, _, _) => passes.Add((inside, points));
        Jump();

        // The rings come as Bullseye, Small, Hole, Trio, Compound and the finish line. 4.9 is
        // within the bullseye's best zone, 13.1 is outside the small ring and 10.9 is still in the
        // part of the hole ring that pays nothing. The paid passes give 1000 + 1000 + 500 = 2500.
        Cross(right: 4.9f);
        Cross(right: 13.1f);
        Cross(right: 10.9f);
        CrossAt("Pivot_Bullseye 2");
        CrossAt("Pivot_Medium");
        Cross();

        Assert.Equal([(true, 1000), (false, 0), (false, 0), (true, 1000), (true, 500), (true, 0)], passes);
        Assert.Equal((2500f, false), (OwnResult.breakdown.GetTotalScore(), OwnResult.disqualified));
        Frames.Step(2);
        Assert.Contains("SCORE: 2500", TextsUnder(Flyer.Owner));

        static void CrossAt(string pivot)
        {
            // The pivot's world position is turned into the next ring's own space, where X and Y
            // are the sideways and upward offsets that Cross takes.
            Vector3 spot = Course.NextRing!.ToLocalPoint(Course.NextRing.FindDeep(pivot)!.Position);
            Cross(spot.X, spot.Y);
        }
    });

    /// <summary>
    /// Several rows sit beside a zone's edge: a hole ring pays 0 at 11 and 500 at 11.1. The
    /// reversed rings are tried above and below the centre, where the same distance pays
    /// differently: a reversed trio gives 1000 at 19 and 200 at -19.
    /// </summary>
    [Theory]
    [InlineData(RingType.Bullseye, 0f, 5f, 500)]
    [InlineData(RingType.Bullseye, 0f, 13f, 200)]
    [InlineData(RingType.Small, 0f, 0f, 200)]
    [InlineData(RingType.Hole, 0f, 11f, 0)]
    [InlineData(RingType.Hole, 0f, 11.1f, 500)]
    [InlineData(RingType.TrioReversed, 0f, 12.9f, 500)]
    [InlineData(RingType.TrioReversed, 0f, 19f, 1000)]
    [InlineData(RingType.TrioReversed, 0f, -19f, 200)]
    [InlineData(RingType.CompoundReversed, 0f, 14f, 1000)]
    [InlineData(RingType.CompoundReversed, 0f, -10f, 200)]
    [InlineData(RingType.CompoundReversed, 20f, 0f, 0)]
    public void The_zones_of_a_score_ring_lie_where_its_template_puts_them(
        RingType type, float x, float y, int points) => Fresh.Run(() =>
    {
        // No mode is entered here, so the race content has to be registered before its templates
        // can be loaded.
        Content.Race.RaceContent.Register();
        SceneObject ring = Library.Load<Template>(RingKit.TemplateName(type))!.Sample;

        Assert.Equal(points, (int)RingScoring.Score(ring, type, new Vector2(x, y)));
    });

    [Fact]
    public void The_board_shows_the_first_three_then_the_player_and_those_behind() => Fresh.Run(() =>
    {
        Enter(GameMode.Race);
        Jump();
        User[] bots = [.. PartyMediator.Users.Where(user => user.isBot)];
        // Zip stops at the fifth time, so bots[5] has no time yet. The five times are all ahead of
        // the player, who crosses after a second and so comes sixth.
        foreach ((User bot, float time) in bots.Zip([0.1f, 0.2f, 0.3f, 0.4f, 0.5f]))
        {
            GameEventMediator.AddCheckpointTime(0, new UserPair<float>(bot, time), inside: true);
        }

        Frames.Seconds(1f);
        Cross();
        Frames.Seconds(1.2f);
        Assert.Equal(["1", "2", "3", "6"], Places());

        // 65.25 s is one minute and 5.25 s, shown as "1:05.250". It puts this bot seventh, right
        // behind the player.
        GameEventMediator.AddCheckpointTime(0, new UserPair<float>(bots[5], 65.25f), inside: true);
        Frames.Step(2);
        Assert.Equal(["1", "2", "3", "6", "7"], Places());
        Assert.Contains("1:05.250", TextsUnder(Flyer.Owner));
        Frames.Seconds(2.5f);
        Assert.Empty(Places());

        static IEnumerable<string> Places() =>
            Flyer.Owner.GetAllInChildren<TextSplatter>().Select(row => row._timepassPosition?.Text).OfType<string>();
    });
}
