namespace Varo.Server.Storage;

/// <summary>The server's one SQLite file, opened when it is first needed. Statements take their values as $1, $2 and so on.</summary>
internal sealed class Database(string folder) : IDisposable
{
    private const string FILE_NAME = "server.db";

    // SQLite copies the log into the file itself once the log has grown by a few megabytes, inside the write that grew
    // it, and waits for the disk as it does: every fourth cloud save of a megabyte held up the rooms for 30 to 50 ms
    // rather than 3 or 4. So a thread of its own does it, with a connection of its own: this long after writes, or as
    // soon as the log has grown past what its file keeps.
    private static readonly TimeSpan CHECKPOINT_EVERY = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan LOG_LOOKED_AT_EVERY = TimeSpan.FromMilliseconds(10);
    private const long LOG_KEPT_BYTES = 16L * 1024 * 1024;

    // Write-ahead logging keeps a write from waiting for the disk, which would hold up every room. A write that finds the
    // file taken by a copy that is starting the log over waits for it, briefly, rather than fail. Once the log starts
    // over, its file is cut back to 16 MB.
    private const string SCHEMA = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        PRAGMA wal_autocheckpoint = 0;
        PRAGMA journal_size_limit = 16777216;
        PRAGMA busy_timeout = 10000;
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

    private readonly AutoResetEvent _written = new(initialState: false);
    private readonly ManualResetEventSlim _closing = new(initialState: false);

    // Unset while the log is being started over: the server's statements wait for that rather than fight it for the file.
    private readonly ManualResetEventSlim _logIsFree = new(initialState: true);
    private SqliteConnection? _connection;
    private Thread? _checkpoints;
    private bool _isClosed;

    /// <summary>Returns the number of rows that changed.</summary>
    public int Execute(string sql, params object[] values)
    {
        using SqliteCommand command = Prepare(sql, values);
        int changed = command.ExecuteNonQuery();
        if (changed > 0)
        {
            _written.Set();
        }

        return changed;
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

    public void Dispose()
    {
        if (_isClosed)
        {
            return;
        }

        _isClosed = true;
        _closing.Set();
        _written.Set();
        _checkpoints?.Join();
        _connection?.Dispose();
        _written.Dispose();
        _closing.Dispose();
        _logIsFree.Dispose();
    }

    private SqliteCommand Prepare(string sql, object[] values)
    {
        _logIsFree.Wait();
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
            _checkpoints = new Thread(() => Checkpoint(settings.ConnectionString)) { IsBackground = true, Name = "Database checkpoints" };
            _checkpoints.Start();
            return connection;
        }
        catch (SqliteException)
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Copies what the log holds into the file after writes, while the server's own connection goes on writing. Writes
    /// that always overtook the copy kept the log from ever starting over, and it grew by gigabytes; so once it has grown
    /// past what its file keeps, the little that came during the copy is copied too, with the server's statements held
    /// back for it, and the next write starts the log over. Closing the server's connection copies the rest.
    /// </summary>
    private void Checkpoint(string connectionString)
    {
        using var connection = new SqliteConnection(connectionString);
        connection.Open();
        using var patience = new SqliteCommand("PRAGMA busy_timeout = 1000", connection);
        patience.ExecuteNonQuery();
        using var copy = new SqliteCommand("PRAGMA wal_checkpoint(PASSIVE)", connection);
        using var restart = new SqliteCommand("PRAGMA wal_checkpoint(RESTART)", connection);
        var log = new FileInfo(Path.Combine(folder, FILE_NAME + "-wal"));
        while (!_closing.IsSet)
        {
            _written.WaitOne();
            for (var waited = TimeSpan.Zero; waited < CHECKPOINT_EVERY && !IsLarge(log); waited += LOG_LOOKED_AT_EVERY)
            {
                if (_closing.Wait(LOG_LOOKED_AT_EVERY))
                {
                    return;
                }
            }

            try
            {
                copy.ExecuteNonQuery();
                if (IsLarge(log))
                {
                    _logIsFree.Reset();
                    restart.ExecuteNonQuery();
                }
            }
            catch (SqliteException)
            {
                // A full or failing disk fails the server's own writes too, which say so; the copy is tried again after the next.
            }
            finally
            {
                _logIsFree.Set();
            }
        }
    }

    private static bool IsLarge(FileInfo log)
    {
        log.Refresh();
        return log.Exists && log.Length > LOG_KEPT_BYTES;
    }
}
