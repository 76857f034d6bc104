/*
 * Turns each map design into a stored race layout. Run builds a map's scenery, has LayOut pair its
 * loosest to tightest routes with its skies, and writes the result before the scenery goes. Plan
 * retries one course with new random draws until CourseRules finds nothing broken. The scenery
 * must stand throughout, because planner and rules both probe the ground in the scene.
 */
namespace Varo.Bake.Courses;

/// <summary>Plans each map's courses and collectables against its real scenery, and stores them.</summary>
internal static class CourseBake
{
    private const int ATTEMPTS = 60;
    private const float EDGE_X = 1150f;

    /// <exception cref="InvalidDataException">A course cannot be made to keep the rules; the message says which.</exception>
    public static void Run()
    {
        foreach ((int map, MapDesign design) in MapDesign.All.Index())
        {
            SceneryPlan plan = SceneryPlan.Of(design);
            // Has to come before LayOut, whose clearance checks cast against this ground, and be
            // destroyed before the next map's ground is built.
            SceneObject scenery = plan.Build();
            string path = Path.Combine(App.AssetFolder, RaceLayoutFile.PathOf(map));
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            WholeFile.Write(path, RaceLayoutFile.Write(LayOut(plan)));
            scenery.DestroyNow();
        }
    }

    private static RaceLayout LayOut(SceneryPlan plan)
    {
        MapDesign design = plan.Design;
        Gully[][] routes = [.. design.Net.Routes().OrderBy(Tightness)];
        int count = design.Skies.Count;
        if (routes.Length < count)
        {
            throw new InvalidDataException($"{design.Name} has only {routes.Length} routes for {count} courses.");
        }

        // Spreads the courses evenly over the sorted routes, first on the loosest and last on the
        // tightest: 9 routes and 5 courses take routes 0, 2, 4, 6 and 8. It needs at least two
        // skies, as count - 1 divides.
        CourseData[] courses = [.. Enumerable.Range(0, count).Select(i => Plan(design, i, routes[i * (routes.Length - 1) / (count - 1)]))];
        return new RaceLayout(courses, Collectables.Place(courses), [.. Enumerable.Repeat(-EDGE_X, 6)], [.. Enumerable.Repeat(EDGE_X, 6)],
            CircuitCentre: new Vector3(0f, 300f, 7760f), [.. plan.Site.Gaps]);
    }

    /// <summary>
    /// Higher is tighter. A gully with room 50, a sideways shift of 200 and a Gallery scores 2 +
    /// 0.5 + 0.5 = 3.
    /// </summary>
    private static float Tightness(Gully[] route) => route.Sum(gully =>
        100f / gully.Shape.Room + MathF.Abs(gully.ToX - gully.FromX) / 400f + (gully.Landmark is Landmark.Gallery or Landmark.Spires ? 0.5f : 0f));

    private static CourseData Plan(MapDesign design, int index, Gully[] route)
    {
        List<string> broken = [];
        for (int attempt = 0; attempt < ATTEMPTS; attempt++)
        {
            // A route that turns much by itself leaves less for the weave, so each attempt asks a little less.
            float difficulty = (float)index / (design.Skies.Count - 1) * (1f - 0.5f * attempt / ATTEMPTS);
            // Seeded by course and attempt, so a retry draws another weave. That matters most for
            // course 0, whose difficulty is 0 on each attempt.
            var random = new RandomSequence((int)(design.Noise.Cell(index, attempt) * int.MaxValue));
            CourseData course = new CoursePlanner(design.Net, route, difficulty, random, design.Checkpoints(index))
                .Plan(design.Skies[index]);
            broken = CourseRules.Broken(course);
            if (broken.Count == 0)
            {
                return course with { Tube = BotTube.Sample(course) };
            }
        }

        throw new InvalidDataException($"{design.Name}, course {index + 1}: {string.Join("; ", broken)}.");
    }
}
