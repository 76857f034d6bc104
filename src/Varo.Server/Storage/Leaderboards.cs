using System.Text.RegularExpressions;

namespace Varo.Server.Storage;

/// <summary>
/// Each account's best score on each board. A board is named after its mode, map and course;
/// the score challenge ranks the highest points first and the race the lowest time.
/// </summary>
internal sealed partial class Leaderboards(Database database)
{
    private const int MAX_ROWS = 100;
    private const string POINTS_PREFIX = "lb_2_";

    // $2 is empty for a board of everyone, else a JSON list of accounts.
    private const string VISIBLE_ROWS = "board = $1 AND ($2 = '' OR account IN (SELECT value FROM json_each($2)))";

    private static readonly Failure NO_SUCH_BOARD = new(Failure.NOT_FOUND, "There is no such leaderboard");

    public Answer Write(ulong account, WriteScore request)
    {
        if (!BoardName().IsMatch(request.Board))
        {
            return NO_SUCH_BOARD;
        }

        bool isPoints = request.Board.StartsWith(POINTS_PREFIX, StringComparison.Ordinal);
        if (request.Score < (isPoints ? 0 : 1))
        {
            return new Failure(Failure.INVALID, "That is not a possible score");
        }

        // A lower standing is better on every board, so one index serves both kinds.
        const string KEEP_BEST = """
            INSERT INTO scores VALUES ($1, $2, $3, $4)
            ON CONFLICT DO UPDATE SET score = $3, standing = $4 WHERE $4 < standing
            """;
        database.Execute(KEEP_BEST, request.Board, account, request.Score, isPoints ? -request.Score : request.Score);
        return new Done();
    }

    public Answer Read(ulong viewer, ReadBoard request, IEnumerable<ulong> friends)
    {
        if (!BoardName().IsMatch(request.Board))
        {
            return NO_SUCH_BOARD;
        }

        string accounts = request.FriendsOnly ? $"[{string.Join(',', friends.Append(viewer))}]" : "";
        int limit = Math.Clamp(request.Limit, 0, MAX_ROWS);
        long skipped = 0;
        if (request.Start == BoardStart.AroundViewer)
        {
            if (RowsAbove(viewer, request.Board, accounts) is not { } above)
            {
                return new BoardRows([]);
            }

            skipped = Math.Max(0, above - (limit / 2));
        }

        const string PAGE = $"""
            SELECT name, score FROM scores JOIN accounts ON id = account
            WHERE {VISIBLE_ROWS} ORDER BY standing, account LIMIT $3 OFFSET $4
            """;
        return new BoardRows(
            database.Select(row => new BoardRow(row.GetString(0), row.GetInt64(1)), PAGE, request.Board, accounts, limit, skipped));
    }

    [GeneratedRegex(@"\Alb_[02]_[0-9]_[1-9]?[0-9]\z")]
    private static partial Regex BoardName();

    private long? RowsAbove(ulong viewer, string board, string accounts)
    {
        const string OWN = "SELECT standing FROM scores WHERE board = $1 AND account = $2";
        const string BETTER = $"SELECT count(*) FROM scores WHERE {VISIBLE_ROWS} AND (standing, account) < ($3, $4)";
        return database.Select(row => row.GetInt64(0), OWN, board, viewer) is [var standing]
            ? database.Count(BETTER, board, accounts, standing, viewer)
            : null;
    }
}
