using Varo.Protocol;

namespace Varo.Server.Storage;

/// <summary>A few files for each account, which no other account can reach.</summary>
internal sealed class CloudStorage(Database database)
{
    private const int MAX_KEYS = 32;
    private const long BYTES_PER_ACCOUNT = 4 * Limits.BLOB_BYTES;
    private const string THIS_BLOB = "account = $1 AND bucket = $2 AND key = $3";

    private static readonly Failure NO_SUCH_BLOB = new(Failure.NOT_FOUND, "Nothing is stored under that key");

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
        long[] otherSizes = database.Select(
            row => row.GetInt64(0),
            $"SELECT length(data) FROM blobs WHERE account = $1 AND NOT ({THIS_BLOB})",
            account, request.Bucket, request.Key);
        int size = request.Data.Length;
        if (size > Limits.BLOB_BYTES || otherSizes.Length >= MAX_KEYS || otherSizes.Sum() + size > BYTES_PER_ACCOUNT)
        {
            return new Failure(Failure.TOO_LARGE, "Your cloud storage is full");
        }

        const string KEEP_LATEST = """
            INSERT INTO blobs VALUES ($1, $2, $3, $4, $5, $6)
            ON CONFLICT DO UPDATE SET version = $4, extra = $5, data = $6 WHERE $4 >= version
            """;
        return database.Execute(KEEP_LATEST, account, request.Bucket, request.Key, request.Version, request.Extra, request.Data) > 0
            ? new Done()
            : new Failure(Failure.CONFLICT, "A later version is already stored");
    }

    public Answer Delete(ulong account, DeleteBlob request) =>
        database.Execute($"DELETE FROM blobs WHERE {THIS_BLOB}", account, request.Bucket, request.Key) > 0 ? new Done() : NO_SUCH_BLOB;

    public BlobList List(ulong account, ListBlobs request) => new(database.Select(
        row => row.GetString(0), "SELECT key FROM blobs WHERE account = $1 AND bucket = $2 ORDER BY key", account, request.Bucket));
}
