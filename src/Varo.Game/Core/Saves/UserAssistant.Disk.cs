namespace Quor.DataStore.Public;

public static partial class UserAssistant
{
    private const string UNREADABLE_SUFFIX = "_UNREADABLE_";
    private const string SET_ASIDE_SUFFIX = "_SET_ASIDE_";

    /// <summary>More copies than this of one file mean that something keeps failing; the folder wants looking at.</summary>
    private const int MAX_KEPT_COPIES = 999;

    /// <summary>
    /// Save files to keep aside before anything replaces them, with the suffix of the name each is kept under, and whether
    /// to copy it rather than move it.
    /// </summary>
    private static readonly Queue<(string file, string suffix, bool copy)> _filesToKeep = [];

    /// <summary>Makes the stored record current, merged with the remote copy. Fails when either could not be read.</summary>
    public static void Load(Action<Result>? callback)
    {
        Log.Info("UserAssistant - Load()");
        _filesToKeep.Clear();
        _keptFiles.Clear();
        _recovery = Recovery.None;

        // The backup written on the way must not go up before the remote copy has been read again.
        _mayUpload = false;
        SessionExists(session =>
        {
            Log.Info($"UserAssistant - User Data Exists: {session.isSuccessful}");
            if (session.isSuccessful)
            {
                LoadFromDisk(LoadRemoteCopy);
            }
            else if (Interface.Exists(DataConstants.LOCAL_BACKUP_FILE))
            {
                // A save that went missing, in a crash between setting it aside and writing it anew, leaves its backup.
                _recovery = Recovery.SaveMissing;
                LoadBackup(LoadRemoteCopy);
            }
            else
            {
                LoadRemoteCopy(Result.Success());
            }
        });

        void LoadRemoteCopy(Result local)
        {
            if (!local.isSuccessful || _user is null)
            {
                _recovery = _recovery switch
                {
                    Recovery.None => Recovery.None,
                    _ when !Interface.Exists(DataConstants.LOCAL_BACKUP_FILE) => Recovery.AfreshWithoutBackup,
                    _ => Recovery.Afresh,
                };
                User = DataConstants.DEFAULT_USER;
            }

            if (IsAuthenticated())
            {
                LoadFromServer(remote => callback?.Invoke(local.isSuccessful ? remote : local));
            }
            else
            {
                callback?.Invoke(local);
            }
        }
    }

    private static void LoadFromDisk(Action<Result> callback)
    {
        ReadRecord(DataConstants.DEFAULT_USER_FILE, main =>
        {
            if (main.payload is not { } record)
            {
                _recovery = Recovery.SaveUnreadable;
                _filesToKeep.Enqueue((DataConstants.DEFAULT_USER_FILE, UNREADABLE_SUFFIX, false));
                LoadBackup(backup => Finish(backup.isSuccessful, backup));
                return;
            }

            ReadBackupBeside(record, backup =>
            {
                User = record;
                record.NewChanges();
                if (backup is not null)
                {
                    // The save lost what its backup holds, so it must not replace it: the two go on together.
                    _recovery = Recovery.SaveHeldLess;
                    _filesToKeep.Enqueue((DataConstants.DEFAULT_USER_FILE, SET_ASIDE_SUFFIX, true));

                    // The save is the newer, so the suit last chosen is its own.
                    SkinPair chosen = record.SelectedSkin;
                    record.Merge(backup);
                    record.SelectedSkin = chosen;
                    Finish(true, Result.Success());
                }
                else
                {
                    // The record is loaded even if its backup cannot be written.
                    Save(true, written => Finish(written.isSuccessful, Result.Success()));
                }
            });
        });

        void Finish(bool flawless, Result result)
        {
            Log.Info($"UserAssistant - User Data Loaded: {flawless}");
            callback(result);
        }
    }

