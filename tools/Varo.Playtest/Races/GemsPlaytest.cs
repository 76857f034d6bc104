namespace Varo.Playtest;

/// <summary>Proves that every collectable can be reached: flies free flights by autopilot until the record holds them all.</summary>
internal static class GemsPlaytest
{
    private const int MOST_FLIGHTS = 6;

    /// <summary>A gem this near to a course's line is worth a detour from it.</summary>
    private const float DETOUR_METRES = 12f;

    private static readonly Option<int?> Map = new("--map") { Description = "Only this map, from 0." };

    public static Command Create() => Playtests.Command("gems", "Gathers every collectable by autopilot.", Play, Map);

    private static void Play(ParseResult arguments, Report report)
    {
        using PlayedGame game = new PlayedGame(arguments).Boot();
        int[] maps = arguments.GetValue(Map) is { } only ? [only] : [.. Enumerable.Range(0, DataConstants.MAP_COUNT)];
        report["flights"] = Array.ConvertAll(maps, map => GatherAll(game, map, report));
        report["found"] = maps.Select(map => AdventureConstants.COLLECTIBLE_AMOUNT - Missing(map).Length);
    }

    /// <returns>The number of flights that it took.</returns>
    private static int GatherAll(PlayedGame game, int map, Report report)
    {
        game.Enter(map, course: 0, GameMode.Adventure);
        for (int flight = 1; ; flight++)
        {
            report.Check(!Fly(game, RichestLine(map)).crashed, $"Map {map}: flight {flight} ended in a crash.");
            SceneObject results = game.SkipToResults();
            game.Shot($"map{map}-flight{flight}");

            Vector3[] missing = Missing(map);
            Report.Progress($"Map {map}, flight {flight}: {missing.Length} to go");
            if (missing.Length == 0 || flight == MOST_FLIGHTS)
            {
                report.Check(missing.Length == 0, $"Map {map}: the gems at {string.Join(", ", missing)} were not reached.");
                return flight;
            }

            game.Retry(results);
        }
    }

    private static ScoreData Fly(PlayedGame game, FlightLine line)
    {
        using var pilot = new Autopilot(game) { Route = line };
        game.UntilLaunched();
        return game.UntilOwnResult();
    }

    /// <summary>The line of the course that passes the most gems still missing, bent through them.</summary>
    private static FlightLine RichestLine(int map)
    {
        Vector3[] missing = Missing(map);
        FlightLine richest = RaceLayouts.Of(map).Courses.Select(FlightLine.Of).MaxBy(line => Beside(line).Count())!;
        return richest.Through(Beside(richest));

        IEnumerable<Vector3> Beside(FlightLine line) => missing.Where(gem => Vector3.Distance(line.At(gem.Z), gem) < DETOUR_METRES);
    }

    private static Vector3[] Missing(int map)
    {
        List<bool> found = GameStateAssistant.RetrieveCollectables(map);
        return [.. RaceLayouts.Of(map).Collectables.Where((_, index) => !found.ElementAtOrDefault(index))];
    }
}
