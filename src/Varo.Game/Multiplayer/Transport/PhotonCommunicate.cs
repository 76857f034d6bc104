/*
 * Opens and closes the party's connection and answers whoever asked for it. Init and
 * InitMatchmaking store a callback and call EnsureConnection, which connects afresh, waits for an
 * old attempt to end, or enters the room over the present connection. The outcome comes back later
 * through the client's notices and ends in AnswerInit, AnswerSearch or CheckCallbacks. OnCreate
 * has to run before that, since it makes this component the client's listener. _roomId must be set
 * before EnsureConnection, which reads it to choose its way.
 */
using Varo.Protocol;

namespace Varo.Multiplayer;

/// <summary>The online transport: carries a party over one room of the realtime service, and lives for the whole run.</summary>
public sealed partial class PhotonCommunicate : Component, IGroupCommunicate
{
    public const string CONNECTION_LOST = "Network Connection Lost";

    private const double BACKGROUND_TIMEOUT_SECONDS = 121;

    private static PhotonCommunicate? _instance;

    public bool _debug = true;

    private User _localMe = new();
    private string _roomId = "";
    private Routine? _initAfterDisconnect;
    private TransportStarted? _initCallback;
    private bool _isHost;

    // A search was cancelled while still connecting; the connection is dropped as soon as it is made.
    private bool _needsDisconnect;

    // The present disconnect is this client's own wish, so it is no news to the party.
    private bool _disconnecting;

    public static event Action<IReadOnlyDictionary<string, object?>>? OnRoomPropertiesChanged;

    public event Action<User, string>? OnPlayerDisconnect;

    public event Action<User>? OnPlayerJoined;

    /// <summary>
    /// The stored component serves while it is alive; after that the scenes are searched again.
    /// When the search fails, the throw comes before the assignment, so _instance keeps its old
    /// value.
    /// </summary>
    public static PhotonCommunicate Instance => _instance = _instance.IfAlive() ?? Scenes.Find<PhotonCommunicate>()
        ?? throw new InvalidOperationException("No scene so far has held the online transport.");

    public bool IsInitialised { get; private set; }

    public bool IsMaster => Client.IsMaster;

    private static RealtimeClient Client => OnlineServices.Realtime;

    public void Init(string roomId, User me, bool offlineMode, TransportStarted? callback, CloudRegion region)
    {
        // A search left running would take this room's news for its own and answer out of it.
        if (_matchmaking)
        {
            // This can set _needsDisconnect, in which case EnsureConnection below waits for the
            // search's connection to end.
            LeaveMatchmakingQueue();
        }

        _roomId = roomId;
        _initCallback = callback;
        EnsureConnection(me, offlineMode, region);
    }

    public bool CheckConnection() => Client.IsReady;

    public CloudRegion GetCurrentRegion() => Client.Region;

    /// <summary>
    /// Sorted by actor number, so that the clients of a room list its members in the same order.
    /// Outside a room the list holds just the local player.
    /// </summary>
    public List<User> GetPlayerList() =>
        [.. (Client.Room?.Players ?? [Client.LocalPlayer]).OrderBy(player => player.Actor).Select(PlayerProperties.ToUser)];

    public void SetPlayerData(string key, int value) => Client.SetPlayerProperty(key, value);

    /// <summary>
    /// The fallback is returned outside a room, for a missing key and for a value of another type:
    /// a stored long that is asked for as an int gives the fallback.
    /// </summary>
    public T GetRoomProperty<T>(string key, T fallback) => Client.Room?.Properties.GetValueOrDefault(key) is T value ? value : fallback;

    public void SetRoomProperty<T>(string key, T value) => Client.SetRoomProperty(key, value);

    public void LeaveParty()
    {
        Disconnect();
        _roomId = "";
    }

    public void KickUser(User user)
    {
        // Outside a room the lookup gives null, which is not true, so nothing is kicked.
        if (Client.Room?.Players.Any(player => player.Actor == user.id) == true)
        {
            Log.Warning($"Photon - KickUser() {user.name} : Idle");
            Client.Kick(user.id);
        }
    }