    /// <summary>Calls back with the backup when it holds something that the save lacks, else with none.</summary>
    private static void ReadBackupBeside(LocalUser save, Action<LocalUser?> callback)
    {
        if (!Interface.Exists(DataConstants.LOCAL_BACKUP_FILE))
        {
            callback(null);
            return;
        }

        ReadRecord(DataConstants.LOCAL_BACKUP_FILE, backup =>
        {
            if (backup.payload is not { } older)
            {
                _filesToKeep.Enqueue((DataConstants.LOCAL_BACKUP_FILE, UNREADABLE_SUFFIX, false));
                callback(null);
            }
            else
            {
                callback(save.Covers(older) ? null : older);
            }
        });
    }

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

            ReadRecord(DataConstants.LOCAL_BACKUP_FILE, backup =>
            {
                if (backup.payload is { } record)
                {
                    // Still marked changed, so the closing save of the login writes it to the main file.
                    User = record;
                    record.NewChanges();
                    callback(Result.Success());
                    return;
                }

                _filesToKeep.Enqueue((DataConstants.LOCAL_BACKUP_FILE, UNREADABLE_SUFFIX, false));
                LogCriticalFailure("LoadFromDisk", "user backup data from disk", backup.statusCode, backup.error);
                callback(Result.Failure(backup.error, backup.statusCode));
            });
        });

    /// <summary>A validated record from a file; a failure when the file cannot be read or holds no record.</summary>
    private static void ReadRecord(string fileName, Action<Result<LocalUser>> callback) =>
        ReadTwice(fileName, file =>
        {
            if (file.payload is null)
            {
                callback(Result<LocalUser>.Failure(file.error, file.statusCode));
            }
            else if (FileIO.Deserialize<LocalUser>(file.payload, true) is { IsBlank: false } record)
            {
                record.Validate();
                callback(Result<LocalUser>.Success(record));
            }
            else
            {
                string reason = $"{fileName} holds no record";
                Log.Warning("userAssistant - Deserialize Exception: " + reason);
                callback(Result<LocalUser>.Failure(reason, CORRUPTED));
            }
        });

    /// <summary>
    /// A read can fail for a moment, on a disk that is waking or a file that another program holds, and giving up at once
    /// would set a sound save aside.
    /// </summary>
    private static void ReadTwice(string fileName, Action<Result<byte[]>> callback) =>
        Interface.Load(fileName, (Result<byte[]> first) =>
        {
            if (first.isSuccessful)
            {
                callback(first);
            }
            else
            {
                Interface.Load(fileName, callback);
            }
        });

    private static void SaveToDisk(bool backupData, Action<Result> callback)
    {
        if (KeepFilesAside() is { isSuccessful: false } failure)
        {
            callback(failure);
            return;
        }

        string fileName = backupData ? DataConstants.LOCAL_BACKUP_FILE : DataConstants.DEFAULT_USER_FILE;
        Interface.Save(FileIO.SerializeToBytes(Record, true), fileName, result =>
        {
            if (result.isSuccessful)
            {
                Record.AcceptChanges();
            }

            callback(result);
        });
    }

    /// <summary>
    /// Keeps files aside before anything replaces them: they may hold progress that can be rescued. One that could not be
    /// read is moved, which reads nothing, needs no room on the disk, and works as well for whatever else may stand at the
    /// name. A save that was read is copied instead: moved, it would be gone from its name until the new one is written,
    /// and a crash then would start the game from the backup without it.
    /// </summary>
    private static Result KeepFilesAside()
    {
        try
        {
            for (; _filesToKeep.TryPeek(out (string file, string suffix, bool copy) entry); _filesToKeep.Dequeue())
            {
                if (Interface.Exists(entry.file))
                {
                    string kept = Enumerable.Range(1, MAX_KEPT_COPIES)
                        .Select(number => entry.file + entry.suffix + number)
                        .FirstOrDefault(name => !Interface.Exists(name))
                        ?? throw new IOException($"The data folder holds {MAX_KEPT_COPIES} copies of {entry.file} already");
                    if (entry.copy)
                    {
                        Interface.Save(Interface.LoadBytes(entry.file), kept);
                    }
                    else
                    {
                        Interface.Move(entry.file, kept);
                    }

                    _keptFiles.Add(kept);
                    Log.Warning($"UserAssistant - {entry.file} was kept as {kept}");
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
