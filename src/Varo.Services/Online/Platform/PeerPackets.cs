/*
 * Tracks attempts to connect to peers and holds incoming packets until the game reads them.
 * Connect notes a deadline and then sends the same wish as Accept. The outcome arrives through
 * Receive, either from the server or from Pump, which makes up a timed-out change when the
 * deadline passes. Packets queue up until TryRead takes them.
 */
namespace Varo.Services.Online;

/// <summary>Reliable packets between members of a room, once one has asked to connect and the other has accepted.</summary>
public sealed class PeerPackets
{
    private const double CONNECT_SECONDS = 5;
    private const int MAX_UNREAD = 64;

    private readonly PlatformClient _client;
    /// <summary>
    /// The oldest deadline comes first, because attempts all wait equally long and join at the end;
    /// a repeated Connect drops its earlier entry.
    /// </summary>
    private readonly List<(ulong Peer, double Deadline)> _connecting = [];
    private readonly Queue<PacketRelayed> _unread = new();

    internal PeerPackets(PlatformClient client) => _client = client;

    public Action<Reply<ContactChanged>>? ConnectRequested { get; set; }

    public Action<Reply<ContactChanged>>? ConnectionChanged { get; set; }

    /// <summary>Ends in a change to connected or, after some seconds, to timed out.</summary>
    public void Connect(ulong peer)
    {
        StopWaitingFor(peer);
        _connecting.Add((peer, Clock.RealTime + CONNECT_SECONDS));
        Accept(peer);
    }

    public void Accept(ulong peer) => _client.SetContact(peer, ContactKind.Packets, wanted: true);

    public void Close(ulong peer)
    {
        StopWaitingFor(peer);
        _client.SetContact(peer, ContactKind.Packets, wanted: false);
    }

    public void Send(ulong peer, byte[] body)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(body.Length, Limits.PACKET_BYTES);
        _client.Send(new SendPacket(peer, body));
    }

    public bool TryRead([NotNullWhen(true)] out PacketRelayed? packet) => _unread.TryDequeue(out packet);

    internal void Pump()
    {
        if (_connecting is [var oldest, ..] && Clock.RealTime >= oldest.Deadline)
        {
            // Going through Receive also removes the attempt, so it times out once. Of several
            // overdue attempts, one is reported per pump.
            Receive(new ContactChanged(oldest.Peer, ContactKind.Packets, ContactState.TimedOut));
        }
    }

    internal void Receive(ContactChanged change)
    {
        // A peer's request leaves our own attempt waiting; any other state ends it.
        if (change.State == ContactState.Requested)
        {
            ConnectRequested?.Invoke(new(change));
            return;
        }

        StopWaitingFor(change.Peer);
        ConnectionChanged?.Invoke(new(change));
    }

    internal void Receive(PacketRelayed packet)
    {
        // While 64 packets are unread, a new one is dropped and the older ones stay.
        if (_unread.Count < MAX_UNREAD)
        {
            _unread.Enqueue(packet);
        }
    }

    private void StopWaitingFor(ulong peer) => _connecting.RemoveAll(attempt => attempt.Peer == peer);
}
