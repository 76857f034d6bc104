/*
 * Reads and writes the console's score boards, turning a mode, map and course into the board
 * number that the toolkit's requests take. FetchLeaderboard runs the availability check, then
 * Fetch finds the number and asks for friends' or world ranks through GetRanks. A world list that
 * lacks the player leads to a second request, through AddOwnRow and GetUserWorldPosition, before
 * the caller hears anything. UpdateLeaderboard finds its board the same way but makes no
 * availability check itself. Nothing is remembered between calls: idOrders is fixed, and results
 * travel through callbacks.
 */
namespace Varo.Online;

/// <summary>The console's boards, which go by number.</summary>
public sealed class PlaystationLeaderboards : ILeaderboard
{
    /// <summary>
    /// Must not be zero: LeaderboardContainer shows a failure with status 0 as a board that is not
    /// available, and any other status as a lost connection.
    /// </summary>
    private const int STATUS_UNAVAILABLE = 503;
    /// <summary>
    /// Changing this moves the number of every ScoreChallenge board, because those are counted
    /// after all the Race ones.
    /// </summary>
    private const int MAPS_WITH_BOARDS = 4;

    /// <summary>The boards in the order of their numbers.</summary>
    public static IReadOnlyList<ModeMap> idOrders { get; } =
    [
        .. from mode in new[] { GameMode.Race, GameMode.ScoreChallenge }
           from map in Enumerable.Range(0, MAPS_WITH_BOARDS)
           select new ModeMap((int)mode, map, DataConstants.COURSES_PER_MAP),
    ];

    /// <summary>
    /// A board's number is the count of boards in the rows before its own, plus the course. With L
    /// courses per map, Race on map 2, course 1 gives 2L + 1, and ScoreChallenge on map 0, course 0
    /// gives 4L. Reordering idOrders therefore points existing numbers at different boards.
    /// </summary>
    public static bool GetBoardId(int mode, int map, int course, out uint id)
    {
        int first = 0;
        foreach (ModeMap row in idOrders)
        {
            // Without the course check, a course equal to row.levels would yield the first number
            // of the next row, which is another map's board.
            if (row.mode == mode && row.map == map && course >= 0 && course < row.levels)
            {
                id = (uint)(first + course);
                return true;
            }

            first += row.levels;
        }

        Log.Error($"Couldn't find id for mode {mode} and map {map}, make sure its added to the idOrders");
        // Zero is also the number of the first board, so callers have to go by the return value
        // and not by the id.
        id = 0;
        return false;
    }

    public static string GetBoardName(int mode, int map, int course) => LeaderboardMediator.BoardName(mode, map, course, "");

    /// <summary>
    /// The call has to stand ahead of id in the text, as the parts are evaluated from left to right
    /// and the call is what assigns it.
    /// </summary>
    public static void PrintBoardId(int mode, int map, int course) => Log.Info($"Id Found: {GetBoardId(mode, map, course, out uint id)} id: {id}");

    /// <summary>At most <paramref name="range"/> rows, and the player's own as the last if it lies beyond them.</summary>
    public static LeaderboardData GetLeaderboardData(RankEntry[] rankings, ConsoleLogin user, int length, uint range)
    {
        // The index counts places in the list received. With a range of 3 and the player eighth of
        // ten, four rows are kept and the player's index is 3.
        List<RankEntry> kept = [.. rankings.Take(length).Where((entry, index) => index < range || entry.AccountId == user.accountId)];
        // FindIndex gives -1 when the player is absent, which equals LeaderboardData.NO_PLAYER.
        return new([.. kept.Select(entry => (entry.OnlineId, entry.Score))], kept.FindIndex(entry => entry.AccountId == user.accountId));
    }

    public static void GetTopWorldRanks(uint id, uint range, Action<Result<LeaderboardData>> callback) =>
        GetRanks(new TopRanksRequest(id, range), "Get top ranks", range, callback);

    /// <summary>
    /// The request carries no limit, so the range takes effect only when GetLeaderboardData trims
    /// the answer.
    /// </summary>
    public static void GetTopFriendsScores(uint id, uint range, Action<Result<LeaderboardData>> callback) =>
        GetRanks(new FriendRanksRequest(id), "Get friends ranks", range, callback);

    public static void GetUserWorldPosition(uint id, Action<Result<RankPair>> callback)
    {
        // Kept in a variable so that OnRank looks for the same account that was asked about, even
        // if the local user has changed by then.
        var request = new UserRankRequest(id, PS4LaunchChecker.LocalUser.accountId);
        PS4Utils.Send(request, OnRank, exception => callback(Result<RankPair>.Failure(exception.ExtendedMessage)));

        void OnRank(ToolkitResponse? response)
        {
            if (PS4Utils.IsError("Get User Rank", response, out Result result, out RankEntry[]? entries))
            {
                Log.Info($"{result.statusCode}: {result.error}");
                callback(new(result, default));
                return;
            }

            callback(Array.Find(entries, entry => entry.AccountId == request.AccountId) is { } own
                ? Result<RankPair>.Success(new RankPair(own.Score, own.Rank, own.OnlineId))
                : Result<RankPair>.Failure("couldn't find user"));
        }
    }

