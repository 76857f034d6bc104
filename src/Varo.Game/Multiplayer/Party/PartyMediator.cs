namespace Varo.Multiplayer;

/// <summary>Whether there is a party, and whether other people are in it.</summary>
public enum PartyState
{
    Unset = 0,
    Offline = 1,
    Online = 2,
}

/// <summary>The only way into the party: its members, its messages and its avatars, over whichever transport is current.</summary>
public static partial class PartyMediator
{
    // Every member draws the same bots from the room's id.
    private const int BOT_SEED_RANGE = 999;

    private const ulong EDITOR_PLATFORM_ID = 12345;

    private static IGroupCommunicate? _coms;

    /// <summary>Its handlers on the present transport, taken off when another takes its place.</summary>
    private static readonly Subscriptions _fromComs = new();

    public static event Action? OnInitialised;

    public static event Action? OnSetup;

    public static bool Initialised { get; private set; }

    public static PartyState State { get; private set; }

    /// <summary>The room that the party was last set up for; empty offline.</summary>
    public static string RoomId { get; private set; } = "";

    public static void Init()
    {
        // Only the first call counts, and a later one may come from a scene that holds no transport of its own.
        if (!Initialised)
        {
            Init(UndefinedUser(), PhotonCommunicate.Instance);
        }
    }

    public static void Init(User me) => Init(me, new OfflineCommunicate());

    /// <summary>Only the first call of a run counts.</summary>
    public static void Init(User me, IGroupCommunicate communication)
    {
        if (Initialised)
        {
            return;
        }

        SwitchWrappers(communication);
        Me = me;
        Initialised = true;
        State = PartyState.Unset;
        _MaxPlayers = PlatformManager.instance.activePlatform.playerCount;
        OnInitialised?.Invoke();
    }

    /// <summary>For a scene that was started directly, without the title's start-up.</summary>
    public static void InitMock(bool setupParty)
    {
        Init(UndefinedUser(), new MockCommunicate());
        if (setupParty)
        {
            SetupOffline();
        }
    }

    /// <summary>A test start under the desktop account's name.</summary>
    public static void InitEditor() =>
        Init(new User(Environment.UserName, EDITOR_PLATFORM_ID, MockRoomControl.PICTURE_LINK), PhotonCommunicate.Instance);

    /// <summary>Makes the next lobby set the party up afresh.</summary>
    public static void ReInitialize() => State = PartyState.Unset;

    public static void SetupOffline(Action? callback = null)
    {
        SwitchWrappers(new OfflineCommunicate());
        Setup("", offline: true, setRegion: false, callback, CloudRegion.NONE);
    }

    /// <summary>Joins the party of the current platform room.</summary>
    public static void SetupOnline(string roomId, Action? callback)
    {
        if (MatchFinder.Searching)
        {
            MatchFinder.CancelSearch();
        }

        SwitchWrappers(PhotonCommunicate.Instance);
        RoomData room = RoomMediator.Room;
        Log.Info($"PartyMediator - Setting Online with region: {room.ParseRegion()} room region: {room.region}");
        Setup(roomId, offline: false, setRegion: true, callback, room.ParseRegion());
    }

    /// <summary>Joins the room that the public matchmaking found, or stays in the one it made.</summary>
    public static void SetupCrossplay(Action? callback)
    {
        SwitchWrappers(PhotonCommunicate.Instance);
        if (CrossPlay.NeedsJoin)
        {
            Setup(CrossPlay.RoomId, offline: false, setRegion: false, callback, CrossPlay.Region);
            CrossPlay.NeedsJoin = false;
        }
        else
        {
            SetupCrossplayCurrentRoom(callback);
        }
    }

    public static void Setup(string roomId, bool offline, bool setRegion, Action? callback, CloudRegion region)
    {
        Log.Info($"offline: {offline}  {roomId}");
        if (_coms is null)
        {
            Log.Error("Coms is null, returning");
            return;
        }

        StartAlone();
        _coms.Init(roomId, Me, offline, (result, user, _) => OnSetupReturned(result, offline, setRegion, user, callback), region);
    }

    public static bool CheckConnection()
    {
        if (_coms is null)
        {
            return false;
        }

        bool isConnected = _coms.CheckConnection();
        Log.Info($"CheckConnection: {isConnected}");
        return isConnected;
    }

    /// <summary>True, with a warning that says why, while nothing can be sent.</summary>
    public static bool ComsNotReady()
    {
        string? objection = _coms switch
        {
            null => "Coms is null, returning",
            { IsInitialised: false } => "Coms is not initialised, returning",
            _ when !Initialised => "Party Mediator not initialised, returning",
            _ when State == PartyState.Unset => "Party mode is unset, returning",
            _ => null,
        };
        if (objection is not null)
        {
            Log.Warning(objection);
        }

        return objection is not null;
    }

    public static void SwitchWrappers(IGroupCommunicate coms)
    {
        if (coms == _coms)
        {
            return;
        }

        _fromComs.Clear(nameof(PartyMediator));
        _coms = coms;
        ListenTo(coms);
    }

    private static User UndefinedUser() => new("Undefined", 0, "");

    private static void StartAlone()
    {
        Users = [Me];
        playersInCurrentScene = 0;
    }

    private static void SetupCrossplayCurrentRoom(Action? callback)
    {
        StartAlone();

        // The connection may have gone during the fade into this lobby.
        Result result = CheckConnection() ? Result.Success() : Result.Failure(PhotonCommunicate.CONNECTION_LOST);
        OnSetupReturned(result, offline: false, setRegion: false, Me, callback);
        if (result.isSuccessful)
        {
            OnPartyChanged?.Invoke(Users);
        }
    }

    private static void OnSetupReturned(Result result, bool offline, bool setRegion, User user, Action? callback)
    {
        if (!offline && !result.isSuccessful)
        {
            RoomMediator.LeaveRoom();
            SetupOffline(() => LobbyEventMediator.SetLobbyStatus(LobbyStatus.Ready));
            ErrorReporter.Report(result.error, 0, 0);
            return;
        }

        State = offline ? PartyState.Offline : PartyState.Online;
        RoomId = offline ? "" : RoomMediator.Room.roomId;
        if (setRegion && !offline && Me.order == 0)
        {
            PublishRegion();
        }

        if (offline)
        {
            BotMediator.Init();
        }
        else
        {
            BotMediator.Init((int)(RoomMediator.Room.roomIdLong % BOT_SEED_RANGE));
        }

        SyncUsers(user.id);
        OnSetup?.Invoke();
        callback?.Invoke();
        _playerConsecReadyFails.Clear();
    }

    private static void PublishRegion()
    {
        string region = Coms.GetCurrentRegion().ToString();
        if (RoomLaunchChecker.ReportRegionToRoom)
        {
            RoomLaunchChecker.SendRegionToLaunchRoom(region);
        }
        else
        {
            RoomMediator.SetRoomRegion(region, alertPlatform: true);
        }
    }
}
