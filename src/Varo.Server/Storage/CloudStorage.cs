namespace Varo.Server.Storage;

/// <summary>A few files for each account, which no other account can reach, within a budget for all of them.</summary>
/// <param name="budgetBytes">What all accounts together may store.</param>
/// <param name="time">The clock for the pace of writes.</param>
internal sealed class CloudStorage(Database database, long budgetBytes, Func<double> time)
{
    private const int MAX_KEYS = 32;
    private const long BYTES_PER_ACCOUNT = 4 * Limits.BLOB_BYTES;
    private const string THIS_BLOB = "account = $1 AND bucket = $2 AND key = $3";

    private static readonly Failure NO_SUCH_BLOB = new(Failure.NOT_FOUND, "Nothing is stored under that key");

    // Large writes together share a pace, which keeps the disk and its log within bounds however many save at once; the
    // storage thread serves networks in turn, so the pace goes to each in turn. Small saves are as cheap as a score.
    private readonly Allowance _writes = new(perSecond: Limits.MESSAGE_BYTES, burst: 2 * Limits.MESSAGE_BYTES);
    private long? _storedBytes;

    private long StoredBytes => _storedBytes ??= database.Count("SELECT coalesce(sum(length(data)), 0) FROM blobs");

    public Answer Load(ulong account, LoadBlob request)
    {
        Blob[] found = database.Select(
            row => new Blob((byte[])row[0], row.GetInt64(1), row.GetString(2)),
            $"SELECT data, version, extra FROM blobs WHERE {THIS_BLOB}",
            account, request.Bucket, request.Key);
        return found is [var blob] ? blob : NO_SUCH_BLOB;
    }

    public Answer Save(ulong account, SaveBlob request)
    {
        (bool IsThis, long Size)[] stored = database.Select(
            row => (row.GetBoolean(0), row.GetInt64(1)),
            $"SELECT {THIS_BLOB}, length(data) FROM blobs WHERE account = $1",
            account, request.Bucket, request.Key);
        long replaced = stored.Where(blob => blob.IsThis).Sum(blob => blob.Size);
        long others = stored.Where(blob => !blob.IsThis).Sum(blob => blob.Size);
        int size = request.Data.Length;
        if (size > Limits.BLOB_BYTES || stored.Count(blob => !blob.IsThis) >= MAX_KEYS || others + size > BYTES_PER_ACCOUNT)
        {
            return new Failure(Failure.TOO_LARGE, "Your cloud storage is full");
        }

        if (StoredBytes - replaced + size > budgetBytes)
        {
            return new Failure(Failure.TOO_LARGE, "The server has no room left for cloud saves. Tell whoever runs it");
        }

        if (size > StorageQueue<Answer>.LARGE_BYTES && !_writes.Spend(size, time()))
        {
            return new Failure(Failure.UNAVAILABLE, "The server is busy saving for others. Try again shortly");
        }

        const string KEEP_LATEST = """
            INSERT INTO blobs VALUES ($1, $2, $3, $4, $5, $6)
            ON CONFLICT DO UPDATE SET version = $4, extra = $5, data = $6 WHERE $4 >= version
            """;
        if (database.Execute(KEEP_LATEST, account, request.Bucket, request.Key, request.Version, request.Extra, request.Data) == 0)
        {
            return new Failure(Failure.CONFLICT, "A later version is already stored");
        }

        _storedBytes = StoredBytes - replaced + size;
        return new Done();
    }

    public Answer Delete(ulong account, DeleteBlob request)
    {
        long before = StoredBytes;
        long[] freed = database.Select(
            row => row.GetInt64(0), $"DELETE FROM blobs WHERE {THIS_BLOB} RETURNING length(data)", account, request.Bucket, request.Key);
        if (freed is [])
        {
            return NO_SUCH_BLOB;
        }

        _storedBytes = before - freed.Sum();
        return new Done();
    }

    public BlobList List(ulong account, ListBlobs request) => new(database.Select(
        row => row.GetString(0), "SELECT key FROM blobs WHERE account = $1 AND bucket = $2 ORDER BY key", account, request.Bucket));
}