    public static void Fetch(int mode, int map, int courseIndex, bool isFriends, Action<Result<LeaderboardData>> callback, int entriesLimit)
    {
        if (!GetBoardId(mode, map, courseIndex, out uint id))
        {
            // A course without a board counts as an empty board and not as a failure, so the pane
            // shows no error for it.
            callback(NoRows());
        }
        else if (isFriends)
        {
            GetTopFriendsScores(id, (uint)entriesLimit, callback);
        }
        else
        {
            // The player's row may be added beyond the limit, so a caller can get entriesLimit + 1
            // rows.
            GetTopWorldRanks(id, (uint)entriesLimit, top => AddOwnRow(id, top, callback));
        }
    }

    public string Suffix() => "";

    public void FetchLeaderboard(int mode, int map, int courseIndex, bool isFriends, Action<Result<LeaderboardData>>? callback, int entriesLimit) =>
        PS4AccountServices.CheckAvailability(check =>
        {
            if (!check.isSuccessful)
            {
                Log.Error($"PlaystationLeaderboards - The availability check failed. Error: {check.error}");
                // The age restriction is recognised by the error's text, so it depends on the
                // check passing on the return code's text unchanged. It gets status 0, which the
                // pane shows as not available.
                bool isUnderage = check.error == $"{ReturnCodes.AGE_RESTRICTED}";
                callback?.Invoke(Result<LeaderboardData>.Failure(check.error, isUnderage ? 0 : (int)DataConstants.ErrorCode.TIMEOUT));
            }
            else if (!check.payload)
            {
                callback?.Invoke(Result<LeaderboardData>.Failure("NP - Check Availability is False", STATUS_UNAVAILABLE));
            }
            else
            {
                Fetch(mode, map, courseIndex, isFriends, result => callback?.Invoke(result), entriesLimit);
            }
        });

    /// <summary>The payload of a success is the score's rank for now.</summary>
    public void UpdateLeaderboard(int mode, int map, int courseIndex, long score, Action<Result<int>>? callback)
    {
        if (!GetBoardId(mode, map, courseIndex, out uint id))
        {
            callback?.Invoke(Result<int>.Failure("Failed to fetch Board ID", STATUS_UNAVAILABLE));
            return;
        }

        Log.Info($"Setting score {score} for leaderboard {GetBoardName(mode, map, courseIndex)} with id {id}");
        PS4Utils.Send(new SetScoreRequest(id, score), OnSet, exception => callback?.Invoke(Result<int>.Failure(exception.Message, (int)exception.Code)));

        void OnSet(ToolkitResponse? response)
        {
            // This form of IsError leaves the payload at its default and accepts a success without
            // a body, so the rank is read from the body here, and a body that is not an int
            // becomes a failure.
            if (!PS4Utils.IsError("Set Leaderboard", response, out Result<int> result))
            {
                result = response?.Body is int rank
                    ? Result<int>.Success(rank)
                    : Result<int>.Failure("Response is null", (int)DataConstants.ErrorCode.REQUEST_NULL);
            }

            Log.Info(result.isSuccessful ? "Setting leaderboard succeeded" : $"Setting leaderboard failed: {result.error}");
            callback?.Invoke(result);
        }
    }

    /// <summary>
    /// The list is empty and not null, because LeaderboardContainer takes a success with null
    /// entries for a lost connection.
    /// </summary>
    private static Result<LeaderboardData> NoRows() => Result<LeaderboardData>.Success(new([], LeaderboardData.NO_PLAYER));

    private static void GetRanks(ToolkitRequest request, string action, uint range, Action<Result<LeaderboardData>> callback)
    {
        PS4Utils.Send(request, OnRanks, exception => callback(Result<LeaderboardData>.Failure(exception.ExtendedMessage)));

        void OnRanks(ToolkitResponse? response)
        {
            if (!PS4Utils.IsError(action, response, out Result result, out RankEntry[]? entries))
            {
                callback(new(result, GetLeaderboardData(entries, PS4LaunchChecker.LocalUser, entries.Length, range)));
                return;
            }

            // The toolkit's own code name and number replace the wrapped text. A null response has
            // neither, so it keeps the failure that IsError made.
            result = response is null ? result : Result.Failure(response.ReturnCodeName, (int)response.ReturnCode);
            Log.Info($"{action} - {result.statusCode}: {result.error}");
            callback(response?.ReturnCode == ReturnCodes.EMPTY_BOARD ? NoRows() : new(result, default));
        }
    }

    private static void AddOwnRow(uint id, Result<LeaderboardData> top, Action<Result<LeaderboardData>> callback)
    {
        // Only a successful list that has rows but not the player needs the second request; an
        // empty board, a failure or a list with the player goes straight on.
        if (top is not { isSuccessful: true, payload: { HasPlayer: false, entries: { Count: > 0 } rows } })
        {
            callback(top);
            return;
        }

        GetUserWorldPosition(id, own =>
        {
            if (own.isSuccessful)
            {
                // The index is taken before the row is added: with 10 rows it becomes 10, the
                // place the new row then fills. The list is the one in top.payload, so adding to
                // rows changes the result as well.
                top.payload.playerIndex = rows.Count;
                rows.Add((own.payload.name, own.payload.score));
            }

            // Runs even when the player's rank could not be had, so that the rows already fetched
            // are still shown.
            callback(top);
        });
    }

    /// <summary>How many boards are reserved for a mode and map.</summary>
    public readonly record struct ModeMap(int mode, int map, int levels);

    /// <summary>One player's place on a board.</summary>
    public readonly record struct RankPair(long score, uint place, string name);
}
