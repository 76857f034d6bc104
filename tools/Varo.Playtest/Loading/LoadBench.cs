namespace Varo.Playtest;

/// <summary>
/// Times the way to the title and to each map, up to their first drawn picture. Fades are stepped, not waited for. The
/// title is timed from the start of the process, which scripts/playtest becomes once it has seen that nothing needs
/// building: run through it, the time is the one a player meets with scripts/play.
/// </summary>
internal static class LoadBench
{
    public static Command Create() => Playtests.Command("load", "Times the start and the load of every map.", Measure);

    private static void Measure(ParseResult arguments, Report report)
    {
        using Process process = Process.GetCurrentProcess();
        using PlayedGame game = new PlayedGame(arguments, draws: true).Boot();
        game.Until("the title", () => StateMachine.CurrentState is TutorialState { IsPlayerLoaded: true });
        game.Darkroom!.Draw(Drawing.DrawCameras);
        report["titleSeconds"] = Math.Round((DateTime.Now - process.StartTime).TotalSeconds, 2);

        List<double> seconds = [];
        foreach (int map in Enumerable.Range(0, DataConstants.MAP_COUNT))
        {
            long start = Stopwatch.GetTimestamp();
            game.Enter(map, course: 0, GameMode.Race);
            game.Darkroom.Draw(Drawing.DrawCameras);
            seconds.Add(Math.Round(Stopwatch.GetElapsedTime(start).TotalSeconds, 2));
            Report.Progress($"Map {map}: {seconds[^1]} s");
        }

        process.Refresh();
        report["mapSeconds"] = seconds.Max();
        report["secondsByMap"] = seconds;
        report["peakMb"] = process.PeakWorkingSet64 >> 20;
    }
}
