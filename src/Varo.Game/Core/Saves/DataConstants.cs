namespace Quor.DataStore;

/// <summary>The data store's file names, defaults and status codes.</summary>
public static partial class DataConstants
{
    public const string DEFAULT_USER_FILE = "LocalUser";
    public const string LOCAL_BACKUP_FILE = DEFAULT_USER_FILE + REMOTE_BACKUP_FILE;

    /// <summary>Appended to a name to name its backup.</summary>
    public const string REMOTE_BACKUP_FILE = "_BACKUP";

    public const string DEFAULT_USERNAME = "User";
    public const string DEFAULT_USER_ID = "UNSET";
    public const int DEFAULT_TOTAL_POINTS = 0;

    public const int MAP_COUNT = 5;
    public const int COURSES_PER_MAP = 20;
    public const int COLLECTABLES_PER_MAP = 60;

    public const string DISCONNECT_ROOM_FULL = "Room Full";
    public const string WATER_COLLISION_TAG = "Water";
    public const string OVR_USER_SAVE_BUCKET_NAME = "VARO_RIFT_PLAYER_DATA";

    public const float STATIC_RAIN_INTENSITY = 0.66f;
    public const float STATIC_SNOW_INTENSITY = 1f;

    public static readonly SkinPair DEFAULT_SKIN = new(0, 0);

    /// <summary>The modes in which a flight is recorded as a ghost.</summary>
    public static readonly IReadOnlyList<int> GHOST_MODES = [(int)GameMode.TimeAttack, (int)GameMode.ScoreChallenge];

    /// <summary>The status codes of results.</summary>
    public enum ErrorCode
    {
        UNKNOWN = 0,
        NOT_INITIALIZED = 7,
        FILE_CORRUPTED = 400,
        FILE_NOT_FOUND = 404,
        TIMEOUT = 408,
        OVERFLOW = 469,
        REQUEST_NULL = 500,
    }

    /// <summary>A new player's record, made afresh on every read.</summary>
    public static LocalUser DEFAULT_USER
    {
        get
        {
            var user = new LocalUser(
                DEFAULT_USERNAME, DEFAULT_USER_ID, [], DEFAULT_TOTAL_POINTS, [], [], [], [], DEFAULT_SKIN, DEFAULT_PREFS);
            user.Validate();
            return user;
        }
    }

    public static UserPrefs DEFAULT_PREFS => new(true);

    public static int MAX_PLAYER_COUNT => PartyMediator.MaxPlayers;
}
