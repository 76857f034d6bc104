/*
 * Loads the player's record from the main save file or, failing that, from the backup, then brings
 * in the server's copy, and writes the record to either file. Load starts a chain of callbacks:
 * LoadFromDisk tries Install on the main file and turns to LoadBackup when that fails, and each
 * step hands on a Result. A file that is found but cannot be installed goes into _unreadFiles.
 * SaveToDisk empties that queue through KeepUnreadFiles before it writes, so an unreadable save is
 * copied before it can be replaced.
 */
namespace Quor.DataStore.Public;

public static partial class UserAssistant
{
    private const string UNREADABLE_SUFFIX = "_UNREADABLE_";

    /// <summary>Save files that could not be loaded, and of which there is no copy yet.</summary>
    private static readonly Queue<string> _unreadFiles = [];

    /// <summary>Makes the stored record current, merged with the remote copy. Fails when either could not be read.</summary>
    public static void Load(Action<Result>? callback)
    {
        Log.Info("UserAssistant - Load()");
        _unreadFiles.Clear();

        // The backup written on the way must not go up before the remote copy has been read again.
        _mayUpload = false;
        SessionExists(session =>
        {
            Log.Info($"UserAssistant - User Data Exists: {session.isSuccessful}");
            if (session.isSuccessful)
            {
                LoadFromDisk(LoadRemoteCopy);
            }
            else
            {
                // Having no saved session counts as a success, so a first start is not reported as
                // a failed load.
                LoadRemoteCopy(Result.Success());
            }
        });

        void LoadRemoteCopy(Result local)
        {
            // A failed local load puts the default record in place even if an older one is in
            // memory; with no saved session, a record already in memory is kept.
            if (!local.isSuccessful || _user is null)
            {
                User = DataConstants.DEFAULT_USER;
            }

            if (IsAuthenticated())
            {
                // A local failure outranks the server's answer: the server is still asked, but the
                // callback gets the local result even when the remote load succeeded.
                LoadFromServer(remote => callback?.Invoke(local.isSuccessful ? remote : local));
            }
            else
            {
                callback?.Invoke(local);
            }
        }
    }

    private static void LoadFromDisk(Action<Result> callback) =>
        Install(DataConstants.DEFAULT_USER_FILE, main =>
        {
            if (main.isSuccessful)
            {
                // The record is loaded even if its backup cannot be written.
                Save(true, backup => Finish(backup.isSuccessful, main));
            }
            else
            {
                // Only the name is queued here. The file stays where it is until the next
                // SaveToDisk copies it.
                _unreadFiles.Enqueue(DataConstants.DEFAULT_USER_FILE);
                LoadBackup(backup => Finish(backup.isSuccessful, backup));
            }

            void Finish(bool flawless, Result result)
            {
                // The flag feeds only the log. If the main file loads but its backup cannot be
                // written, this logs False while the callback still gets a success.
                Log.Info($"UserAssistant - User Data Loaded: {flawless}");
                callback(result);
            }
        });

    private static void LoadBackup(Action<Result> callback) =>
        BackupSessionExists(exists =>
        {
            if (!exists.isSuccessful)
            {
                LogCriticalFailure("LoadFromDisk", "user data from disk", exists.statusCode, exists.error);
                Log.Error("UserAssistant() - LoadFromDisk : No backup data detected for fallback");
                callback(exists);
                return;
            }

            Install(DataConstants.LOCAL_BACKUP_FILE, backup =>
            {
                if (!backup.isSuccessful)
                {
                    _unreadFiles.Enqueue(DataConstants.LOCAL_BACKUP_FILE);
                    LogCriticalFailure("LoadFromDisk", "user backup data from disk", backup.statusCode, backup.error);
                }

                callback(backup);
            });
        });

    /// <summary>Makes the record in a file current, marked changed so that the next save writes it to the other file.</summary>
    private static void Install(string fileName, Action<Result> callback) =>
        Interface.Load(fileName, (Result<byte[]> file) =>
        {
            // The payload decides, not a success flag: null means that nothing was read, while an
            // empty array still goes to the decoder.
            if (file.payload is null)
            {
                callback(Result.Failure(file.error, file.statusCode));
            }
            else if (FileIO.Deserialize<LocalUser>(file.payload, true) is { } user)
            {
                User = user;
                user.NewChanges();
                callback(Result.Success());
            }
            else
            {
                string reason = $"{fileName} holds no record";
                Log.Warning("userAssistant - Deserialize Exception: " + reason);
                callback(Result.Failure(reason, (int)DataConstants.ErrorCode.FILE_CORRUPTED));
            }
        });

    private static void SaveToDisk(bool backupData, Action<Result> callback)
    {
        // This must come before the write. If an unread file cannot be copied, the save is refused
        // and both files stay as they are.
        if (KeepUnreadFiles() is { isSuccessful: false } failure)
        {
            callback(failure);
            return;
        }

        string fileName = backupData ? DataConstants.LOCAL_BACKUP_FILE : DataConstants.DEFAULT_USER_FILE;
        Interface.Save(FileIO.SerializeToBytes(Record, true), fileName, result =>
        {
            if (result.isSuccessful)
            {
                // Only a finished write clears the mark; after a failure the record still counts
                // as changed.
                Record.AcceptChanges();
            }

            callback(result);
        });
    }

    /// <summary>Copies unread files aside before anything replaces them: they may hold progress that can be rescued.</summary>
    private static Result KeepUnreadFiles()
    {
        try
        {
            // A name leaves the queue only after its copy is written. If copying throws, it stays
            // at the head and the next save tries again; a file that no longer exists is simply
            // dropped.
            for (; _unreadFiles.TryPeek(out string? file); _unreadFiles.Dequeue())
            {
                if (Interface.Exists(file))
                {
                    // Counts up from 1 to the first free name, so earlier copies are not
                    // overwritten: if the names ending in 1 and 2 are taken, the copy ends in 3.
                    // The sequence is lazy, so First ends it.
                    string copy = Enumerable.InfiniteSequence(1, 1)
                        .Select(number => file + UNREADABLE_SUFFIX + number)
                        .First(name => !Interface.Exists(name));
                    Interface.Save(Interface.LoadBytes(file), copy);
                    Log.Warning($"UserAssistant - The unreadable save was kept as {copy}");
                }
            }

            return Result.Success();
        }
        catch (Exception failure) when (FileIO.IsFileFailure(failure))
        {
            return Result.Failure(failure.Message, failure.HResult);
        }
    }

    private static void LogCriticalFailure(string step, string subject, int statusCode, string? error)
    {
        Log.Error($"UserAssistant() - {step} : Critical failure loading {subject}");
        Log.Error($"UserAssistant() - {step} : {statusCode}");
        Log.Error($"UserAssistant() - {step} : {error}");
    }
}
