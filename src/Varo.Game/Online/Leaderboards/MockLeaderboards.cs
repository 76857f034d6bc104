/*
 * Answers a fetch at once, inside the call, with generated rows whatever limit or filter is asked
 * for; an update is logged and its callback is not invoked.
 */
namespace Varo.Online;

/// <summary>The same eleven rows for every board, with the player last.</summary>
public sealed class MockLeaderboards : ILeaderboard
{
    private const int ROWS = 11;

    public string Suffix() => "";

    public void FetchLeaderboard(int mode, int map, int courseIndex, bool isFriends, Action<Result<LeaderboardData>>? callback, int entriesLimit)
    {
        // Place 1 becomes "User 01" with 101 and place 11 "User 11" with 111.
        var board = new LeaderboardData([.. Enumerable.Range(1, ROWS).Select(place => ($"User {place:D2}", 100L + place))], ROWS - 1);
        callback?.Invoke(Result<LeaderboardData>.Success(board));
    }

    public void UpdateLeaderboard(int mode, int map, int courseIndex, long score, Action<Result<int>>? callback) =>
        Log.Info($"Updating Leaderboard: {mode}_{map}_{courseIndex}, with score: {score}");
}
