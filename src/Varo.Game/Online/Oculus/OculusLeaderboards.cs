/*
 * Reads a board in one or two requests. FetchLeaderboard asks for the top rows, and AddOwnRow
 * looks for the player among them by name, asking for the player's own row if the name is missing.
 * ToData then builds the result in the order the service gave, leaving sorting to the caller.
 */
using Varo.Protocol;

namespace Varo.Online;

/// <summary>The platform service's boards. A player who is not among the top rows is looked up and added below them.</summary>
public sealed class OculusLeaderboards : ILeaderboard
{
    public string Suffix() => "";

    public void FetchLeaderboard(int mode, int map, int courseIndex, bool isFriends, Action<Result<LeaderboardData>>? callback, int entriesLimit)
    {
        string board = LeaderboardMediator.BoardName(mode, map, courseIndex, Suffix());
        // A false from Ask is taken to mean that no reply will come, so the failure is reported
        // here.
        if (!OnlineServices.Platform.Ask(new ReadBoard(board, entriesLimit, isFriends, BoardStart.Top), OnTopRows))
        {
            callback?.Invoke(Result<LeaderboardData>.Failure(""));
        }

        void OnTopRows(Reply<BoardRows> reply)
        {
            if (reply.IsError)
            {
                Log.Info($"Fetch Leaderboards Error: {reply.Error.Message}");
                // The failed result still carries an empty board, so its payload can be read.
                callback?.Invoke(new(false, new LeaderboardData([], LeaderboardData.NO_PLAYER), reply.Error.Code, reply.Error.Message));
            }
            else
            {
                AddOwnRow(board, reply.Value.Rows, data => callback?.Invoke(Result<LeaderboardData>.Success(data)));
            }
        }
    }

    /// <summary>Nothing waits for the answer, and the callback is not called.</summary>
    public void UpdateLeaderboard(int mode, int map, int courseIndex, long score, Action<Result<int>>? callback) =>
        OnlineServices.Platform.Ask(new WriteScore(LeaderboardMediator.BoardName(mode, map, courseIndex, Suffix()), score));

    private static void AddOwnRow(string board, BoardRow[] top, Action<LeaderboardData> deliver)
    {
        string ownName = PartyMediator.Me.platformUser.name;
        Log.Info($"Player ID: {ownName}");
        foreach ((int index, BoardRow row) in top.Index())
        {
            Log.Info($"Leaderboard Entry: {index}, Player: {row.Name}");
        }

        int ownIndex = Array.FindLastIndex(top, row => row.Name == ownName);
        var ownRow = new ReadBoard(board, Limit: 1, FriendsOnly: true, BoardStart.AroundViewer);
        // The second request goes out when the name was not found. If it is refused, the top rows
        // are delivered with index -1.
        if (ownIndex >= 0 || !OnlineServices.Platform.Ask(ownRow, OnOwnRow))
        {
            deliver(ToData(top, ownIndex));
        }

        // With ten top rows the player's row is appended at index 10; an empty or missing answer
        // delivers the top rows without a player.
        void OnOwnRow(Reply<BoardRows> reply) =>
            deliver(reply.Value?.Rows is [var own, ..] ? ToData([.. top, own], top.Length) : ToData(top, LeaderboardData.NO_PLAYER));
    }

    private static LeaderboardData ToData(BoardRow[] rows, int playerIndex) =>
        new([.. rows.Select(row => (row.Name, row.Score))], playerIndex);
}
