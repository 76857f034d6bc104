/*
 * Holds the baked race courses against CourseRules.Broken, which yields a text for each rule that
 * a course breaks. One test expects no such text for the courses of five maps, another compares
 * checkpoint counts with the map designs, and the last spoils a sound course in ten ways and
 * expects the matching text. Where the rules are run, the map's scenery is built first, because
 * they also measure the distance to the ground.
 */
using Varo.Bake.Courses;
using Varo.Content.Maps;
using Varo.Content.Race;

namespace Varo.Bake.Tests.Courses;

public sealed class CourseRulesTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_committed_courses_keep_the_rules_on_the_scenery_as_it_is_now(int map) => Fresh.Run(() =>
    {
        SceneryPlan.Of(MapDesign.All[map]).Build();
        RaceLayout layout = RaceLayouts.Of(map);

        Assert.Equal((20, 60), (layout.Courses.Length, layout.Collectables.Length));
        Assert.Empty(layout.Courses.SelectMany(CourseRules.Broken));
    });

    [Fact]
    public void A_course_whose_design_sets_its_checkpoints_was_baked_with_that_many() => Fresh.Run(() =>
    {
        (int Map, int Course, int Wanted)[] set =
        [
            .. from map in Enumerable.Range(0, MapDesign.All.Count)
               from course in Enumerable.Range(0, MapDesign.All[map].Skies.Count)
               where MapDesign.All[map].Checkpoints(course) is not null
               select (map, course, MapDesign.All[map].Checkpoints(course)!.Value),
        ];

        // Without this an empty set would let the check below pass without comparing anything.
        Assert.NotEmpty(set);
        Assert.All(set, one => Assert.Equal(
            one.Wanted, RaceLayouts.Of(one.Map).Courses[one.Course].Placements.Count(ring => ring.Type == RingType.Checkpoint)));
    });

    [Fact]
    public void A_spoilt_course_is_rejected_with_the_rule_that_it_breaks() => Fresh.Run(() =>
    {
        SceneryPlan.Of(MapDesign.All[0]).Build();
        CourseData sound = RaceLayouts.Of(0).Courses[0];
        Placement[] rings = sound.Placements;
        // The distance of the second track point, measured from the curve itself so that a ring
        // can be put exactly on it.
        float onAPoint = TrackCurve.MeasureDistances(sound.Points, sound.Tangents)[1];

        (CourseData Course, string Complaint)[] spoilt =
        [
            (Moved(0, new Vector3(0f, 5f, 0f)), "does not start at the platform"),
            (Moved(10, new Vector3(0f, 0f, -400f)), "does not rise in z"),
            (Moved(^1, new Vector3(0f, 0f, -100f)), "last segment"),
            (Moved(20, new Vector3(0f, -70f, 0f)), "the ground is within"),
            (Moved(20, new Vector3(150f, 0f, 0f)), "too tight"),
            (sound with { Placements = rings[..12] }, "checkpoints"),
            (sound with { Placements = [rings[1], rings[0], .. rings[2..]] }, "do not rise"),
            (sound with { Placements = [new(onAPoint, RingType.PathMarker), .. rings] }, "exactly on a track point"),
            (sound with { Placements = [.. rings, new(20_000f, RingType.PathMarker)] }, "beyond the finish"),
            (sound with { Placements = [.. rings.Where(ring => ring.Type != RingType.Hole)] }, "no Hole score ring"),
        ];

        // One spoilt point may break several rules at once, so it is enough that one of the texts
        // contains the complaint.
        Assert.All(spoilt, one => Assert.Contains(CourseRules.Broken(one.Course), rule => rule.Contains(one.Complaint)));

        CourseData Moved(Index point, Vector3 by)
        {
            // Copies the points before moving one, since "with" alone would share the array and
            // spoil the sound course for the other cases.
            Vector3[] points = [.. sound.Points];
            points[point] += by;
            return sound with { Points = points };
        }
    });
}
