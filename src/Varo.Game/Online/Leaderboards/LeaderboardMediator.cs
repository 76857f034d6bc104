/*
 * Fetches a board from one backend, merges in the player's locally stored best and hands the
 * result to the caller. A fetch runs from FetchLeaderboardData through OnFetched, WithLocalBest
 * and SortLeaderboard to the callback, while UpdateLeaderboardData passes a score straight to the
 * backend. The row list is edited in place along the way, so the player's index is worked out
 * again after a sort. _lastFetch is shared by all fetches and tells OnFetched whether its answer
 * is still the newest.
 */
namespace Varo.Online;

/// <summary>Writes scores to the boards, and reads a board with the player's local best merged in.</summary>
public static class LeaderboardMediator
{
    /// <summary>How many rows the lobby's list has room for.</summary>
    public const int ROWS = 10;

    private static ILeaderboard Interface => field ??= new OculusLeaderboards();

    private static int _lastFetch;

    public static string BoardName(int mode, int map, int courseIndex, string suffix) => $"lb_{mode}_{map}_{courseIndex}{suffix}";

    public static void FetchLeaderboardData(
        int mode, int map, int courseIndex, bool isFriends, Action<Result<LeaderboardData>>? callback, int entriesLimit)
    {
        // Time attack flies the race's courses against the same clock, so they share a board.
        int boardMode = mode == (int)GameMode.TimeAttack ? (int)GameMode.Race : mode;
        // Numbered before the request, because the backend may answer inside the call. With
        // fetches 4 and 5 under way, answer 4 finds 5 here and leaves the notice alone, yet still
        // reaches its callback.
        int fetch = ++_lastFetch;
        Interface.FetchLeaderboard(boardMode, map, courseIndex, isFriends, OnFetched, entriesLimit);

        void OnFetched(Result<LeaderboardData> result)
        {
            Log.Info($"FetchLeaderboardData: FetchResult: {result.isSuccessful}");

            // The pane drops an older request's late answer, so that answer must not darken the board that is shown.
            if (fetch == _lastFetch)
            {
                // Judged before the local best and blanks are merged in, so a successful but empty
                // board also shows the notice.
                bool hasRows = result is { isSuccessful: true, payload.entries.Count: > 0 };
                LobbyPanel.Instance.IfAlive()?._leaderboardNoConnection.Active = !hasRows;
            }

            if (result.isSuccessful)
            {
                Log.Info($"Fetch Leaderboard for course {courseIndex}, result: {result.isSuccessful}");
                // The local best is looked up under the caller's mode, not boardMode, so a time
                // attack best is merged into the shared race board.
                long best = GameStateAssistant.ValidateScore(mode, GameStateAssistant.RetrieveUserScore(map, (GameMode)mode, courseIndex));
                result.payload = WithLocalBest(result.payload, best, sortByLowest: mode != (int)GameMode.ScoreChallenge, isFriends);
            }

            callback?.Invoke(result);
        }
    }

    public static void UpdateLeaderboardData(int mode, int map, int courseIndex, long score, Action<bool>? callback) =>
        Interface.UpdateLeaderboard(mode, map, courseIndex, score, result =>
        {
            if (result.isSuccessful)
            {
                Log.Info("Successfully updated leaderboard data");
            }
            else
            {
                Log.Error($"LeaderboardMediator : UpdateLeaderboardData - Failed to update leaderboard: {result.error}");
            }

            callback?.Invoke(result.isSuccessful);
        });

    /// <summary>Orders the rows and follows the player's. A board without the player is left as it is.</summary>
    public static LeaderboardData SortLeaderboard(LeaderboardData input, bool sortByLowest, bool FillWithBlanks)
    {
        if (input is not { HasPlayer: true, entries: { } rows })
        {
            return input;
        }

        (string? name, long score) own = rows[input.playerIndex];
        rows.Sort((first, second) => CompareScore(first, second, sortByLowest));
        if (FillWithBlanks)
        {
            // Blanks go in after the sort, since their score of 0 would put them first on a
            // lowest-first board.
            Pad(rows);
        }

        return new LeaderboardData(rows, rows.IndexOf(own));
    }

    /// <summary>
    /// Negative when s1 ranks above s2: 90 against 100 is negative with sortByLowest and positive
    /// without.
    /// </summary>
    public static int CompareScore((string? name, long score) s1, (string? name, long score) s2, bool sortByLowest) =>
        sortByLowest ? s1.score.CompareTo(s2.score) : s2.score.CompareTo(s1.score);

    private static LeaderboardData WithLocalBest(LeaderboardData fetched, long best, bool sortByLowest, bool isFriends)
    {
        // A missing list is replaced and stored back, so edits to rows also show in
        // fetched.entries.
        List<(string? name, long score)> rows = fetched.entries ??= [];
        (string? name, long score) own = (PartyMediator.Me.platformUser.name, best);
        if (!fetched.HasPlayer && best <= 0)
        {
            if (rows.Count == 0 || !isFriends)
            {
                Pad(rows);
            }

            Log.Info("Leaderboard Mediator: Had no local or remote score");
            return fetched with { playerIndex = LeaderboardData.NO_PLAYER };
        }

        if (!fetched.HasPlayer)
        {
            // The count before the add is the new row's index: with three rows the player gets
            // index 3.
            fetched.playerIndex = rows.Count;
            rows.Add(own);
            Log.Info("Had no remote score, add local");
        }
        else if (best > 0 && CompareScore(own, rows[fetched.playerIndex], sortByLowest) < 0)
        {
            // Reached when the local best is strictly better, such as 95 against 100 on a
            // lowest-first board; a tie keeps the remote row.
            rows[fetched.playerIndex] = own;
            Log.Info("Had remote score, replaced with local");
        }

        return SortLeaderboard(fetched, sortByLowest, FillWithBlanks: !isFriends);
    }

    private static void Pad(List<(string? name, long score)> rows)
    {
        while (rows.Count < ROWS)
        {
            rows.Add((null, 0));
        }
    }
}
