namespace Varo.Protocol;

/// <summary>
/// Accepts UDP links for a server. All happens inside <see cref="Pump"/>, on the caller's thread, except the sending of
/// the copies queued in each pump, which a thread of the host's own does while the next pump takes in.
/// </summary>
public sealed class UdpHost : IDisposable
{
    private const int MAX_LINKS = 4096;

    // A household of eight has two links each, and old ones linger after a crash.
    private const int MAX_LINKS_PER_ADDRESS = 48;

    // Room for a few dozen links that have stopped reading, each at its own limit.
    private const long BACKLOG_BYTES = 128L * 1024 * 1024;

    // States are newest-wins, so the copies waiting for a sender that has fallen behind are kept to this much for each of
    // its two batches, about half a second of a full server's states, and those past it are skipped rather than queued.
    private const long OUTBOX_BYTES = BACKLOG_BYTES / 16;

    // A long message is gathered piece by piece before anything can tell whether its sender may send it, and a crowd
    // that sends its megabytes slowly would have all its links hold nearly one each. This is room for 32 megabyte saves
    // arriving at once, and the buffers gathered into grow by doubling, so as much again may wait for the collector.
    private const long GATHERED_BYTES = 32L * 1024 * 1024;

    // A busy server queues thousands of datagrams in one pump; those that a smaller pool cannot hold are garbage.
    private const int POOLED_PACKETS = 16_384;

    // A pass that takes in everything waiting sends none of its copies until the last datagram is handled, so after the
    // machine has kept the server waiting, the first states of a long pass wait for all the rest. Smaller passes let the
    // sender start on their copies sooner; the datagrams left wait in the socket for the next pass.
    private const int TAKEN_IN_PER_PASS = 64;

    private static readonly TimeSpan SETTLE_EVERY = TimeSpan.FromMilliseconds(100);

    // Giving up on a link notes it and tells its rooms, and readers that hung together are found stalled together: given
    // up all at once, hundreds of them would hold up every room for one long pump. So many go at each pump, the rest at
    // the next ones.
    internal const int GIVE_UPS_PER_PUMP = 8;

    // The transport's update of a link costs about as much as sending a copy, and it must not run while the sender updates
    // links. So it runs the links' slow timers (pings, timeouts, goodbyes) only at this pace, spread over it, and each pump
    // sends straight away to the links it queued something for, acknowledgements included.
    private static readonly TimeSpan TIMERS_EVERY = TimeSpan.FromMilliseconds(25);

    // Pieces that fall due to be sent again go at this pace instead, by the sender, which looks at them only for the links
    // that have pieces unacknowledged. A piece sent again may leave this much later than it fell due.
    private static readonly TimeSpan RESENDS_EVERY = TimeSpan.FromMilliseconds(5);

    private readonly Dictionary<LiteNetPeer, Connection> _connections = [];
    private readonly Dictionary<AddressGroup, int> _linksPerAddress = [];
    private readonly Queue<UdpPeer> _stalled = new();
    private readonly List<UdpPeer> _unflushed = [];
    private readonly List<UdpPeer> _unacknowledged = [];

    // The transport reports a close from inside the call that asked for it, when the host may be half way through a room.
    private readonly Queue<(ILinkListener Listener, DisconnectCause Cause)> _ended = new();
    private readonly Backlog _backlog = new(BACKLOG_BYTES);
    private readonly Backlog _gathered;
    private readonly Sender _sender;
    private readonly LiteNetManager _manager;
    private readonly BatchReceiver _receiver;
    private readonly Outbox _outbox;
    private readonly ILinkHost _host;
    private readonly LinkTimers _timers;
    private long _lastResends = Stopwatch.GetTimestamp();
    private long _lastSettled = Stopwatch.GetTimestamp();
    private int _received;
    private bool _isGivingUp;

    /// <summary>Listens on a port, or on any free one for 0.</summary>
    /// <exception cref="IOException">The port is taken or not allowed.</exception>
    public UdpHost(ILinkHost host, int port)
        : this(host, port, batched: true)
    {
    }

    /// <param name="batched">Whether datagrams are taken in and sent many to a system call where the system can.</param>
    /// <param name="sendBatch">Sends the unreliable datagrams in place of the system's calls.</param>
    /// <param name="outboxBytes">The most memory that the states waiting in each of the sender's batches may take.</param>
    /// <param name="gatheredBytes">The most memory that the links' unfinished messages may hold in all.</param>
    internal UdpHost(
        ILinkHost host, int port, bool batched, Outbox.SendBatch? sendBatch = null, long outboxBytes = OUTBOX_BYTES,
        long gatheredBytes = GATHERED_BYTES)
    {
        _host = host;
        _backlog.Overflowed = GiveUpGreediest;
        _gathered = new Backlog(gatheredBytes) { Overflowed = DropGreediestGatherer };
        var events = new EventBasedLiteNetListener();
        events.ConnectionRequestEvent += Admit;
        events.NetworkReceiveEvent += Receive;
        events.PeerDisconnectedEvent += Forget;
        _manager = UdpPeer.NewManager(events);
        _manager.PacketPoolSize = POOLED_PACKETS;
        FillPool(_manager);
        HeldPieces.Reserve();
        if (!_manager.StartInManualMode(port))
        {
            throw new IOException($"Cannot listen on UDP port {port}. Is another server running?");
        }

        _receiver = new BatchReceiver(_manager, TAKEN_IN_PER_PASS, batched);
        _outbox = new Outbox(_manager, batched, outboxBytes, sendBatch);
        _sender = new Sender($"UDP sender ({Port})", _outbox);
        _timers = new LinkTimers(_manager, TIMERS_EVERY);
    }