    public void CloseRoom()
    {
        Trace($"CloseRoom() {Client.Room is not null} stage {_matchingStage}");
        // The staging room is shared by everyone who searches, so a search must not close it
        // behind itself.
        if (_matchingStage != MatchingStage.Staging)
        {
            Client.CloseRoom();
        }
    }

    public void Disconnect()
    {
        _disconnecting = true;
        if (Client.IsConnected)
        {
            Client.Disconnect();
        }
    }

    protected override void OnCreate()
    {
        Owner.KeepAcrossScenes();
        Client.Listener = this;
        HandleProcedures();
        NetworkObjTracker.AddObject(this);
    }

    /// <summary>A room holds four when anyone in it plays on a mobile headset, else eight.</summary>
    private static bool IsRoomFull(bool checkOverfull)
    {
        IReadOnlyList<RoomPlayer> players = Client.Room?.Players ?? [];
        bool hasMobile = players.Any(player => CrossPlay.IsMobile(PlayerProperties.PlatformOf(player)));
        int capacity = hasMobile ? PartyMediator.MobilePlayerAmount : PartyMediator.PCPlayerAmount;
        // Overfull means that someone is already too many, full that nobody else fits. Four
        // players at a capacity of four are full but not overfull.
        return checkOverfull ? players.Count > capacity : players.Count >= capacity;
    }

    private void EnsureConnection(User me, bool offlineMode, CloudRegion region)
    {
        // The newest request wins: one that still waits for the old connection to end must not
        // connect as well.
        _initAfterDisconnect?.Stop();
        if (_needsDisconnect)
        {
            _initAfterDisconnect = Run(ConnectOnceDisconnected(me, offlineMode, region));
        }
        else if (!Client.IsConnected || region != Client.Region || offlineMode != Client.IsOffline || _roomId.Length == 0)
        {
            // A search has an empty _roomId and so lands here even when a fitting connection
            // exists, because OnConnectedToMaster is what sends it to the lobby.
            Connect(me, offlineMode, region);
        }
        else
        {
            _localMe = me;
            // Over a standing connection the room is only joined, whereas OnConnectedToMaster may
            // also create it. A false return is answered as a failure at once.
            if (!Client.EnterRoom(_roomId, RoomEntry.Join))
            {
                CheckCallbacks("Failed to join room");
            }
        }
    }

    private IEnumerator<Wait> ConnectOnceDisconnected(User me, bool offlineMode, CloudRegion region)
    {
        // Both conditions are needed: an attempt still under way may not count as connected yet,
        // and the flag shows that it is still to be dropped.
        yield return Wait.Until(() => !Client.IsConnected && !_needsDisconnect);
        Connect(me, offlineMode, region);
    }

    private void Connect(User me, bool offlineMode, CloudRegion region)
    {
        Client.BackgroundTimeout = TimeSpan.FromSeconds(BACKGROUND_TIMEOUT_SECONDS);
        _localMe = me;
        Disconnect();
        // Disconnect has just set this. Left standing, it would keep OnDisconnected from telling
        // the party when the new connection is lost.
        _disconnecting = false;
        PlayerProperties.Publish(Client, me);
        // An offline start counts as initialised at once, while an online one waits for
        // OnConnectedToMaster. An earlier true is kept.
        IsInitialised |= offlineMode;
        Client.IsOffline = offlineMode;
        Client.Connect(MultiplayerVersion.GetPoolName(), region);
    }

    /// <summary>Fails whatever waits for an answer, and disconnects.</summary>
    private void CheckCallbacks(string error)
    {
        // Comes before the answers, so that a callback which starts a new request at once does not
        // have its connection cut here.
        Disconnect();
        AnswerSearch(Result.Failure(error), needsJoin: false, roomName: "");
        AnswerInit(Result.Failure(error), isHost: false);
    }

    private void AnswerInit(Result result, bool isHost)
    {
        // The field is emptied before the call, so a request is answered only once, and a callback
        // that calls Init again does not lose the new one it stores.
        TransportStarted? callback = _initCallback;
        _initCallback = null;
        callback?.Invoke(result, _localMe, isHost);
    }

    private void Trace(string line)
    {
        if (_debug)
        {
            Log.Info($"Photon - {line}");
        }
    }
}
