/*
 * Provides the online tests with a server in the same process, clients to talk to it and helpers
 * that record what the clients report. Room acts as the server's time source by reading the game
 * clock, so timeouts and streaming advance only when frames are stepped. Join and SignIn register
 * their clients, and Settle and Play pump the registered ones. A Peer listens to its client and
 * makes views, each with a Counter that shows what was streamed.
 */
using Varo.Server;

namespace Varo.Services.Tests;

/// <summary>A server on the game's clock, and clients that are pumped only when a test says so.</summary>
internal sealed class Room : TimeProvider, IDisposable
{
    private readonly GameServer _server;
    /// <summary>
    /// Pumped in the order they were added, which decides whose message reaches the server first.
    /// </summary>
    private readonly List<ServiceClient> _clients = [];

    public Room() => _server = new GameServer(App.DataFolder, this);

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    /// <summary>
    /// TimeSpan ticks, to agree with TimestampFrequency: 1.5 seconds on the clock give 15,000,000.
    /// </summary>
    public override long GetTimestamp() => TimeSpan.FromSeconds(Clock.RealTime).Ticks;

    /// <summary>
    /// A new key on each call makes each client an account of its own, even under the same name.
    /// </summary>
    public ServerLinks NewLinks(string name = "Ada") =>
        new(new ServiceSettings { Name = name, AccountKey = Credentials.NewKey() }, () => _server);

    /// <summary>
    /// The connection has to be settled before the room can be entered. The first peer creates the
    /// room and later ones find it.
    /// </summary>
    public Peer Join()
    {
        var peer = new Peer(Add(new RealtimeClient(NewLinks())));
        peer.Client.Connect("1");
        Settle();
        peer.Client.EnterRoom("room", RoomEntry.JoinOrCreate);
        Settle();
        return peer;
    }

    public PlatformClient SignIn(string name)
    {
        PlatformClient client = Add(new PlatformClient(NewLinks(name)));
        // Must precede the request, as a client that isn't initialised refuses to ask.
        client.Initialise();
        client.Ask(new ListInvitations());
        Settle();
        return client;
    }

    /// <summary>Pumps everyone often enough for a message and its answer to get round, without moving the clock.</summary>
    public void Settle()
    {
        for (int round = 0; round < 4; round++)
        {
            _clients.ForEach(client => client.Pump());
        }
    }

    public void Play(float seconds)
    {
        // Pumps before each step, so what was queued before the call goes out at the present clock
        // time.
        for (double end = Clock.RealTime + seconds; Clock.RealTime < end; Frames.Step())
        {
            _clients.ForEach(client => client.Pump());
        }
    }

    public void Dispose() => _server.Dispose();

    private T Add<T>(T client) where T : ServiceClient
    {
        _clients.Add(client);
        return client;
    }
}

/// <summary>A realtime client, with the notices it has raised as short texts.</summary>
internal sealed class Peer : IRealtimeListener
{
    /// <summary>
    /// Listens from the start, so that no notice of connecting is missed.
    /// </summary>
    public Peer(RealtimeClient client) => (Client = client).Listener = this;

    public RealtimeClient Client { get; }

    public List<string> Notices { get; } = [];

    public Action? WhenSomeoneLeaves { get; set; }

    /// <summary>
    /// Makes a new object with a counter of its own on each call, even for an id used before. A
    /// shared view both allows takeover and sends only changes.
    /// </summary>
    public NetworkView View(int id, bool shared = false) => new SceneObject("View").With(new Counter())
        .Add(new NetworkView { Client = Client, Id = id, AllowsTakeover = shared, SendsOnlyChanges = shared });

    public void OnConnectedToMaster() => Notices.Add("connected");

    public void OnConnectFailed(DisconnectCause cause) => Notices.Add($"failed {cause}");

    /// <summary>
    /// The player count is left blank if the client has no room.
    /// </summary>
    public void OnConnectionLost(DisconnectCause cause) => Notices.Add($"lost {cause} among {Client.Room?.Players.Count}");

    public void OnDisconnected() => Notices.Add("disconnected");

    public void OnRoomList(IReadOnlyList<RoomListing> rooms) => Notices.Add($"{rooms.Count} rooms");

    public void OnJoinedRoom(bool created) => Notices.Add(created ? "created" : "joined");

    public void OnRoomRefused(RoomEntry entry, Failure failure) => Notices.Add("refused");

    public void OnLeftRoom() => Notices.Add("left");

    public void OnPlayerEntered(RoomPlayer player) => Notices.Add($"{player.Actor} entered");

    /// <summary>
    /// Adds no notice, unlike the other callbacks, so departures never show up in Notices.
    /// </summary>
    public void OnPlayerLeft(RoomPlayer player) => WhenSomeoneLeaves?.Invoke();

    /// <summary>
    /// Single throws if several properties are reported together, so tests must set them one at a
    /// time.
    /// </summary>
    public void OnRoomPropertiesSet(IReadOnlyDictionary<string, object?> changed) => Notices.Add($"set {changed.Keys.Single()}");
}

/// <summary>Streams one number, and counts the states it is given.</summary>
internal sealed class Counter : Component, IStateStream
{
    public int Value { get; set; }

    public int StatesRead { get; private set; }

    public object[] WriteState(double roomTime) => [Value];

    /// <summary>
    /// Counts each state, including one that repeats the value, which is how the tests see repeats
    /// and reminders.
    /// </summary>
    public void ReadState(object?[] values, double sentTime) => (Value, StatesRead) = ((int)values[0]!, StatesRead + 1);
}