    /// <summary>The host threw while handling a message. That costs the sender its link, and the others nothing.</summary>
    public event Action<Exception>? Faulted;

    /// <summary>A link was refused before it opened.</summary>
    public event Action<IPEndPoint, DisconnectCause>? TurnedAway;

    public int Port => _manager.LocalPort;

    /// <summary>States skipped, not sent, because so many waited for a sender that had fallen behind.</summary>
    public long SkippedStates => _outbox.Skipped;

    /// <summary>Whether datagrams are taken in and sent many to a system call.</summary>
    internal bool IsBatched => _receiver.IsBatched && _outbox.IsBatched;

    /// <summary>The memory that the states waiting to be sent may take as things stand.</summary>
    internal long OutboxBytes => _outbox.ReservedBytes;

    /// <summary>
    /// Takes in all that has arrived, hands it to the host, and hands its answers to the sender, which sends them while the
    /// next pump takes in.
    /// </summary>
    /// <returns>Whether anything arrived.</returns>
    public bool Pump()
    {
        long now = Stopwatch.GetTimestamp();
        // The timers wait for a sender that is still busy, rather than hold up the pump for it. A server kept busy without a
        // break may never find it idle, though, so a round put off for long waits for the sender instead.
        if (_sender.IsIdle || _timers.IsOverdue(now))
        {
            _sender.WaitIdle();
            if (_timers.Run(now))
            {
                _outbox.Trim();
            }
        }

        _receiver.Receive();
        _host.Serve();
        KeepWithinBacklog(now);
        GiveUpStalled();
        while (_ended.TryDequeue(out var end))
        {
            end.Listener.OnClosed(end.Cause);
        }

        // Links gathered only for pieces that may have fallen due go after those with copies to send.
        if (Stopwatch.GetElapsedTime(_lastResends, now) >= RESENDS_EVERY)
        {
            GatherUnacknowledged();
            _lastResends = now;
        }

        // Copies queued for one link in this pump leave together, merged into as few datagrams as they fit, as soon as
        // the sender has sent those of the pumps before.
        _sender.Send(_unflushed, patience: TimeSpan.Zero);
        bool tookIn = _received > 0;
        _received = 0;
        return tookIn;
    }

    /// <summary>Rests until a datagram arrives on the IPv4 socket or the time is up, whichever comes first.</summary>
    /// <returns>Whether a datagram waits.</returns>
    public bool Wait(TimeSpan longest)
    {
        // Nothing queued waits for the next pump, unless the sender stays busy for all of the rest.
        long began = Stopwatch.GetTimestamp();
        _sender.Send(_unflushed, patience: longest);
        longest -= Stopwatch.GetElapsedTime(began);
        if (longest <= TimeSpan.Zero)
        {
            return false;
        }

        // The transport's manual mode has no way to rest until something arrives.
        if (TransportParts.Ipv4SocketOf(_manager) is { } socket)
        {
            return socket.Poll(longest, SelectMode.SelectRead);
        }

        Thread.Sleep(longest);
        return false;
    }

    public void Dispose()
    {
        _sender.Dispose();
        _manager.DisconnectAll([(byte)DisconnectCause.ServerShutDown]);
        _manager.Stop(sendDisconnectMessages: false);
        _receiver.Dispose();
        _outbox.Dispose();
    }

    private void Admit(LiteConnectionRequest request)
    {
        IPEndPoint remote = request.RemoteEndPoint;
        DisconnectCause? refusal = _connections.Count >= MAX_LINKS ? DisconnectCause.ServerIsFull
            : _backlog.IsOver ? DisconnectCause.ServerIsBusy
            : _linksPerAddress.GetValueOrDefault(AddressGroup.Of(remote.Address)) >= MAX_LINKS_PER_ADDRESS
                ? DisconnectCause.TooManyConnections
            : null;
        if (refusal is { } cause)
        {
            request.RejectForce([(byte)cause]);
            TurnedAway?.Invoke(remote, cause);
            return;
        }

        // Counted at once, since the requests of a burst are all admitted before any of them connects.
        if (request.AcceptIfKey(UdpPeer.CONNECTION_KEY) is { } peer)
        {
            Open(peer);
        }
    }

    private void Open(LiteNetPeer peer)
    {
        var link = new UdpPeer(peer, _backlog, _unflushed, _outbox, _gathered, _unacknowledged);
        var group = AddressGroup.Of(link.Remote.Address);
        _linksPerAddress[group] = _linksPerAddress.GetValueOrDefault(group) + 1;
        link.Keeper = _host.Accept(link, link.Remote);
        _connections[peer] = new Connection(link, link.Keeper, group);
    }

