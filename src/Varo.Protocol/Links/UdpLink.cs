namespace Varo.Protocol;

/// <summary>
/// A game's UDP link to a server. Its pump does the work; a timer keeps the link alive while the game stands still,
/// and sees the goodbye through after a close.
/// </summary>
public sealed class UdpLink : IClientLink
{
    private static readonly TimeSpan KEEP_ALIVE = TimeSpan.FromMilliseconds(250);
    private static readonly TimeSpan GOODBYE = TimeSpan.FromSeconds(1);

    private readonly Lock _gate = new();
    private readonly Inbox _inbox = new();
    private readonly List<byte[]> _sentWhileConnecting = [];
    private readonly LiteNetManager _manager;
    private readonly TimeSpan _idleLimit;
    private readonly IPAddress? _from;
    private readonly Timer _timer;
    private Task<IPEndPoint?>? _lookUp;
    private UdpPeer? _peer;
    private long _lastService = Stopwatch.GetTimestamp();
    private long _lastPump = Stopwatch.GetTimestamp();
    private bool _isClosed;

    /// <param name="address">A host name or IP address, with ":port" unless it is the default one.</param>
    /// <param name="idleLimit">How long the link outlasts a game that does not pump it.</param>
    /// <param name="from">The IPv4 address to send from, on a machine that has several.</param>
    public UdpLink(string address, TimeSpan idleLimit, IPAddress? from = null)
    {
        var events = new EventBasedLiteNetListener();
        events.ConnectionRequestEvent += request => request.RejectForce();
        events.PeerConnectedEvent += Open;
        events.NetworkReceiveEvent += (_, reader, method) => _peer?.Receive(reader.GetRemainingBytesSpan(), method, _inbox);
        events.PeerDisconnectedEvent += (_, info) => _inbox.OnClosed(UdpPeer.CauseOf(info));
        _manager = UdpPeer.NewManager(events);
        _idleLimit = idleLimit;
        _from = from;
        _lookUp = LookUp(address);
        _timer = new Timer(_ => KeepAlive(), null, KEEP_ALIVE, KEEP_ALIVE);
    }

    public void Send(ReadOnlySpan<byte> message, Delivery delivery)
    {
        lock (_gate)
        {
            if (_peer is not null)
            {
                _peer.Send(message, delivery);
            }
            else if (delivery == Delivery.Reliable)
            {
                _sentWhileConnecting.Add(message.ToArray());
            }
        }
    }

    public void Close(DisconnectCause cause)
    {
        lock (_gate)
        {
            if (_isClosed)
            {
                return;
            }

            _lookUp = null;
            Service();
            _manager.DisconnectAll([(byte)cause]);
            _lastPump = Stopwatch.GetTimestamp();
            _isClosed = true;
        }
    }

    public void Pump(ILinkListener listener)
    {
        // The lock is taken again by whatever the listener sends; all else that wants it is the timer.
        lock (_gate)
        {
            if (_isClosed)
            {
                return;
            }

            _lastPump = Stopwatch.GetTimestamp();
            Service();
            while (!_isClosed && _inbox.Messages.TryDequeue(out byte[]? message))
            {
                listener.OnReceived(message);
            }

            if (!_isClosed && _inbox.Cause is { } cause)
            {
                Close(cause);
                listener.OnClosed(cause);
            }
        }
    }

    private static async Task<IPEndPoint?> LookUp(string address)
    {
        if (!Uri.TryCreate("udp://" + address, UriKind.Absolute, out Uri? uri) || uri.IdnHost.Length == 0)
        {
            return null;
        }

        try
        {
            IPAddress[] found = await Dns.GetHostAddressesAsync(uri.IdnHost).ConfigureAwait(false);
            IPAddress? best = found.MinBy(candidate => candidate.AddressFamily != AddressFamily.InterNetwork);
            return best is null ? null : new IPEndPoint(best, uri.Port > 0 ? uri.Port : Limits.DEFAULT_PORT);
        }
        catch (Exception error) when (error is SocketException or ArgumentException)
        {
            return null;
        }
    }

    private void Open(LiteNetPeer peer)
    {
        _peer = new UdpPeer(peer) { Keeper = _inbox };
        _sentWhileConnecting.ForEach(message => _peer.Send(message, Delivery.Reliable));
        _sentWhileConnecting.Clear();
    }

    private void Service()
    {
        if (_lookUp is { IsCompleted: true })
        {
            Connect(_lookUp.Result);
            _lookUp = null;
        }

        // A long stall must not count as the server's silence.
        double elapsedMs = Math.Min(Stopwatch.GetElapsedTime(_lastService).TotalMilliseconds, 2 * KEEP_ALIVE.TotalMilliseconds);
        _lastService = Stopwatch.GetTimestamp();
        // Sends what is waiting and takes in what has arrived, so that it is handed on in this pump rather than the next.
        if (_manager.IsRunning)
        {
            _manager.ManualUpdate((float)elapsedMs);
            _manager.PollEvents();
        }
    }

    private void Connect(IPEndPoint? server)
    {
        _manager.IPv6Enabled = server?.AddressFamily == AddressFamily.InterNetworkV6;
        if (server is null || !_manager.StartInManualMode(_from ?? IPAddress.Any, IPAddress.IPv6Any, 0))
        {
            _inbox.OnClosed(server is null ? DisconnectCause.ServerNameNotFound : DisconnectCause.ServerNotReachable);
            return;
        }

        _manager.Connect(server, UdpPeer.CONNECTION_KEY);
    }

    private void KeepAlive()
    {
        // A game that holds the lock is pumping, and needs no help.
        if (!_gate.TryEnter())
        {
            return;
        }

        try
        {
            TimeSpan idle = Stopwatch.GetElapsedTime(_lastPump);
            if (idle > (_isClosed ? GOODBYE : _idleLimit))
            {
                _inbox.OnClosed(DisconnectCause.AwayForTooLong);
                _manager.Stop();
                _timer.Dispose();
            }
            else if (idle > KEEP_ALIVE)
            {
                Service();
            }
        }
        finally
        {
            _gate.Exit();
        }
    }

    private sealed class Inbox : ILinkKeeper
    {
        public Queue<byte[]> Messages { get; } = new();

        public DisconnectCause? Cause { get; private set; }

        public void OnReceived(ReadOnlySpan<byte> message) => Messages.Enqueue(message.ToArray());

        public void OnClosed(DisconnectCause cause) => Cause ??= cause;

        // The pump ends the link once it has handed over what came before.
        public void OnFailed(DisconnectCause cause) => OnClosed(cause);
    }
}
