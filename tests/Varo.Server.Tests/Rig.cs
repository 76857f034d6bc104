namespace Varo.Server.Tests;

/// <summary>A server on a stepped clock with an empty data folder.</summary>
public sealed class Rig : TimeProvider, IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("varo-server-test-");
    private readonly long _storageBytes;
    private readonly bool _storesAside;
    private readonly long _keptCallBytes;
    private TimeSpan _now;

    /// <param name="storesAside">Whether the server writes its disk on a thread of its own, as one on the network does.</param>
    public Rig(long storageBytes = GameServer.STORAGE_BYTES, bool storesAside = false, long keptCallBytes = GameServer.KEPT_CALL_BYTES)
    {
        (_storageBytes, _storesAside, _keptCallBytes) = (storageBytes, storesAside, keptCallBytes);
        Server = new GameServer(_folder.FullName, this, storageBytes, storesAside, keptCallBytes);
        Server.Noted += Lines.Add;
    }

    /// <summary>What the server has told its operator.</summary>
    public List<string> Lines { get; } = [];

    public GameServer Server { get; private set; }

    public string Folder => _folder.FullName;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public static Credentials NewAccount(string name = "Ada") => new(Limits.PROTOCOL_VERSION, "app", Credentials.NewKey(), name);

    public override long GetTimestamp() => _now.Ticks;

    public void Advance(double seconds) => _now += TimeSpan.FromSeconds(seconds);

    public void Restart()
    {
        Server.Dispose();
        Server = new GameServer(Folder, this, _storageBytes, _storesAside, _keptCallBytes);
        Server.Noted += Lines.Add;
    }

    /// <param name="from">Where the server is to think the link comes from; by default from within its process.</param>
    public Visitor Link(string? from = null) => new(new MemoryLink(Server, from is null ? null : IPEndPoint.Parse(from)));

    public Visitor Relay(Credentials? account = null, string version = "1", int region = 0) =>
        Link().Greet(new RelayHello(account ?? NewAccount(), version, region));

    public Visitor Platform(Credentials account, string? from = null) => Link(from).Greet(new PlatformHello(account));

    public Visitor Platform(string name) => Platform(NewAccount(name));

    /// <summary>So many players in one room, with nothing unread.</summary>
    public Visitor[] Room(int players, string name = "room")
    {
        Visitor[] visitors = [.. Enumerable.Range(0, players).Select(_ => Relay().Enter(name))];
        Array.ForEach(visitors, visitor => visitor.Take());
        return visitors;
    }

    public void Dispose()
    {
        Server.Dispose();
        _folder.Delete(recursive: true);
    }
}
