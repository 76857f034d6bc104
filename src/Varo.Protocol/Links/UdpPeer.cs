using System.Buffers;
using System.Runtime.CompilerServices;

namespace Varo.Protocol;

/// <summary>
/// One end of a UDP connection. Long messages are cut into pieces here rather than by the transport,
/// so that a peer can make this end hold one unfinished message at most. What waits to be sent is kept
/// within a budget, so that a peer that stops reading costs this end a bounded amount. Only a window of pieces is
/// handed to the transport unacknowledged; it opens as the peer acknowledges, and the rest waits here.
/// </summary>
/// <param name="backlog">What the links of one host have waiting in all, if they share a budget.</param>
/// <param name="unflushed">
/// Where a host that updates its transport only now and then gathers the links that have something queued, to
/// <see cref="Unmark"/> and <see cref="Flush"/> them at the end of its pump. Without one, the transport's own update sends
/// what waits.
/// </param>
/// <param name="outbox">Where a host's links queue their unreliable datagrams for the host's sender, if they do.</param>
/// <param name="gathered">What the unfinished messages of one host's links hold in all, if they share a budget.</param>
/// <param name="unacknowledged">
/// Where a host keeps the links that have pieces in flight, for it to look at their resends without going over the idle
/// ones; each link adds itself once, when a piece goes, and the host takes out those that have none left.
/// </param>
internal sealed class UdpPeer(
    LiteNetPeer peer, Backlog? backlog = null, List<UdpPeer>? unflushed = null, Outbox? outbox = null, Backlog? gathered = null,
    List<UdpPeer>? unacknowledged = null) : ILink
{
    public const string CONNECTION_KEY = "Varo";

    private const int TIMEOUT_MS = 10_000;
    private const int UNSENT_BYTES = 2 * 1024 * 1024;

    // A game answers within a quarter of a second even while it loads; one that takes in nothing of what waits for this
    // long cannot keep up.
    private static readonly TimeSpan STALL = TimeSpan.FromSeconds(3);

    // A game's link answers four times a second even while the game stands still, and a poor line adds a few hundred
    // milliseconds; a peer that has sent nothing at all for this long since a piece went to it has hung. The margin is
    // for a game whose machine starves it of time for a moment, which must not cost its player the race.
    private static readonly TimeSpan UNANSWERED = TimeSpan.FromSeconds(2);

    // The transport sends each unacknowledged piece again every few dozen milliseconds, which for a window of full pieces
    // to a peer that has hung is thousands of datagrams a second until it is given up. Once a peer has been silent for
    // this long, its pieces go again at most every half of its silence so far, or every second at the longest, each
    // stretched by the link's spread below: a peer back from a hiccup hears them within half to three quarters as long
    // again, and one that has hung costs a few rounds in all.
    private static readonly TimeSpan SLOW_RESENDS_AFTER = TimeSpan.FromMilliseconds(250);
    private const float LONGEST_RESEND_MS = 1000;

    // Peers that hung together fell silent together, and would have their pieces sent again all in the same round, which
    // holds up the copies for everyone else. Each link stretches its slowed delay by a share of its own, up to this much,
    // so that theirs come due over many rounds.
    private const float MOST_RESEND_SPREAD = 0.5f;

    // The transport sends each unacknowledged piece again every few dozen milliseconds, so the window is what a peer
    // that has hung costs this end in datagrams. It starts small and grows by a piece for each one acknowledged, which
    // doubles it each round trip up to what the transport itself keeps in flight.
    private const int FIRST_WINDOW = 4;
    private const int WIDEST_WINDOW = 64;
    private const byte LAST_PIECE = 0;
    private const byte MORE_FOLLOWS = 1;

    // Pieces past the window.
    private readonly HeldPieces _held = new();
    private readonly float _resendSpread = 1 + (Random.Shared.NextSingle() * MOST_RESEND_SPREAD);
    private int _window = FIRST_WINDOW;
    private int _inFlight;
    private ArrayBufferWriter<byte>? _unfinished;
    private short _lastSent;
    private short _newestReceived;
    private bool _hasFailed;
    private bool _isUnflushed;
    private bool _isUnacknowledged;
    private Outbox.OpenDatagram _open;

    // The transport's own resend delay for this peer while it is slowed for silence, else 0.
    private float _usualResendMs;
    private long _lastProgress = Stopwatch.GetTimestamp();

    // When the oldest reliable piece sent since the peer was last heard from went out, or 0 when none has.
    private long _firstUnanswered;

    // The transport would print a line for each bad datagram, which anyone can send. Failures that matter are reported here.
    static UdpPeer() => NetDebug.Logger = new Silence();

    /// <summary>Hears of the link's own failures, and ends the link for them.</summary>
    public ILinkKeeper? Keeper { get; set; }

    public IPEndPoint Remote => peer;

    /// <summary>Bytes to be sent reliably that wait for the window to open.</summary>
    public long UnsentBytes { get; private set; }

    /// <summary>The memory that the message being gathered from the peer holds, counted as it grows.</summary>
    public long GatheredBytes { get; private set; }

    /// <summary>When the first piece of the message being gathered arrived.</summary>
    internal long GatheringSince { get; private set; }

    /// <summary>Whether the link has been given up or has ended, and sends nothing more.</summary>
    internal bool HasFailed => _hasFailed;

    /// <summary>Pieces handed to the transport that the peer has yet to acknowledge.</summary>
    internal int InFlight => _inFlight;

    /// <summary>How long the transport waits for an acknowledgement before it sends a piece again, in milliseconds.</summary>
    internal float ResendMs => ResendDelayOf(peer);

    public static LiteNetManager NewManager(EventBasedLiteNetListener listener)
    {
        listener.DeliveryEvent += (_, sender) => (sender as UdpPeer)?.OnDelivered();
        return new(listener)
        {
            AutoRecycle = true,
            DisconnectTimeout = TIMEOUT_MS,
            MaxFragmentsCount = 1,
            MtuOverride = Limits.DATAGRAM_BYTES + 100,
            ReconnectDelay = 300,
            MaxConnectAttempts = 10,
        };
    }

    public static DisconnectCause CauseOf(DisconnectInfo info)
    {
        if (info.AdditionalData is { IsNull: false, AvailableBytes: 1 } data && Enum.IsDefined((DisconnectCause)data.PeekByte()))
        {
            return (DisconnectCause)data.PeekByte();
        }

        return info.Reason switch
        {
            DisconnectReason.Timeout => DisconnectCause.ServerTimedOut,
            DisconnectReason.RemoteConnectionClose or DisconnectReason.DisconnectPeerCalled => DisconnectCause.ConnectionClosed,
            _ => DisconnectCause.ServerNotReachable,
        };
    }

    public void Send(ReadOnlySpan<byte> message, Delivery delivery)
    {
        if (_hasFailed)
        {
            return;
        }

        if (delivery == Delivery.Newest)
        {
            SendNumbered(message, source: null);
            return;
        }

        Settle();
        if (UnsentBytes + message.Length > UNSENT_BYTES)
        {
            Fail(DisconnectCause.ConnectionTooSlow);
        }
        else
        {
            SendPieces(message);
        }
    }

    public void Send(ReadOnlySpan<byte> state, StateSource source)
    {
        if (!_hasFailed)
        {
            SendNumbered(state, source);
        }
    }

    public void Close(DisconnectCause cause)
    {
        _hasFailed = true;
        Forget();
        peer.Disconnect([(byte)cause]);
    }

    /// <summary>The transport has ended the link; nothing it held waits any more.</summary>
    public void Release()
    {
        _hasFailed = true;
        Forget();
    }

    /// <summary>Whether pieces have waited to be sent, with none of them taken, for longer than any game hesitates.</summary>
    public bool IsStalled => (_held.Count > 0 && Stopwatch.GetElapsedTime(_lastProgress) > STALL)
        || (_firstUnanswered != 0 && Stopwatch.GetElapsedTime(_firstUnanswered) > UNANSWERED);

    /// <summary>
    /// Notes whether the peer has been heard from since the oldest piece that it has not answered, and sends its pieces
    /// again the less often the longer it has been silent.
    /// </summary>
    public void Settle()
    {
        long lastHeard = Stopwatch.GetTimestamp() - (long)(peer.TimeSinceLastPacket / 1000 * Stopwatch.Frequency);
        if (_firstUnanswered != 0 && lastHeard > _firstUnanswered)
        {
            _firstUnanswered = _inFlight > 0 ? lastHeard : 0;
        }

        if (_held.Count == 0)
        {
            _lastProgress = Stopwatch.GetTimestamp();
        }

        TimeSpan silence = _firstUnanswered == 0 ? TimeSpan.Zero : Stopwatch.GetElapsedTime(_firstUnanswered);
        if (silence > SLOW_RESENDS_AFTER)
        {
            if (_usualResendMs == 0)
            {
                _usualResendMs = ResendDelayOf(peer);
            }

            // A peer far away may already wait longer than the longest, and keeps its own.
            float slowed = Math.Min((float)silence.TotalMilliseconds / 2, LONGEST_RESEND_MS) * _resendSpread;
            ResendDelayOf(peer) = Math.Max(_usualResendMs, slowed);
        }
        else if (_usualResendMs != 0)
        {
            // The transport sets it anew from each round trip it measures, but a peer that has just come back has had none.
            ResendDelayOf(peer) = _usualResendMs;
            _usualResendMs = 0;
        }
    }

    /// <summary>Gives up on the link for a cause of its own finding, and leaves its end to the keeper.</summary>
    public void Fail(DisconnectCause cause)
    {
        if (_hasFailed)
        {
            return;
        }

        _hasFailed = true;
        Forget();
        if (Keeper is { } keeper)
        {
            keeper.OnFailed(cause);
        }
        else
        {
            peer.Disconnect([(byte)cause]);
        }
    }

    /// <summary>
    /// Sends what this link has queued with the transport, without running its timers. It may run on a thread other than
    /// the one that queues, as long as nothing else updates the link meanwhile.
    /// </summary>
    public void Flush()
    {
        if (peer.ConnectionState == ConnectionState.Connected)
        {
            TransportParts.UpdateOf(peer, 0);
        }
    }

    /// <summary>Has the host flush the link at the end of its pump, if it gathers links to flush.</summary>
    public void Gather()
    {
        if (unflushed is not null && !_isUnflushed)
        {
            _isUnflushed = true;
            unflushed.Add(this);
        }
    }

    /// <summary>Lets the link gather itself for its host again, once the host has taken the ones gathered so far to flush.</summary>
    public void Unmark() => _isUnflushed = false;

    /// <summary>Lets the link list itself again as having pieces in flight, once the host has taken it out.</summary>
    public void UnmarkUnacknowledged() => _isUnacknowledged = false;

    public void Receive(ReadOnlySpan<byte> datagram, DeliveryMethod method, ILinkListener listener)
    {
        if (_hasFailed)
        {
            return;
        }

        if (datagram.Length < 2 || method is not (DeliveryMethod.Unreliable or DeliveryMethod.ReliableOrdered))
        {
            Fail(DisconnectCause.InvalidMessage);
        }
        else if (method == DeliveryMethod.Unreliable)
        {
            ReceiveNumbered(datagram, listener);
        }
        else
        {
            // The transport acknowledges a piece at the link's next update, which its host runs only now and then.
            Gather();
            if (datagram[0] == LAST_PIECE && _unfinished is null)
            {
                listener.OnReceived(datagram[1..]);
            }
            else
            {
                Collect(datagram[1..], datagram[0] == LAST_PIECE, listener);
            }
        }
    }

    private void SendNumbered(ReadOnlySpan<byte> message, StateSource? source)
    {
        Span<byte> datagram = stackalloc byte[sizeof(short) + message.Length];
        BinaryPrimitives.WriteInt16LittleEndian(datagram, ++_lastSent);
        message.CopyTo(datagram[sizeof(short)..]);
        if (outbox is null)
        {
            peer.Send(datagram, DeliveryMethod.Unreliable);
            Gather();
        }
        else if (peer.ConnectionState == ConnectionState.Connected)
        {
            outbox.Add(peer, ref _open, datagram, source);
        }
    }

    private void ReceiveNumbered(ReadOnlySpan<byte> datagram, ILinkListener listener)
    {
        // The numbers wrap around, so "newer" is the sign of their difference.
        short number = BinaryPrimitives.ReadInt16LittleEndian(datagram);
        if ((short)(number - _newestReceived) > 0)
        {
            _newestReceived = number;
            listener.OnReceived(datagram[sizeof(short)..]);
        }
    }

    private void SendPieces(ReadOnlySpan<byte> message)
    {
        Span<byte> piece = stackalloc byte[1 + Limits.DATAGRAM_BYTES];
        // The host may give up on this link half way, when too much waits in all.
        while (!message.IsEmpty && !_hasFailed)
        {
            int length = Math.Min(message.Length, Limits.DATAGRAM_BYTES);
            piece[0] = length == message.Length ? LAST_PIECE : MORE_FOLLOWS;
            message[..length].CopyTo(piece[1..]);
            if (_held.Count == 0 && _inFlight < _window)
            {
                HandOver(piece[..(1 + length)]);
            }
            else
            {
                Hold(piece[..(1 + length)]);
            }

            message = message[length..];
        }
    }

    private void HandOver(ReadOnlySpan<byte> piece)
    {
        peer.SendWithDeliveryEvent(piece, DeliveryMethod.ReliableOrdered, this);
        Gather();
        _inFlight++;
        if (unacknowledged is not null && !_isUnacknowledged)
        {
            _isUnacknowledged = true;
            unacknowledged.Add(this);
        }

        if (_firstUnanswered == 0)
        {
            _firstUnanswered = Stopwatch.GetTimestamp();
        }
    }

    private void Hold(ReadOnlySpan<byte> piece)
    {
        _held.Add(piece);
        UnsentBytes += piece.Length;
        backlog?.Add(piece.Length);
    }

    private void OnDelivered()
    {
        _inFlight--;
        _window = Math.Min(_window + 1, WIDEST_WINDOW);
        _lastProgress = Stopwatch.GetTimestamp();
        while (!_hasFailed && _inFlight < _window && _held.Count > 0)
        {
            ReadOnlySpan<byte> piece = _held.First;
            Uncount(piece.Length);
            HandOver(piece);
            _held.RemoveFirst();
        }
    }

    private void Collect(ReadOnlySpan<byte> piece, bool isLast, ILinkListener listener)
    {
        if (_unfinished is null)
        {
            _unfinished = new();
            GatheringSince = Stopwatch.GetTimestamp();
        }

        ArrayBufferWriter<byte> message = _unfinished;
        if (message.WrittenCount + piece.Length > Limits.MESSAGE_BYTES)
        {
            Fail(DisconnectCause.TooMuchTraffic);
            return;
        }

        message.Write(piece);
        // Past the host's budget, the link that holds the most is dropped, and that may be this one.
        CountGathered(message.Capacity - GatheredBytes);
        if (isLast && !_hasFailed)
        {
            _unfinished = null;
            CountGathered(-GatheredBytes);
            listener.OnReceived(message.WrittenSpan);
        }
    }

    private void CountGathered(long bytes)
    {
        GatheredBytes += bytes;
        gathered?.Add(bytes);
    }

    private void Uncount(long bytes)
    {
        UnsentBytes -= bytes;
        backlog?.Add(-bytes);
    }

    // A link that is ending sends and takes in nothing more, so what it holds no longer counts against the host.
    private void Forget()
    {
        Uncount(UnsentBytes);
        _held.Clear();
        _unfinished = null;
        CountGathered(-GatheredBytes);
    }

    // The transport offers a resend delay to set only by its parts, and takes them into account only at its next round trip.
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_resendDelay")]
    private static extern ref float ResendDelayOf(LiteNetPeer peer);

    private sealed class Silence : INetLogger
    {
        public void WriteNet(NetLogLevel level, string str, params object[] args) { }
    }
}
