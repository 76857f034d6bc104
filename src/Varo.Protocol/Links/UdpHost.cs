using System.Diagnostics;
using System.Net;
using LiteNetLib;

namespace Varo.Protocol;

/// <summary>Accepts UDP links for a server. It has no thread of its own: all happens inside <see cref="Pump"/>.</summary>
public sealed class UdpHost : IDisposable
{
    private const int MAX_LINKS = 4096;

    // A household of eight has two links each, and old ones linger after a crash.
    private const int MAX_LINKS_PER_ADDRESS = 48;

    private readonly Dictionary<LiteNetPeer, Connection> _connections = [];

    // The transport reports a close from inside the call that asked for it, when the host may be half way through a room.
    private readonly Queue<(ILinkListener Listener, DisconnectCause Cause)> _ended = new();
    private readonly LiteNetManager _manager;
    private readonly ILinkHost _host;
    private long _lastPump = Stopwatch.GetTimestamp();
    private int _received;

    /// <summary>Listens on a port, or on any free one for 0.</summary>
    /// <exception cref="IOException">The port is taken or not allowed.</exception>
    public UdpHost(ILinkHost host, int port)
    {
        _host = host;
        var events = new EventBasedLiteNetListener();
        events.ConnectionRequestEvent += Admit;
        events.PeerConnectedEvent += Open;
        events.NetworkReceiveEvent += Receive;
        events.PeerDisconnectedEvent += Forget;
        _manager = UdpPeer.NewManager(events);
        if (!_manager.StartInManualMode(port))
        {
            throw new IOException($"Cannot listen on UDP port {port}. Is another server running?");
        }
    }

    /// <summary>The host threw while handling a message. That costs the sender its link, and the others nothing.</summary>
    public event Action<Exception>? Faulted;

    public int Port => _manager.LocalPort;

    /// <returns>Whether anything arrived.</returns>
    public bool Pump()
    {
        // Take in what has arrived, handle it, and send the answers in the same pump rather than in the next.
        long now = Stopwatch.GetTimestamp();
        _manager.ManualUpdate((float)Stopwatch.GetElapsedTime(_lastPump, now).TotalMilliseconds);
        _manager.PollEvents();
        _manager.ManualUpdate(0f);
        _lastPump = now;
        while (_ended.TryDequeue(out var end))
        {
            end.Listener.OnClosed(end.Cause);
        }

        bool tookIn = _received > 0;
        _received = 0;
        return tookIn;
    }

    public void Dispose()
    {
        _manager.DisconnectAll([(byte)DisconnectCause.ServerShutDown]);
        _manager.Stop(sendDisconnectMessages: false);
    }

    private void Admit(LiteConnectionRequest request)
    {
        IPAddress address = request.RemoteEndPoint.Address;
        bool isCrowded = !IPAddress.IsLoopback(address)
            && _connections.Keys.Count(peer => peer.Address.Equals(address)) >= MAX_LINKS_PER_ADDRESS;
        if (isCrowded || _connections.Count >= MAX_LINKS)
        {
            request.RejectForce([(byte)DisconnectCause.ServerIsFull]);
            return;
        }

        request.AcceptIfKey(UdpPeer.CONNECTION_KEY);
    }

    private void Open(LiteNetPeer peer)
    {
        var link = new UdpPeer(peer);
        _connections[peer] = new Connection(link, _host.Accept(link));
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
            connection.Link.Close(DisconnectCause.InvalidMessage);
            Faulted?.Invoke(fault);
        }
    }

    private void Forget(LiteNetPeer peer, DisconnectInfo info)
    {
        if (_connections.Remove(peer, out Connection? connection))
        {
            _ended.Enqueue((connection.Listener, UdpPeer.CauseOf(info)));
        }
    }

    private sealed record Connection(UdpPeer Link, ILinkListener Listener);
}
