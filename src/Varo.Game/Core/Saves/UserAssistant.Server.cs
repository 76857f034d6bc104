namespace Quor.DataStore.Public;

public static partial class UserAssistant
{
    private const int NOT_FOUND = (int)DataConstants.ErrorCode.FILE_NOT_FOUND;
    private const int CORRUPTED = (int)DataConstants.ErrorCode.FILE_CORRUPTED;

    /// <summary>Whether the server is known to hold no progress that the current record lacks.</summary>
    private static bool _mayUpload;

    private static void LoadFromServer(Action<Result> callback)
    {
        _mayUpload = false;
        RemoteAssistant.Load(false, main =>
        {
            if (main.payload is { } remote)
            {
                _mayUpload = true;
                MergeRemote(remote);
                Save(true);

                // Writing the backup cleared the mark, and the main file has yet to get the merged record.
                Record.NewChanges();
                callback(Result.Success());
            }
            else
            {
                RemoteAssistant.Load(true, backup => callback(FallBackOnRemoteBackup(main, backup)));
            }
        });
    }

    private static Result FallBackOnRemoteBackup(Result<LocalUser> main, Result<LocalUser> backup)
    {
        if (backup.payload is { } remote)
        {
            // A main copy that was merely out of reach may be newer than its backup.
            _mayUpload = main.statusCode is NOT_FOUND or CORRUPTED;
            MergeRemote(remote);
            return Result.Success();
        }

        if (main.statusCode == NOT_FOUND && backup.statusCode == NOT_FOUND)
        {
            _mayUpload = true;
            Log.Info("UserAssistant() - LoadFromServer : No user data found on server");
            return Result.Success();
        }

        LogCriticalFailure("LoadFromServer", "user data from server", backup.statusCode, backup.error);
        return Result.Failure(main.error, main.statusCode);
    }

    private static void MergeRemote(LocalUser remote)
    {
        remote.Validate();
        Record.Merge(remote);
    }

    private static void SaveToServer(bool backupData)
    {
        if (!_mayUpload || !IsAuthenticated())
        {
            return;
        }

        RemoteAssistant.Save(backupData, result =>
        {
            if (!result.isSuccessful)
            {
                Log.Warning($"UserAssistant - Remote save failed - {result.statusCode} : {result.error}");
            }
        });
    }
}
