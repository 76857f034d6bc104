namespace Varo.Playtest;

/// <summary>One link of a hostile player: says what it is told, and keeps count of what it hears and how it ended.</summary>
internal sealed class Intruder : ILinkListener
{
    // Causes that only the server gives; the rest are the link's own or the network's.
    private static readonly DisconnectCause[] Harmless =
    [
        DisconnectCause.ConnectionClosed, DisconnectCause.ServerNotReachable, DisconnectCause.ServerNameNotFound,
        DisconnectCause.ServerTimedOut, DisconnectCause.ServerShutDown, DisconnectCause.AwayForTooLong,
    ];

    private readonly UdpLink _link;

    public Intruder(int port, IPAddress from, bool toPlatform = false)
    {
        _link = new UdpLink($"127.0.0.1:{port}", TimeSpan.FromMinutes(2), from);
        var account = new Credentials(Limits.PROTOCOL_VERSION, "bench", Credentials.NewKey(), "Intruder");
        AccountId = account.AccountId();
        Say(toPlatform ? new PlatformHello(account) : new RelayHello(account, "1", 0));
    }

    public ulong AccountId { get; }

    public bool IsWelcome { get; private set; }

    public bool IsSeated { get; private set; }

    public int Heard { get; private set; }

    public int CallsHeard { get; private set; }

    public int TimesTold { get; private set; }

    public DisconnectCause? Cause { get; private set; }

    /// <summary>The server ended the link, rather than the network or the link itself.</summary>
    public bool WasDropped => Cause is { } cause && !Harmless.Contains(cause);

    /// <summary>The server refused the link before it opened, and so knew no account to name.</summary>
    public bool WasTurnedAway => Cause is DisconnectCause.TooManyConnections or DisconnectCause.ServerIsFull
        || (Cause == DisconnectCause.ServerIsBusy && !IsWelcome);

    public void Say(ClientMessage message) => _link.Send(message);

    public void Pump() => _link.Pump(this);

    public void Quit() => _link.Close(DisconnectCause.ConnectionClosed);

    public void OnReceived(ReadOnlySpan<byte> bytes)
    {
        Heard++;
        Wire.TryDecode(bytes, out ServerMessage? message);
        IsWelcome |= message is Welcome;
        IsSeated = message switch { RoomEntered => true, RoomLeft => false, _ => IsSeated };
        CallsHeard += message is CallRelayed ? 1 : 0;
        TimesTold += message is TimeTold ? 1 : 0;
    }

    public void OnClosed(DisconnectCause cause) => Cause = cause;
}
