namespace Varo.Server.Storage;

/// <summary>The server's one SQLite file, opened when it is first needed. Statements take their values as $1, $2 and so on.</summary>
internal sealed class Database(string folder) : IDisposable
{
    private const string FILE_NAME = "server.db";

    // Write-ahead logging keeps a write from waiting for the disk, which would hold up every room.
    private const string SCHEMA = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        CREATE TABLE IF NOT EXISTS accounts (id INTEGER PRIMARY KEY, key_hash BLOB NOT NULL, name TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS achievements (account INTEGER NOT NULL, name TEXT NOT NULL, PRIMARY KEY (account, name));
        CREATE TABLE IF NOT EXISTS scores (
            board TEXT NOT NULL, account INTEGER NOT NULL, score INTEGER NOT NULL, standing INTEGER NOT NULL,
            PRIMARY KEY (board, account));
        CREATE INDEX IF NOT EXISTS scores_by_standing ON scores (board, standing, account);
        CREATE TABLE IF NOT EXISTS blobs (
            account INTEGER NOT NULL, bucket TEXT NOT NULL, key TEXT NOT NULL,
            version INTEGER NOT NULL, extra TEXT NOT NULL, data BLOB NOT NULL,
            PRIMARY KEY (account, bucket, key));
        """;

    private SqliteConnection? _connection;

    /// <summary>Returns the number of rows that changed.</summary>
    public int Execute(string sql, params object[] values)
    {
        using SqliteCommand command = Prepare(sql, values);
        return command.ExecuteNonQuery();
    }

    public T[] Select<T>(Func<SqliteDataReader, T> read, string sql, params object[] values)
    {
        using SqliteCommand command = Prepare(sql, values);
        using SqliteDataReader reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(read(reader));
        }

        return [.. rows];
    }

    public long Count(string sql, params object[] values) => Select(row => row.GetInt64(0), sql, values)[0];

    public void Dispose() => _connection?.Dispose();

    private SqliteCommand Prepare(string sql, object[] values)
    {
        SqliteCommand command = (_connection ??= Open()).CreateCommand();
        command.CommandText = sql;
        for (int i = 0; i < values.Length; i++)
        {
            command.Parameters.AddWithValue($"${i + 1}", values[i]);
        }

        return command;
    }

    private SqliteConnection Open()
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, FILE_NAME), Pooling = false };
        var connection = new SqliteConnection(settings.ConnectionString);
        try
        {
            connection.Open();
            using var command = new SqliteCommand(SCHEMA, connection);
            command.ExecuteNonQuery();
            return connection;
        }
        catch (SqliteException)
        {
            connection.Dispose();
            throw;
        }
    }
}
