namespace Varo.Online;

/// <summary>The rows of a board in rank order. A blank row has no name.</summary>
public struct LeaderboardData(List<(string? name, long score)>? entries, int playerIndex)
{
    public const int NO_PLAYER = -1;

    public List<(string? name, long score)>? entries = entries;

    /// <summary>The local player's row.</summary>
    public int playerIndex = playerIndex;

    public readonly bool HasPlayer => playerIndex >= 0 && playerIndex < entries?.Count;
}

/// <summary>A platform's leaderboards: one for each mode, map and course.</summary>
public interface ILeaderboard
{
    /// <summary>Ends the boards' names, where they have names.</summary>
    string Suffix();

    void FetchLeaderboard(int mode, int map, int courseIndex, bool isFriends, Action<Result<LeaderboardData>>? callback, int entriesLimit);

    void UpdateLeaderboard(int mode, int map, int courseIndex, long score, Action<Result<int>>? callback);
}
