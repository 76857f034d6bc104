namespace Varo.Tests.UI;

public sealed class LeaderboardPaneTests
{
    [Fact]
    public void Places_not_taken_are_not_drawn_the_first_of_them_says_there_is_nothing_more_and_a_short_board_shows_the_trophy() => Fresh.Run(() =>
    {
        OpenAirRace.EnterLobby();
        var board = LobbyPanel.Instance!.Owner.GetInChildren<LeaderboardContainer>(includeInactive: true)!;
        board.Owner.Active = true;
        LeaderboardSlide[] rows =
        [
            board._baseSlide,
            .. Enumerable.Range(0, 3).Select(_ => Template.CopiesOf(board._baseSlide.Owner).Spawn(board._slideParent).Require<LeaderboardSlide>()),
        ];

        SceneObject trophy = board._slideParent.Find("Rest/Icon")!;
        Image aside = board.Owner.Find("Subject/Icon")!.Require<Image>();

        // A few times leave the list bare below them, and the trophy fills it; a long board has it beside the list.
        (string[] names, string[] drawn, bool trophyShown)[] cases =
        [
            (["Bold Swallow", "", "", ""], ["1 Bold Swallow 0:01.000", "No more times yet", "", ""], true),
            (["Bold Swallow", "Oona", "", ""], ["1 Bold Swallow 0:01.000", "2 Oona 0:02.000", "No more times yet", ""], true),
            (["", "", "", ""], ["No times yet", "", "", ""], true),
            (["Bold Swallow", "Oona", "Kite", "Wren"], ["1 Bold Swallow 0:01.000", "2 Oona 0:02.000", "3 Kite 0:03.000", "4 Wren 0:04.000"], false),
        ];
        foreach ((string[] names, string[] drawn, bool trophyShown) in cases)
        {
            for (int i = 0; i < rows.Length; i++)
            {
                rows[i].SetInfo(i + 1, names[i], names[i] == "" ? 0 : TimeSpan.FromSeconds(i + 1).Ticks, isTime: true, isHighlight: false);
            }

            Frames.Step(2);
            Assert.Equal(drawn, rows.Select(Drawn));
            Assert.Equal(trophyShown, trophy.Active);
            Assert.Equal(!trophyShown, aside.Enabled);
            Assert.Equal("", RestLine(board));
        }

        // A board that hides its places beyond the times has no nameless row to end on, so the rest of the list says it.
        rows[2].Owner.Active = rows[3].Owner.Active = false;
        Frames.Step(2);
        Assert.Equal(["1 Bold Swallow 0:01.000", "2 Oona 0:02.000"], rows[..2].Select(Drawn));
        Assert.Equal("No more times yet", RestLine(board));
    });

    private static string RestLine(LeaderboardContainer board) =>
        board._slideParent.Find("Rest/Text")!.Require<Label>().Text;

    /// <summary>What a row puts on the board: its texts, and its ground only when it holds a time.</summary>
    private static string Drawn(LeaderboardSlide row)
    {
        string texts = string.Join(" ", row.Owner.GetAllInChildren<Label>().Where(label => label.Enabled && label.Text != "").Select(label => label.Text));
        bool ground = row.Owner.Require<Image>().Enabled;
        Assert.Equal(ground, texts.Any(char.IsDigit));
        return texts;
    }
}
