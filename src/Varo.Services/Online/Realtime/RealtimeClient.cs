namespace Varo.Services.Online;

/// <summary>The game's side of the room relay: the connection, the room list and one room at a time.</summary>
public sealed partial class RealtimeClient : ServiceClient
{
    private const CloudRegion DEFAULT_REGION = CloudRegion.EU;

    private Stage _stage;
    private bool _owesDisconnectedNotice;

    public RealtimeClient(ServerLinks links)
        : base(links) => Views = new ViewTable(this);

    private enum Stage
    {
        Disconnected,
        Connecting,
        Idle,
        InLobby,
        Entering,
        InRoom,
        Leaving,
    }

    public IRealtimeListener? Listener { get; set; }

    /// <summary>Only games with the same id meet. The game sets it before it connects.</summary>
    public string ApplicationId { get; set; } = "";

    /// <summary>Makes the next connection to the server inside this process, whatever the settings say.</summary>
    public bool IsOffline { get; set; }

    public CloudRegion Region { get; private set; } = CloudRegion.NONE;

    /// <summary>Where the last connection was made to; empty for the server inside the game.</summary>
    public string ServerAddress { get; private set; } = ServerLinks.LOCAL;

    public bool IsConnecting => _stage == Stage.Connecting;

    public bool IsConnected => _stage > Stage.Connecting;

    /// <summary>Connected, and not between two rooms.</summary>
    public bool IsReady => _stage is Stage.Idle or Stage.InLobby or Stage.InRoom;

    public RoomPlayer LocalPlayer { get; } = new();

    public JoinedRoom? Room { get; private set; }

    public bool IsMaster => Room?.Players[0] == LocalPlayer;

    /// <summary>Seconds on the server's clock, which everyone in a room shares. Positive while connected.</summary>
    public double RoomTime => _clock.Now;

    internal ViewTable Views { get; }

    /// <summary>Drops any connection without a notice and makes a new one.</summary>
    public void Connect(string gameVersion, CloudRegion region = CloudRegion.NONE)
    {
        ForgetRoom();
        _owesDisconnectedNotice = false;
        _stage = Stage.Connecting;
        Region = region == CloudRegion.NONE ? DEFAULT_REGION : region;
        Credentials credentials = Links.Settings.ToCredentials() with { Application = ApplicationId };
        ServerAddress = IsOffline ? ServerLinks.LOCAL : Links.AddressOf(Region);
        OpenLink(ServerAddress, new RelayHello(credentials, gameVersion, (int)Region));
    }

    public override void Disconnect()
    {
        if (_stage != Stage.Disconnected)
        {
            CloseLink();
            ForgetRoom();
            _stage = Stage.Disconnected;
            _owesDisconnectedNotice = true;
        }
    }

    /// <summary>Asks for the room list, now and whenever it changes, until a room is entered.</summary>
    public bool JoinLobby() => MoveOn(Stage.InLobby, new EnterLobby());

    /// <summary>Returns false, and no notice follows, unless the client is connected and in no room.</summary>
    public bool EnterRoom(string name, RoomEntry entry) =>
        name.Length is > 0 and <= Limits.TEXT_LENGTH
        && MoveOn(Stage.Entering, new EnterRoom(name, entry, LocalPlayer.Name, LocalPlayer.EncodeProperties()));

    public void LeaveRoom()
    {
        if (_stage == Stage.InRoom)
        {
            Send(new LeaveRoom());
            ForgetRoom();
            _stage = Stage.Leaving;
        }
    }

    /// <summary>Keeps newcomers out for the rest of the room's life.</summary>
    public void CloseRoom() => SendInRoom(new CloseRoom());

    /// <summary>Ends another player's connection. The relay heeds only the master.</summary>
    public void Kick(int actor) => SendInRoom(new KickPlayer(actor));

    /// <summary>The name travels with the next join.</summary>
    public void SetName(string name) => LocalPlayer.Name = Credentials.TidyName(name);

    public void SetPlayerProperty(string key, object? value)
    {
        Property property = Values.ToProperty(key, value);
        LocalPlayer.Apply(property);
        SendInRoom(new SetPlayerProperty(property));
    }

    public void SetRoomProperty(string key, object? value)
    {
        Property property = Values.ToProperty(key, value);
        Room?.Apply(property);
        SendInRoom(new SetRoomProperty(property));
    }

    /// <summary>A view id that is this player's alone, for an object that every peer is about to spawn.</summary>
    public int AllocateViewId() => Views.Allocate();

    internal bool SendInRoom(ClientMessage message)
    {
        if (_stage == Stage.InRoom)
        {
            Send(message);
        }

        return _stage == Stage.InRoom;
    }

    private bool MoveOn(Stage next, ClientMessage request)
    {
        bool isFree = _stage is Stage.Idle or Stage.InLobby;
        if (isFree)
        {
            _stage = next;
            Send(request);
        }

        return isFree;
    }

    private void ForgetRoom()
    {
        Room = null;
        Views.ForgetRoom();
    }
}
