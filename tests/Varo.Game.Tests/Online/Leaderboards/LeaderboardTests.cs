/*
 * Checks how leaderboards are fetched, merged with the player's local best and shown in the lobby
 * pane. Rivals write scores through their own signed-in clients, then a fetch through
 * LeaderboardMediator or the pane must combine them with the local record. Replies arrive over
 * several frames and can overtake one another, so some tests start two requests before stepping.
 * Names reduces a board to one line of text for comparison.
 */
using static Varo.Tests.Multiplayer.OnlineGame;

namespace Varo.Tests.Online;

public sealed class LeaderboardTests
{
    /// <summary>
    /// Times are stored on the server in ticks, so seconds have to be multiplied by this, whereas
    /// points are written as they are.
    /// </summary>
    private const long SECOND = TimeSpan.TicksPerSecond;

    /// <summary>
    /// A best of 0 means no record and adds no row. A time of 65.5 falls between A's 60 and B's 70,
    /// hence index 1; points sort the other way, so 75 comes after C's 80. The global board is
    /// filled up to ten rows with nameless ones, but a friends' board with entries is not.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Race, false, 0f, "A B C . . . . . . .", -1)]
    [InlineData(GameMode.Race, true, 0f, "A B C", -1)]
    [InlineData(GameMode.Race, false, 65.5f, "A me B C . . . . . .", 1)]
    [InlineData(GameMode.TimeAttack, true, 90f, "A B C me", 3)]
    [InlineData(GameMode.ScoreChallenge, true, 75f, "C me B A", 1)]
    public void A_board_shows_the_local_best_in_its_place(GameMode mode, bool friends, float best, string rows, int ownRow) => Fresh.Run(() =>
    {
        Boot();
        bool isPoints = mode == GameMode.ScoreChallenge;
        foreach ((string name, int score) in new[] { ("B", 70), ("A", 60), ("C", 80) })
        {
            // Race and time attack share the lb_0 boards and only the score challenge uses lb_2.
            // The other two numbers are map 1 and course 2.
            Await(SignIn(name), isPoints ? new WriteScore("lb_2_1_2", score) : new WriteScore("lb_0_1_2", score * SECOND));
        }

        // Set as a loaded record would, so that the server never hears of it.
        GameStateAssistant.UpdateExistingScore(1, mode, [0f, 0f, best]);
        LeaderboardData board = Await<Result<LeaderboardData>>(done => LeaderboardMediator.FetchLeaderboardData((int)mode, 1, 2, friends, done, 10)).payload;

        Assert.Equal((rows, ownRow), (Names(board), board.playerIndex));
    });

    [Fact]
    public void A_player_below_the_top_ten_is_the_eleventh_row_and_each_reply_reaches_its_own_request() => Fresh.Run(() =>
    {
        Boot();
        foreach (char name in "ABCDEFGHIJKL")
        {
            // The letter's character code serves as its time, so A takes 65 seconds and L 76. All
            // twelve are faster than the player's 110.8444.
            Await(SignIn($"{name}"), new WriteScore("lb_0_0_0", name * SECOND));
        }

        GameStateAssistant.UpdateScore(0, GameMode.TimeAttack, 0, 110.8444f);
        var boards = new LeaderboardData[2];
        // Both requests are open at once and each writes to its own slot, so a mixed-up reply
        // would put the wrong board in one of them.
        LeaderboardMediator.FetchLeaderboardData(0, 0, 0, false, result => boards[0] = result.payload, 10);
        LeaderboardMediator.FetchLeaderboardData(0, 0, 1, true, result => boards[1] = result.payload, 10);
        Frames.Step(5);

        // The player is really thirteenth but stands at index 10, right after the top ten, and K
        // and L are left out. The time is kept to the millisecond: 110.844 seconds is
        // 1,108,440,000 ticks.
        Assert.Equal(("A B C D E F G H I J me", 1_108_440_000), (Names(boards[0]), boards[0].entries![boards[0].playerIndex].score));
        // A board without any entries gives ten nameless rows, even when only friends were asked
        // for.
        Assert.Equal(". . . . . . . . . .", Names(boards[1]));
    });

