/*
 * Writes to a Database without pause while watching the size of its log file, then goes on writing
 * now and then until the file has shrunk.
 */
using Varo.Server.Storage;

namespace Varo.Server.Tests.Storage;

/// <summary>The database's log stays small however fast it is written, and gives its disk back.</summary>
public sealed class DatabaseLogTests : IDisposable
{
    private const int ROW_BYTES = 64 * 1024;
    /// <summary>
    /// At 64 kB a row this makes 2560 writes, two and a half times what the log may hold, so it
    /// stays within its bound only if it is emptied along the way.
    /// </summary>
    private const long WRITTEN_BYTES = 160L * 1024 * 1024;
    private const long LOG_BOUND_BYTES = 64L * 1024 * 1024;
    private const long KEPT_BYTES = 16L * 1024 * 1024;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("varo-log-test-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void Writes_that_never_pause_leave_the_log_within_its_bound_and_it_shrinks_back_after()
    {
        // SQLite names its write-ahead log after the database file with "-wal" added.
        string log = Path.Combine(_folder.FullName, "server.db-wal");
        long largest = 0;
        using (var database = new Database(_folder.FullName))
        {
            database.Execute("CREATE TABLE IF NOT EXISTS rows (id INTEGER PRIMARY KEY, data BLOB NOT NULL)");
            byte[] data = new byte[ROW_BYTES];
            for (long i = 0; i < WRITTEN_BYTES / ROW_BYTES; i++)
            {
                data[0] = (byte)i;
                // Sixteen ids used in turn keep the table at about 1 MB, so the volume falls on
                // the log and not on the database file.
                database.Execute("INSERT OR REPLACE INTO rows VALUES ($1, $2)", i % 16, data);
                largest = Math.Max(largest, new FileInfo(log).Length);
            }

            // The lower end of 1 shows that the log was really in use while it was measured.
            Assert.InRange(largest, 1, LOG_BOUND_BYTES);

            // Once the copies catch up, the next write starts the log over and cuts its file back.
            Assert.True(SpinWait.SpinUntil(
                () =>
                {
                    database.Execute("INSERT OR REPLACE INTO rows VALUES (0, $1)", data);
                    return new FileInfo(log).Length <= KEPT_BYTES;
                },
                TimeSpan.FromSeconds(10)));
        }
    }
}
