/*
 * Flies two time-attack runs, one finished and one crashed, then reads the CSV file that the log
 * leaves on disk. The breakdown of the first run is kept before the retry, so that its line can
 * still be checked after the second.
 */
using System.Globalization;
using static Varo.Tests.Race.OpenAirRace;

namespace Varo.Tests.Saves;

public sealed class ResultLogTests
{
    [Fact]
    public void A_switched_on_result_log_gets_a_line_for_each_finished_or_crashed_run_of_the_local_player() => Fresh.Run(() =>
    {
        PlayerDataCSV.Init();
        Enter(GameMode.TimeAttack, course: 1);
        Jump();
        Cross(right: 24.1f);
        Finish(secondsPerRing: 1f);
        ScoreBreakdown finished = OwnResult.breakdown;
        Retry();
        Jump();
        GameEventMediator.SendCrashedEvent();
        Frames.Until(() => GameEventMediator.Scores.Any(score => score.user.IsMe()));

        string[] lines = FileIO.ReadFromDisk<string>("PlayerData.csv")!.Split('\n');
        // A header and one line for each run make three. A line break after the last would add an
        // empty fourth entry.
        Assert.Equal(3, lines.Length);
        Assert.Equal("Mode,Map,Course,Crashed,RawScore,ClearedCheckpoints,TotalPenilisation,TotalScore", lines[0]);

        // A missed checkpoint costs five seconds and is not counted as cleared.
        string[] fields = lines[1].Split(',');
        // Fields 4 and 7 are scores that vary with the flight, so they are left out here and
        // compared within a tolerance below.
        Assert.Equal(["1", "OpenAir", "1", "False", "4", "5"], fields[..4].Concat(fields[5..7]));
        Assert.Equal(finished.rawScore, float.Parse(fields[4], CultureInfo.InvariantCulture), 0.001f);
        Assert.Equal(finished.rawScore + 5f, float.Parse(fields[7], CultureInfo.InvariantCulture), 0.001f);
        Assert.StartsWith("1,OpenAir,1,True,", lines[2], StringComparison.Ordinal);
    });
}