    /// <summary>
    /// The rows do not depend on the board asked for: User 01 to User 11 with scores 101 to 111. An
    /// update is only logged and its callback never runs, so code that waits for one offline would
    /// not go on.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, false)]
    [InlineData(2, 1, 4, true)]
    public void The_offline_boards_show_the_same_eleven_rows_with_the_player_last_and_take_no_score(
        int mode, int map, int course, bool friends) => Fresh.Run(() =>
    {
        var boards = new MockLeaderboards();
        Result<LeaderboardData> fetched = Await<Result<LeaderboardData>>(done => boards.FetchLeaderboard(mode, map, course, friends, done, 10));
        bool answered = false;
        boards.UpdateLeaderboard(mode, map, course, 5, _ => answered = true);

        string[] names = [.. Enumerable.Range(1, 11).Select(place => $"User {place:D2}")];
        long[] scores = [.. Enumerable.Range(101, 11).Select(score => (long)score)];
        Assert.True(fetched.isSuccessful);
        Assert.Equal(names, fetched.payload.entries!.Select(entry => entry.name));
        Assert.Equal(scores, fetched.payload.entries!.Select(entry => entry.score));
        Assert.Equal(10, fetched.payload.playerIndex);
        Assert.False(answered);
        Assert.Contains($"Updating Leaderboard: {mode}_{map}_{course}, with score: 5", Logged.Infos);
    });

    [Fact]
    public void A_platform_without_the_service_fails_with_status_zero_and_one_that_is_down_with_another() => Fresh.Run(() =>
    {
        // Before Initialise the service does not exist, which gives status 0. Afterwards it exists
        // but cannot be reached, which gives 503, so callers can tell the two apart.
        Assert.Equal((false, 0), Outcome());
        OnlineServices.Platform.Initialise();
        Assert.Equal((false, 503), Outcome());

        static (bool, int) Outcome()
        {
            Result<LeaderboardData> result = Await<Result<LeaderboardData>>(done => LeaderboardMediator.FetchLeaderboardData(0, 0, 0, false, done, 10));
            return (result.isSuccessful, result.statusCode);
        }
    });

    [Fact]
    public void The_pane_ignores_the_late_reply_for_a_board_it_no_longer_shows() => Fresh.Run(() =>
    {
        Boot(keepLobby: true);
        EnterLobby();
        PlatformClient rival = SignIn("Rival");
        Await(rival, new WriteScore("lb_0_0_0", 60 * SECOND));
        Await(OnlineServices.Platform, new WriteScore("lb_0_0_1", 70 * SECOND));
        LeaderboardContainer pane = Scenes.FindAll<LeaderboardContainer>(includeInactive: true).Single();

        // The first board lacks the player, so its answer takes a second request and comes last.
        pane.DisplayInfo(1, 0, 0);
        pane.DisplayInfo(1, 0, 1);
        // Enough frames for both replies to arrive, so the outdated one has had its chance to
        // overwrite the pane.
        Frames.Step(5);

        // Inactive labels are searched too, so the rival's row from the first board may not even
        // linger hidden.
        string[] shown = [.. pane._slideParent.GetAllInChildren<Label>(includeInactive: true).Select(label => label.Text)];
        Assert.Equal(("Time attack - Course 2", true, false), (pane._courseText.Text, shown.Contains("1:10.000"), shown.Contains("Rival")));
    });

    [Fact]
    public void A_late_reply_for_a_board_no_longer_shown_leaves_the_shown_board_lit() => Fresh.Run(() =>
    {
        Boot(keepLobby: true);
        EnterLobby();
        Await(OnlineServices.Platform, new WriteScore("lb_0_0_1", 70 * SECOND));
        LeaderboardContainer pane = Scenes.FindAll<LeaderboardContainer>(includeInactive: true).Single();

        // The first board is empty and lacks the player, so its answer takes a second request and comes last.
        pane.DisplayInfo(0, 0, 0);
        pane.DisplayInfo(0, 0, 1);
        Frames.Step(5);

        // The late reply is for an empty board; if the pane acted on it, the notice would light up
        // and the slide with the player's 70-second row would go dark.
        Assert.False(LobbyPanel.Instance!._leaderboardNoConnection.Active);
        Assert.True(pane._baseSlide.Owner.Active);
    });

    /// <summary>
    /// Writes the player's own row as "me" and a nameless filler row as a dot, so order, length and
    /// padding can be compared in a single string.
    /// </summary>
    private static string Names(LeaderboardData board) =>
        string.Join(' ', board.entries!.Select(row => row.name == PartyMediator.Me.name ? "me" : row.name ?? "."));
}
