namespace Varo.Services.Toolkit;

/// <summary>The console's numbered boards: the lower half ranks times, lowest first, and the upper half points.</summary>
public sealed class ConsoleRanks
{
    private const uint FIRST_POINTS_BOARD = 80;

    private readonly Dictionary<(uint Board, ConsoleProfile Player), long> _scores = [];

    /// <summary>Keeps the better of the old score and the new, and returns the player's rank.</summary>
    public int Post(uint board, ConsoleProfile player, long score)
    {
        long known = _scores.GetValueOrDefault((board, player), score);
        _scores[(board, player)] = board >= FIRST_POINTS_BOARD ? Math.Max(known, score) : Math.Min(known, score);
        return (int)Ranked(board).First(entry => entry.AccountId == player.AccountId).Rank;
    }

    internal ToolkitResponse Read(uint board, Func<RankEntry, bool> isWanted) =>
        Ranked(board).Any() ? new(Body: Ranked(board).Where(isWanted).ToArray()) : new(ReturnCodes.EMPTY_BOARD);

    private IEnumerable<RankEntry> Ranked(uint board) => _scores
        .Where(score => score.Key.Board == board)
        .OrderBy(score => board >= FIRST_POINTS_BOARD ? -score.Value : score.Value)
        .Select((score, index) => new RankEntry(score.Key.Player.AccountId, score.Key.Player.OnlineId, score.Value, (uint)index + 1));
}
