/*
 * Feeds finished flights to a results panel and checks the ranking, the texts, the medal, the
 * announcer's line and the points. Board enters a race in the wanted mode and then spawns the
 * panel, and Result builds the score that is handed to OnFinished.
 */
using Varo.Tests.Racing;

namespace Varo.Tests.Menus;

public sealed class ResultsTests
{
    /// <summary>
    /// A penalty of 4.6 is labelled +5, but the time adds it unrounded: 60.442 + 4.6 gives
    /// 1:05.042.
    /// </summary>
    private const string PENALTY = " <color=#E93055FF>(+5)</color>";

    [Fact]
    public void Finishers_rank_before_crashes_disqualifications_and_impossible_times() => Fresh.Run(() =>
    {
        ResultsPanel board = Board(GameMode.Race);
        ScoreData[] results =
        [
            Result(1, float.NaN), Result(2, 0f) with { disqualified = true }, Result(3, 1f) with { crashed = true },
            Result(4, 60.442f, penalty: 4.6f), Result(5, 1e30f), Result(6, 64f), Result(6, 10f), Result(0, 70f),
        ];

        // Racers 2 and 3 have the lowest raw times, so ranking by time alone would put them on
        // top. Racer 6 reports twice, and the first result, 64, has to stand against the later 10.
        Array.ForEach(results, board.OnFinished);

        List<ResultsSlide> rows = board.Owner.GetAllInChildren<ResultsSlide>();
        Assert.Equal(["6", "4", PartyMediator.Me.name, "3", "2", "1", "5"], rows.Select(row => row._nameText.Text));
        Assert.Equal(
            ["1:04.000", "1:05.042" + PENALTY, "1:10.000", "CRASHED", "DQ", "", ""],
            rows.Select(row => (row._timeObject.Active ? row._scoreText : row._genericTxt).Text));
        // The player's 70 seconds come third, behind 64 and 65.042, so only the third medal shows.
        Assert.Equal([false, false, true], board._medalObjects.Select(medal => medal.Active));
        Assert.Equal((1, false), (GameStateAssistant.RetrieveUserPoints(0, 2), UserAssistant.Record.IsChanged));
    });

    [Theory]
    [InlineData(GameMode.Race, 50f, false, "VO-FINISH-1St", 3)]
    [InlineData(GameMode.Race, 50f, true, "VO-FINISH-CRASH", 0)]
    [InlineData(GameMode.TimeAttack, 150f, false, "VO-FINISH-NOPLACE", 0)]
    [InlineData(GameMode.ScoreChallenge, 50f, false, "VO-FINISH-2nd", 0)]
    public void The_players_place_is_announced_and_only_a_race_earns_points(GameMode mode, float total, bool crashed, string line, int points) =>
        Fresh.Run(() =>
        {
            ResultsPanel board = Board(mode);
            // Silences any line already playing, so that the clip read below comes from the
            // results.
            AudioManager.Instance.Stop(AudioType.VO);

            board.OnFinished(Result(1, 100f));
            // The player reports after a rival with 100. In a race 50 beats that, in a score
            // challenge it loses, since there the higher total wins.
            board.OnFinished(Result(0, total) with { crashed = crashed });
            Frames.Seconds(1f);

            SoundSource voice = AudioManager.Instance.Owner.GetAll<SoundSource>().Single(source => source.Output!.Name == "VO");
            Assert.StartsWith(line, voice.Clip!.Name);
            Assert.Equal(points, GameStateAssistant.RetrieveTotalUserPoints());
        });

    private static ResultsPanel Board(GameMode mode)
    {
        OpenAirRace.Enter(mode, course: 2);
        return Library.Load<Template>("ResultsPanel")!.Spawn().Require<ResultsPanel>();
    }

    /// <summary>Racer 0 is the player.</summary>
    private static ScoreData Result(int racer, float rawScore, float penalty = 0f) => new()
    {
        user = racer == 0 ? PartyMediator.Me : new User(100 + racer, $"{racer}", 0, "", PlatformTarget.Oculus_PC, racer),
        breakdown = new ScoreBreakdown { rawScore = rawScore, totalPenilisation = penalty },
    };
}
