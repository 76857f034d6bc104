namespace Quor.DataStore.Public;

/// <summary>The remote copy of the player's record, kept unscrambled under the user's name.</summary>
public static class RemoteAssistant
{
    private static IServer? _remoteInterface;

    /// <summary>The back-end: the mock, unless a build installs another before login.</summary>
    public static IServer Interface
    {
        get => _remoteInterface ??= new MockRemoteWrapper();
        set => _remoteInterface = value;
    }

    public static void SetAuthenticated(bool isAuthenticated) => Interface.SetAuthenticated(isAuthenticated);

    public static bool IsAuthenticated() => Interface.IsAuthenticated();

    public static string GetUserId() => Interface.GetUserId();

    public static void GetUserId(Action<Result<string>>? callback) => Interface.GetUserId(callback);

    public static void Save(bool backupData, Action<Result>? callback) =>
        Interface.Save(NameOf(backupData), FileIO.SerializeToBytes(UserAssistant.Record, false), reply =>
            callback?.Invoke(reply.isSuccessful ? new Result { isSuccessful = true } : reply));

    public static void Load(bool backupData, Action<Result<LocalUser>>? callback) =>
        Exists(backupData, exists =>
        {
            if (exists.isSuccessful)
            {
                Interface.Load(NameOf(backupData), reply => callback?.Invoke(Decode(reply)));
            }
            else
            {
                callback?.Invoke(new Result<LocalUser>(exists, null));
            }
        });

    public static void Exists(bool backupData, Action<Result>? callback) => Interface.Exists(NameOf(backupData), callback);

    /// <summary>Deletes the main copy; the backup always stays.</summary>
    public static void Delete(Action<Result>? callback) => Interface.Delete(NameOf(backupData: false), callback);

    private static string NameOf(bool backupData) =>
        UserAssistant.Record.Username + (backupData ? DataConstants.REMOTE_BACKUP_FILE : "");

    private static Result<LocalUser> Decode(Result<byte[]> reply)
    {
        if (!reply.isSuccessful)
        {
            return Result<LocalUser>.Failure(reply.error, reply.statusCode);
        }

        // A copy that decodes to no record is damaged: passed on as a success, the login would merge nothing and never
        // read the backup in its place.
        Result<LocalUser> decoded = FileIO.DeserializeWithResult<LocalUser>(reply.payload ?? [], false);
        return decoded is { isSuccessful: true, payload: null }
            ? Result<LocalUser>.Failure("The remote copy holds no record", (int)DataConstants.ErrorCode.FILE_CORRUPTED)
            : decoded;
    }
}
