using System.Runtime.InteropServices;
using static Varo.Protocol.SystemCalls;

namespace Varo.Protocol;

/// <summary>
/// Takes in what waits on a transport's sockets with one system call for many datagrams, on 64-bit Linux, and hands each
/// to the transport as its own receive does. The transport's own receive asks the system twice for each datagram, once
/// whether one waits and once for it, which cost a busy server's thread a fifth of its time. Elsewhere the transport takes
/// them in itself.
/// </summary>
internal sealed unsafe class BatchReceiver : IDisposable
{
    private const int IPV4_ADDRESS_BYTES = 16;
    private const int IPV6_ADDRESS_BYTES = 28;

    private readonly LiteNetManager _manager;
    private readonly Socket? _ipv4Socket;
    private readonly Socket? _ipv6Socket;
    private readonly nint _ipv4Handle;
    private readonly nint _ipv6Handle;
    private readonly Messages? _messages;
    private readonly SocketAddress _ipv4 = new(AddressFamily.InterNetwork);
    private readonly SocketAddress _ipv6 = new(AddressFamily.InterNetworkV6);
    private readonly IPEndPoint _ipv4Template = new(IPAddress.Any, 0);
    private readonly IPEndPoint _ipv6Template = new(IPAddress.IPv6Any, 0);

    /// <param name="manager">A transport started in its manual mode, which keeps its sockets until it stops.</param>
    /// <param name="most">The most datagrams taken in from each socket in one pass.</param>
    /// <param name="batched">Whether to take them in many at a time where the system can; false leaves it all to the transport.</param>
    public BatchReceiver(LiteNetManager manager, int most, bool batched)
    {
        _manager = manager;
        manager.MaxPacketPerManualReceive = most;
        IsBatched = batched && AreOffered;
        if (!IsBatched)
        {
            return;
        }

        _ipv4Socket = TransportParts.Ipv4SocketOf(manager);
        _ipv6Socket = TransportParts.Ipv6SocketOf(manager) is { } ipv6 && ipv6 != _ipv4Socket ? ipv6 : null;
        _ipv4Handle = _ipv4Socket?.Handle ?? 0;
        _ipv6Handle = _ipv6Socket?.Handle ?? 0;
        _messages = new Messages(most, withData: true);
    }

    /// <summary>
    /// Whether datagrams are taken in many at a time. Chosen once, and given up for good at the first fault other than
    /// finding nothing, after which the transport's own receive meets the fault in its own way.
    /// </summary>
    public bool IsBatched { get; private set; }

    /// <summary>Takes in what waits, at most so many datagrams from each socket, and has the transport handle each.</summary>
    public void Receive()
    {
        if (IsBatched && _manager.IsRunning)
        {
            if (_ipv4Socket is not null)
            {
                ReceiveFrom(_ipv4Handle, _ipv4, _ipv4Template, IPV4_ADDRESS_BYTES);
            }

            if (IsBatched && _ipv6Socket is not null)
            {
                ReceiveFrom(_ipv6Handle, _ipv6, _ipv6Template, IPV6_ADDRESS_BYTES);
            }
        }

        if (!IsBatched)
        {
            _manager.PollEvents();
        }
    }

    public void Dispose() => _messages?.Dispose();

    private void ReceiveFrom(nint socket, SocketAddress address, IPEndPoint template, int addressBytes)
    {
        MultiMessage* messages = _messages!.All;
        for (int index = 0; index < _messages.Count; index++)
        {
            messages[index].Header.NameLength = (uint)addressBytes;
            messages[index].Header.Flags = 0;
        }

        int count = ReceiveMany(socket, messages, (uint)_messages.Count, DONT_WAIT, null);
        if (count < 0)
        {
            IsBatched = Marshal.GetLastPInvokeError() is NOTHING_WAITS or INTERRUPTED;
            return;
        }

        for (int index = 0; index < count; index++)
        {
            ref MultiMessage message = ref messages[index];
            if (message.Length == 0 || (message.Header.Flags & TRUNCATED) != 0 || message.Header.NameLength != addressBytes)
            {
                continue;
            }

            address.Size = addressBytes;
            new ReadOnlySpan<byte>(message.Header.Name, addressBytes).CopyTo(address.Buffer.Span);
            object packet = TransportParts.PoolGetPacket(_manager, (int)message.Length);
            new ReadOnlySpan<byte>(message.Header.Vectors->Base, (int)message.Length).CopyTo(TransportParts.RawDataOf(packet));
            TransportParts.SizeOf(packet) = (int)message.Length;
            IPEndPoint remote = TransportParts.TryGetPeer(_manager, address, out LiteNetPeer? peer) ? peer : (IPEndPoint)template.Create(address);
            TransportParts.OnMessageReceived(_manager, packet, remote);
        }
    }
}
