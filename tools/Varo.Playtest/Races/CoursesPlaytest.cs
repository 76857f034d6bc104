namespace Varo.Playtest;

/// <summary>Proves that every course can be flown: races each of them by autopilot, side by side.</summary>
internal static class CoursesPlaytest
{
    private static readonly Option<int?> Map = new("--map") { Description = "Only this map, from 0." };
    private static readonly Option<int> Mode = new("--mode") { Description = "0 race, 1 time attack, 2 score challenge." };

    public static Command Create() => Playtests.Command("courses", "Races every course by autopilot.", Play, Map, Mode);

    private static void Play(ParseResult arguments, Report report)
    {
        IEnumerable<int> maps = arguments.GetValue(Map) is { } only ? [only] : Enumerable.Range(0, DataConstants.MAP_COUNT);
        int mode = arguments.GetValue(Mode);
        object[][] races =
        [
            .. from map in maps
               from course in Enumerable.Range(0, DataConstants.COURSES_PER_MAP)
               select (object[])["race", "--map", map, "--course", course, "--mode", mode, .. Shots(arguments, map, course)],
        ];

        JsonObject[] results = Children.RunAll(report, races);
        foreach ((object[] race, JsonObject result) in races.Zip(results))
        {
            report.Check(Count(result, "missed") == 0, $"{string.Join(' ', race)}: a ring was missed.");
        }

        JsonObject[] finished = [.. results.Where(result => (bool?)result["finished"] == true)];
        report["courses"] = races.Length;
        report["finished"] = finished.Length;
        report["rings"] = results.Sum(result => Count(result, "rings"));
        report["missed"] = results.Sum(result => Count(result, "missed"));
        report["medals"] = finished.Count(result => Count(result, "medal") > MapPoints.NO_MEDAL);
        report["places"] = results.Select(result => Count(result, "place"));
        report["botCrashes"] = results.Sum(result => result["rivals"]?.AsArray().Count(total => total is null) ?? 0);
    }

    private static int Count(JsonObject result, string name) => (int?)result[name] ?? 0;

    private static object[] Shots(ParseResult arguments, int map, int course) =>
        arguments.GetValue(Playtests.Shots) is { } folder ? ["--shots", Path.Combine(folder, $"map{map}-course{course:D2}")] : [];
}