    private void Receive(LiteNetPeer peer, NetPacketReader reader, DeliveryMethod method)
    {
        _received++;
        if (!_connections.TryGetValue(peer, out Connection? connection))
        {
            return;
        }

        try
        {
            connection.Link.Receive(reader.GetRemainingBytesSpan(), method, connection.Listener);
        }
        catch (Exception fault)
        {
            connection.Link.Fail(DisconnectCause.InvalidMessage);
            Faulted?.Invoke(fault);
        }
    }

    private void Forget(LiteNetPeer peer, DisconnectInfo info)
    {
        if (_connections.Remove(peer, out Connection? connection))
        {
            connection.Link.Release();
            if (--_linksPerAddress[connection.Group] == 0)
            {
                _linksPerAddress.Remove(connection.Group);
            }

            _ended.Enqueue((connection.Listener, UdpPeer.CauseOf(info)));
        }
    }

    /// <summary>Notes now and then which links have been heard from or have had their pieces taken, and gives up hung links.</summary>
    private void KeepWithinBacklog(long now)
    {
        if (Stopwatch.GetElapsedTime(_lastSettled, now) < SETTLE_EVERY)
        {
            return;
        }

        _lastSettled = now;

        // Links still waiting to be given up are not looked for again, so that none waits twice.
        bool isGivingUp = _stalled.Count > 0;
        foreach (Connection connection in _connections.Values)
        {
            connection.Link.Settle();
            if (!isGivingUp && connection.Link.IsStalled)
            {
                // Giving up on a link takes it out of the table, so not while the table is being read.
                _stalled.Enqueue(connection.Link);
            }
        }
    }

    /// <summary>Has the sender look at the pieces of every link that the peer has yet to acknowledge, and send again those due.</summary>
    /// <remarks>
    /// Only the links that have sent pieces since they were last found with none are looked at, rather than every link at
    /// this pace: thousands of idle links cost the pump more than the few that have pieces in flight.
    /// </remarks>
    private void GatherUnacknowledged()
    {
        for (int i = _unacknowledged.Count - 1; i >= 0; i--)
        {
            UdpPeer link = _unacknowledged[i];
            if (link.InFlight > 0 && !link.HasFailed)
            {
                link.Gather();
                continue;
            }

            link.UnmarkUnacknowledged();
            _unacknowledged[i] = _unacknowledged[^1];
            _unacknowledged.RemoveAt(_unacknowledged.Count - 1);
        }
    }

    /// <summary>Gives up a few of the links found stalled, those that have not come back meanwhile.</summary>
    private void GiveUpStalled()
    {
        for (int given = 0; given < GIVE_UPS_PER_PUMP && _stalled.TryDequeue(out UdpPeer? link);)
        {
            if (link.HasFailed)
            {
                continue;
            }

            link.Settle();
            if (link.IsStalled)
            {
                link.Fail(DisconnectCause.ConnectionTooSlow);
                given++;
            }
        }
    }

    /// <summary>When too much waits to be sent in all, the links that hold the most of it are given up.</summary>
    private void GiveUpGreediest()
    {
        if (_isGivingUp)
        {
            return;
        }

        _isGivingUp = true;
        foreach (Connection connection in _connections.Values)
        {
            connection.Link.Settle();
        }

        while (_backlog.IsOver
            && _connections.Values.Where(connection => connection.Link.UnsentBytes > 0).MaxBy(connection => connection.Link.UnsentBytes)
                is { } greediest)
        {
            greediest.Link.Fail(DisconnectCause.ServerIsBusy);
        }

        _isGivingUp = false;
    }

    /// <summary>
    /// When the unfinished messages hold too much in all, the links that hold the most are dropped, as for any traffic past
    /// what a game may send. An honest game's messages are gathered within moments, so of those that hold as much, the
    /// one gathered for longest goes first.
    /// </summary>
    private void DropGreediestGatherer()
    {
        while (_gathered.IsOver
            && _connections.Values.MaxBy(connection => (connection.Link.GatheredBytes, -connection.Link.GatheringSince))
                is { Link.GatheredBytes: > 0 } greediest)
        {
            greediest.Link.Fail(DisconnectCause.TooMuchTraffic);
        }
    }

    // The transport makes a packet when its pool is empty, sized to its first use, and a pooled one too short for the next
    // use gets a longer array. Pieces in flight to readers that have hung stay with the transport for seconds, long enough
    // for the collector to copy them from one generation to the next while every room waits. Made at full size at the
    // start, the pool's packets are old before anyone hangs, and none is made until more are in flight than it holds.
    private static void FillPool(LiteNetManager manager)
    {
        object[] packets = [.. Enumerable.Range(0, POOLED_PACKETS).Select(_ => TransportParts.PoolGetPacket(manager, NetConstants.MaxPacketSize))];
        Array.ForEach(packets, packet => TransportParts.PoolRecycle(manager, packet));
    }

    private sealed record Connection(UdpPeer Link, ILinkKeeper Listener, AddressGroup Group);
}
