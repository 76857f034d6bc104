/*
 * Measures what each simulated frame of an autopiloted race costs in time and allocated memory.
 * Measure enters a thunderstorm course, lets the launch settle, then steps until 95% progress, a
 * finish or the frame limit. Samples are reduced to the report's figures only after the loop,
 * which keeps that work out of them.
 */
namespace Varo.Playtest;

/// <summary>Times a full race in bad weather, without drawing.</summary>
internal static class SimBench
{
    private const int MAP = 0;

    /// <summary>Until the launch is over, things are still being made and compiled for the first time.</summary>
    private const float SETTLING_SECONDS = 12f;

    private const float LONGEST_FLIGHT_SECONDS = 240f;

    public static Command Create() =>
        Playtests.Command("sim", "Times an eight-racer race with weather, without drawing.", Measure);

    private static void Measure(ParseResult arguments, Report report)
    {
        using PlayedGame game = new PlayedGame(arguments).Boot();
        int course = Array.FindIndex(RaceLayouts.Of(MAP).Courses, course => course.Sky.Weather == WeatherType.Thunderstorm);
        game.Enter(MAP, course, GameMode.Race);
        using var pilot = new Autopilot(game);
        game.UntilLaunched();
        game.Wait(SETTLING_SECONDS);

        int limit = (int)(LONGEST_FLIGHT_SECONDS / PlayedGame.FRAME);
        // Sized for the longest run, so that Add below never grows the list, which would count
        // toward the bytes.
        var milliseconds = new List<double>(limit);
        long bytes = 0;
        int collections = GC.CollectionCount(2);

        // The finish, with its results and ghost, is no part of steady flight.
        while (AircraftControl.Instance!.GetFlightProgress() < 0.95f && !GameEventMediator.Finished && milliseconds.Count < limit)
        {
            // Counts this thread alone; what a step allocates on other threads is left out.
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            game.Step();
            milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        }

        report["gen2Collections"] = GC.CollectionCount(2) - collections;
        report.Check(AircraftControl.Instance.GetFlightProgress() >= 0.95f, "The flight ended early.");
        // Ascending order lets the figures below be read by index: of 1000 frames, index 990
        // leaves nine slower ones.
        milliseconds.Sort();
        report["racers"] = GameEventMediator.PlayersInRace;
        report["frames"] = milliseconds.Count;
        // A mean of 2 ms against the 11.1 ms frame gives 5.6.
        report["timesRealTime"] = Math.Round(PlayedGame.FRAME * 1000.0 / milliseconds.Average(), 1);
        report["p99Ms"] = Math.Round(milliseconds[(int)(milliseconds.Count * 0.99)], 3);
        report["worstMs"] = Math.Round(milliseconds[^1], 3);
        report["bytesPerFrame"] = bytes / milliseconds.Count;
    }
}
