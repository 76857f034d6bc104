/*
 * Checks the results panel that closes a race: the order of its rows, their texts, the medal, the
 * points, the spoken line and the panel's height. Each test takes a live panel from Board, which
 * first enters a race and jumps, and feeds it scores made by Result through OnFinished. The
 * assertions read the panel's own objects, so frames are stepped beforehand where sound or layout
 * is checked.
 */
namespace Varo.Tests.UI;

public sealed class ResultsTests
{
    private const string PENALTY = " <color=#E93055FF>(+5)</color>";

    [Fact]
    public void Finishers_rank_before_crashes_disqualifications_and_impossible_times() => Fresh.Run(() =>
    {
        ResultsPanel board = Board(GameMode.Race);
        // Racers 3 and 2 have the tempting raw scores 1 and 0, yet rank below those who finished;
        // NaN and 1e30 come last and show no text. Racer 6 reports twice, and the first time, 64,
        // must stand against the later 10.
        ScoreData[] results =
        [
            Result(1, float.NaN), Result(2, 0f) with { disqualified = true }, Result(3, 1f) with { crashed = true },
            Result(4, 60.442f, penalty: 4.6f), Result(5, 1e30f), Result(6, 64f), Result(6, 10f), Result(0, 70f),
        ];

        Array.ForEach(results, board.OnFinished);

        List<ResultsSlide> rows = board.Owner.GetAllInChildren<ResultsSlide>();
        Assert.Equal(["6", "4", PartyMediator.Me.name, "3", "2", "1", "5"], rows.Select(row => row._nameText.Text));
        // A penalty counts in full but is shown rounded: 60.442 + 4.6 = 65.042, written as
        // 1:05.042 with (+5).
        Assert.Equal(
            ["1:04.000", "1:05.042" + PENALTY, "1:10.000", "CRASHED", "DQ", "", ""],
            rows.Select(row => (row._timeObject.Active ? row._scoreText : row._genericTxt).Text));
        Assert.Equal([false, false, true], board._medalObjects.Select(medal => medal.Active));
        Assert.Equal((1, false), (GameStateAssistant.RetrieveUserPoints(0, 2), UserAssistant.Record.IsChanged));
    });

    /// <summary>
    /// The rival has 100 in each case, so a total of 50 wins the race but comes second in
    /// ScoreChallenge, where the higher score leads.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Race, 50f, false, "VO-FINISH-1St", 3)]
    [InlineData(GameMode.Race, 50f, true, "VO-FINISH-CRASH", 0)]
    [InlineData(GameMode.TimeAttack, 150f, false, "VO-FINISH-NOPLACE", 0)]
    [InlineData(GameMode.ScoreChallenge, 50f, false, "VO-FINISH-2nd", 0)]
    public void The_players_place_is_announced_and_only_a_race_earns_points(GameMode mode, float total, bool crashed, string line, int points) =>
        Fresh.Run(() =>
        {
            ResultsPanel board = Board(mode);
            // Silences whatever the start left on the voice channel, so that the clip found below
            // belongs to the results.
            AudioManager.Instance.Stop(AudioType.VO);

            board.OnFinished(Result(1, 100f));
            board.OnFinished(Result(0, total) with { crashed = crashed });
            Frames.Seconds(1f);

            SoundSource voice = AudioManager.Instance.Owner.GetAll<SoundSource>().Single(source => source.Output!.Name == "VO");
            Assert.StartsWith(line, voice.Clip!.Name);
            Assert.Equal(points, GameStateAssistant.RetrieveTotalUserPoints());
        });

    [Fact]
    public void The_board_is_as_tall_as_its_rows_and_grows_upward_from_its_foot_to_its_full_height_as_results_arrive() => Fresh.Run(() =>
    {
        ResultsPanel board = Board(GameMode.Race);
        UiRect rect = board.Owner.Find("Board")!.Require<UiRect>();
        board.OnFinished(Result(0, 70f));
        Frames.Step();
        (float oneRow, float foot) = (rect.Size.Y, Foot());

        // Racers 1 to 11 join the player for twelve rows; the thirteenth result, sent after the
        // loop, must leave the height as it is.
        for (int racer = 1; racer < 12; racer++)
        {
            board.OnFinished(Result(racer, 70f + racer));
            Frames.Step();
            Assert.Equal(foot, Foot(), 0.001f);
        }

        float full = rect.Size.Y;
        board.OnFinished(Result(12, 90f));
        Frames.Step();
        Assert.Equal(full, rect.Size.Y);
        Assert.InRange(oneRow, 0.3f * full, 0.6f * full);

        float Foot() => rect.Owner.ToWorldPoint(new Vector3(0f, rect.Rect.Min.Y, 0f)).Y;
    });

    private static ResultsPanel Board(GameMode mode)
    {
        // Launched first, so that no countdown of the start speaks over the results.
        OpenAirRace.Enter(mode, course: 2);
        OpenAirRace.Jump();
        return Library.Load<Template>("ResultsPanel")!.Spawn().Require<ResultsPanel>();
    }

    /// <summary>Racer 0 is the player.</summary>
    private static ScoreData Result(int racer, float rawScore, float penalty = 0f) => new()
    {
        user = racer == 0 ? PartyMediator.Me : new User(100 + racer, $"{racer}", 0, "", PlatformTarget.Oculus_PC, racer),
        breakdown = new ScoreBreakdown { rawScore = rawScore, totalPenilisation = penalty },
    };
}
