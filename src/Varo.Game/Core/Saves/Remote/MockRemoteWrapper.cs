/*
 * Serves the remote-store interface from files, through its own LocalSaveDataWrapper, and calls
 * back before each method returns. A name must pass IsAllowed before a file is touched: a refused
 * one looks missing to Load, Exists and Delete, while Save reports it as a failure.
 * IsAuthenticated stays false whatever SetAuthenticated has stored.
 */
namespace Quor.DataStore.Core.Remote;

/// <summary>Keeps the "remote" copy as a plain file in the save folder. It never counts as signed in.</summary>
public sealed class MockRemoteWrapper : IServer
{
    internal const string USER_ID = "MockUser";

    private const int NOT_FOUND = (int)DataConstants.ErrorCode.FILE_NOT_FOUND;

    private readonly LocalSaveDataWrapper _files = new();

    public bool _authenticated { get; set; }

    public void Init(Action? callback) => callback?.Invoke();

    public void SetAuthenticated(bool authenticated) => _authenticated = authenticated;

    public bool IsAuthenticated() => false;

    public string GetUserId() => USER_ID;

    public void GetUserId(Action<Result<string>>? callback) => callback?.Invoke(new Result<string>(true, USER_ID, 0, null));

    public void Save(string fileName, byte[] data, Action<Result>? callback)
    {
        if (IsAllowed(fileName))
        {
            // A failed write arrives with the exception's own HResult, unlike a failed read, which
            // Load reports under the not-found code.
            _files.Save(data, fileName, callback);
        }
        else
        {
            callback?.Invoke(Result.Failure($"\"{fileName}\" cannot name a remote copy"));
        }
    }

    public void Load(string fileName, Action<Result<byte[]>>? callback) => callback?.Invoke(Load(fileName));

    public Result<byte[]> Load(string fileName)
    {
        try
        {
            return IsAllowed(fileName) ? Result<byte[]>.Success(_files.LoadBytes(fileName)) : new Result<byte[]>(Missing(), null);
        }
        catch (Exception failure) when (FileIO.IsFileFailure(failure))
        {
            // The failure's HResult is dropped for the not-found code, so only the message tells
            // an unreadable file from an absent one.
            return Result<byte[]>.Failure(failure.Message, NOT_FOUND);
        }
    }

    public void Exists(string fileName, Action<Result>? callback) =>
        callback?.Invoke(Holds(fileName) ? Result.Success() : Missing());

    public void Delete(string fileName, Action<Result>? callback)
    {
        // Asked before deleting, because afterwards a file just removed and one that never existed
        // would look the same.
        bool held = Holds(fileName);
        if (held)
        {
            FileIO.DeleteFile(fileName);
        }

        // A folder of that name is held too, and stays.
        callback?.Invoke(
            !held ? Missing()
            : _files.Exists(fileName) ? Result.Failure("It could not be deleted")
            : Result.Success());
    }

    internal static Result Missing() => Result.Failure(nameof(DataConstants.ErrorCode.FILE_NOT_FOUND), NOT_FOUND);

    /// <summary>The name comes from a stored record, so it must not reach outside the folder or onto the local saves.</summary>
    private static bool IsAllowed(string fileName) =>
        fileName.Trim('.', ' ').Length > 0
        && !fileName.AsSpan().ContainsAny("/\\:\0")
        && !fileName.StartsWith(DataConstants.DEFAULT_USER_FILE, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// The name is checked first, so a refused one never reaches the disk: ".." trims to nothing
    /// and counts as not held.
    /// </summary>
    private bool Holds(string fileName) => IsAllowed(fileName) && _files.Exists(fileName);
}
