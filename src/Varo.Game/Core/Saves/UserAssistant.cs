namespace Quor.DataStore.Public;

/// <summary>Owns the player's record: logs it in, saves it and keeps its backup.</summary>
public static partial class UserAssistant
{
    public const string UNSAVED_TITLE = "Progress not saved";

    /// <summary>Above the errors of a party, which pass; this one stays true until a save works.</summary>
    private const int UNSAVED_PRIORITY = 1;

    private static LocalUser? _user;
    private static ILocal? _localInterface;
    private static bool _init;
    private static Action<Result>? loginCallback;

    /// <summary>Set once the player has been told that saving fails, so that a save after every race does not repeat it.</summary>
    private static bool _toldUnsaved;

    /// <summary>The current record; none, with a warning, before login. Setting it validates it.</summary>
    public static LocalUser? User
    {
        get
        {
            if (_user is null)
            {
                Log.Warning("User Not Initialized!!");
            }

            return _user;
        }
        set
        {
            _user = value;
            _user?.Validate();
        }
    }

    public static bool HasUser => _user is not null;

    /// <summary>The current record, for code that only runs after login.</summary>
    public static LocalUser Record => User ?? throw new InvalidOperationException("The player's record is used before login");

    /// <summary>The current record's settings, for code that only runs after login.</summary>
    public static UserPrefs Prefs => Record.Prefs;

    public static ILocal Interface => _localInterface ??= new LocalSaveDataWrapper();

    public static void SessionExists(Action<Result>? callback) => Interface.Exists(DataConstants.DEFAULT_USER_FILE, callback);

    public static void BackupSessionExists(Action<Result>? callback) =>
        Interface.Exists(DataConstants.LOCAL_BACKUP_FILE, callback);

    public static void SetAuthenticated(bool isAuthenticated) => RemoteAssistant.SetAuthenticated(isAuthenticated);

    public static bool IsAuthenticated() => RemoteAssistant.IsAuthenticated();

    /// <summary>Loads or creates the record. There is always one afterwards; the result is that of the closing save.</summary>
    public static void Login(Action<Result>? callback)
    {
        if (!_init)
        {
            Interface.Init();
            _init = true;
        }

        Log.Info("UserAssistant - Login()");
        loginCallback = callback;
        SessionExists(session =>
        {
            // Without its save, a backup is still the player's progress, and a fresh record would soon replace it.
            if (session.isSuccessful || Interface.Exists(DataConstants.LOCAL_BACKUP_FILE))
            {
                Load(_ => LoginComplete());
            }
            else
            {
                Create(_ => UserCreated());
            }
        });
    }

    public static void Create(Action<Result>? callback)
    {
        Log.Info("UserAssistant - Create()");
        User = DataConstants.DEFAULT_USER;
        callback?.Invoke(Result.Success());
    }

    /// <summary>Writes the record if it has changed, and completes once, with the result of the local write.</summary>
    public static void Save(bool backupData, Action<Result>? callback = null)
    {
        Log.Info("UserAssistant - Save()");
        if (!Record.IsChanged)
        {
            callback?.Invoke(Result.Success());
            return;
        }

        SaveToDisk(backupData, result =>
        {
            Log.Info($"UserAssistant - User Data Saved: {result.isSuccessful}");
            TellIfUnsaved(result);
            SaveToServer(backupData);
            callback?.Invoke(result);
        });
    }

    /// <summary>Fails when the stored record cannot be read or belongs to another account than the one signed in.</summary>
    public static void ValidateUser(Action<Result>? callback) =>
        Interface.Load(DataConstants.DEFAULT_USER_FILE, (Result<byte[]> file) =>
        {
            if (file.payload is null || FileIO.Deserialize<LocalUser>(file.payload, false) is not { } stored)
            {
                callback?.Invoke(new Result());
                return;
            }

            RemoteAssistant.GetUserId(id =>
                callback?.Invoke(new Result(!id.isSuccessful || !stored.HasUserId() || stored.UserId == id.payload, 0, "")));
        });

    /// <summary>Deleting a player's record is not offered: this always fails.</summary>
    public static void Delete(Action<Result>? callback) => callback?.Invoke(Result.Failure(""));

    /// <summary>A read-only or full data folder would otherwise cost the player everything earned from now on, unnoticed.</summary>
    private static void TellIfUnsaved(Result result)
    {
        if (result.isSuccessful)
        {
            _toldUnsaved = false;
            return;
        }

        if (!_toldUnsaved)
        {
            _toldUnsaved = true;
            ErrorReporter.Report(
                UNSAVED_TITLE,
                $"The save could not be written: {result.error}\n"
                + "Make room on the disk or let the game write there. It tries again at the next save.",
                result.statusCode,
                UNSAVED_PRIORITY);
        }
    }

    private static void UserCreated()
    {
        Log.Info("UserAssistant - User Created");
        if (IsAuthenticated())
        {
            Load(_ => LoginComplete());
        }
        else
        {
            LoginComplete();
        }
    }

    private static void LoginComplete()
    {
        Log.Info("UserAssistant - LoginComplete");
        Save(false, result =>
        {
            TellWhatTheLoginDid();
            loginCallback?.Invoke(result);
        });
    }
}
