/*
 * Fills a three-row leaderboard with zero to three times and checks what each row shows. The same
 * rows serve all the cases in turn, so a row has to drop its earlier look whenever it is filled or
 * emptied again. Drawn reduces a row to its visible text and checks its background on the way.
 */
namespace Varo.Tests.Menus;

public sealed class LeaderboardPaneTests
{
    [Fact]
    public void Places_not_taken_are_not_drawn_and_the_first_of_them_says_there_is_nothing_more() => Fresh.Run(() =>
    {
        OpenAirRace.Boot();
        StateMachine.FadeLoadState(new LobbyState(""));
        Frames.Until(() => StateMachine.CurrentState is LobbyState && !StateMachine.IsFading);
        var board = LobbyPanel.Instance!.Owner.GetInChildren<LeaderboardContainer>(includeInactive: true)!;
        board.Owner.Active = true;
        LeaderboardSlide[] rows =
        [
            board._baseSlide,
            .. Enumerable.Range(0, 2).Select(_ => Template.CopiesOf(board._baseSlide.Owner).Spawn(board._slideParent).Require<LeaderboardSlide>()),
        ];

        (string[] names, string[] drawn)[] cases =
        [
            (["Bold Swallow", "", ""], ["1 Bold Swallow 0:01.000", "No more times yet", ""]),
            (["Bold Swallow", "Oona", ""], ["1 Bold Swallow 0:01.000", "2 Oona 0:02.000", "No more times yet"]),
            (["", "", ""], ["No times yet", "", ""]),
            (["Bold Swallow", "Oona", "Kite"], ["1 Bold Swallow 0:01.000", "2 Oona 0:02.000", "3 Kite 0:03.000"]),
        ];
        foreach ((string[] names, string[] drawn) in cases)
        {
            for (int i = 0; i < rows.Length; i++)
            {
                // Row i gets place i + 1 and a time of i + 1 seconds in ticks, so the second row
                // reads 2 and 0:02.000. An empty name with zero ticks marks a place not taken.
                rows[i].SetInfo(i + 1, names[i], names[i] == "" ? 0 : TimeSpan.FromSeconds(i + 1).Ticks, isTime: true, isHighlight: false);
            }

            Frames.Step(2);
            Assert.Equal(drawn, rows.Select(Drawn));
        }
    });

    /// <summary>What a row puts on the board: its texts, and its ground only when it holds a time.</summary>
    private static string Drawn(LeaderboardSlide row)
    {
        string texts = string.Join(" ", row.Owner.GetAllInChildren<Label>().Where(label => label.Enabled && label.Text != "").Select(label => label.Text));
        bool ground = row.Owner.Require<Image>().Enabled;
        // A digit stands for a held time here. That works because neither the messages nor the
        // names used contain one.
        Assert.Equal(ground, texts.Any(char.IsDigit));
        return texts;
    }
}
