using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Varo.Protocol;

/// <summary>
/// Takes in what waits on a transport's sockets with one system call for many datagrams, on 64-bit Linux, and hands each
/// to the transport as its own receive does. The transport's own receive asks the system twice for each datagram, once
/// whether one waits and once for it, which cost a busy server's thread a fifth of its time. Elsewhere, or where the system
/// lacks the call, the transport takes them in itself.
/// </summary>
internal sealed unsafe partial class BatchReceiver : IDisposable
{
    // The transport takes in no datagram longer than its largest packet, and neither does this.
    private const int DATAGRAM_BYTES = 1432;

    // Room for the longer of the two kinds of address, rounded up.
    private const int ADDRESS_BYTES = 32;
    private const int IPV4_ADDRESS_BYTES = 16;
    private const int IPV6_ADDRESS_BYTES = 28;

    private const int DONT_WAIT = 0x40;
    private const int TRUNCATED = 0x20;
    private const int NOTHING_WAITS = 11;
    private const int INTERRUPTED = 4;

    private const string NET_PACKET = "LiteNetLib.NetPacket, LiteNetLib";

    private readonly LiteNetManager _manager;
    private readonly Socket? _ipv4Socket;
    private readonly Socket? _ipv6Socket;
    private readonly nint _ipv4Handle;
    private readonly nint _ipv6Handle;
    private readonly int _most;
    private readonly MultiMessage* _messages;
    private readonly IoVector* _vectors;
    private readonly byte* _addresses;
    private readonly byte* _data;
    private readonly SocketAddress _ipv4 = new(AddressFamily.InterNetwork);
    private readonly SocketAddress _ipv6 = new(AddressFamily.InterNetworkV6);
    private readonly IPEndPoint _ipv4Template = new(IPAddress.Any, 0);
    private readonly IPEndPoint _ipv6Template = new(IPAddress.IPv6Any, 0);
    private bool _isDisposed;

    /// <param name="manager">A transport started in its manual mode, which keeps its sockets until it stops.</param>
    /// <param name="most">The most datagrams taken in from each socket in one pass.</param>
    /// <param name="batched">Whether to take them in many at a time where the system can; false leaves it all to the transport.</param>
    public BatchReceiver(LiteNetManager manager, int most, bool batched)
    {
        _manager = manager;
        _most = most;
        manager.MaxPacketPerManualReceive = most;
        IsBatched = batched && OperatingSystem.IsLinux() && Environment.Is64BitProcess;
        if (!IsBatched)
        {
            return;
        }

        _ipv4Socket = SocketOfIpv4(manager);
        _ipv6Socket = SocketOfIpv6(manager) is { } ipv6 && ipv6 != _ipv4Socket ? ipv6 : null;
        _ipv4Handle = _ipv4Socket?.Handle ?? 0;
        _ipv6Handle = _ipv6Socket?.Handle ?? 0;

        _messages = (MultiMessage*)NativeMemory.AllocZeroed((nuint)(most * sizeof(MultiMessage)));
        _vectors = (IoVector*)NativeMemory.AllocZeroed((nuint)(most * sizeof(IoVector)));
        _addresses = (byte*)NativeMemory.AllocZeroed((nuint)(most * ADDRESS_BYTES));
        _data = (byte*)NativeMemory.AllocZeroed((nuint)(most * DATAGRAM_BYTES));
        for (int index = 0; index < most; index++)
        {
            _vectors[index] = new IoVector { Base = _data + (index * DATAGRAM_BYTES), Length = DATAGRAM_BYTES };
            _messages[index].Header.Vectors = _vectors + index;
            _messages[index].Header.VectorCount = 1;
            _messages[index].Header.Name = _addresses + (index * ADDRESS_BYTES);
        }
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

    public void Dispose()
    {
        if (_isDisposed || _messages is null)
        {
            return;
        }

        _isDisposed = true;
        NativeMemory.Free(_messages);
        NativeMemory.Free(_vectors);
        NativeMemory.Free(_addresses);
        NativeMemory.Free(_data);
    }

    private void ReceiveFrom(nint socket, SocketAddress address, IPEndPoint template, int addressBytes)
    {
        for (int index = 0; index < _most; index++)
        {
            _messages[index].Header.NameLength = (uint)addressBytes;
            _messages[index].Header.Flags = 0;
        }

        int count = ReceiveMany(socket, _messages, (uint)_most, DONT_WAIT, null);
        if (count < 0)
        {
            IsBatched = Marshal.GetLastPInvokeError() is NOTHING_WAITS or INTERRUPTED;
            return;
        }

        for (int index = 0; index < count; index++)
        {
            ref MultiMessage message = ref _messages[index];
            if (message.Length == 0 || (message.Header.Flags & TRUNCATED) != 0 || message.Header.NameLength != addressBytes)
            {
                continue;
            }

            address.Size = (int)message.Header.NameLength;
            new ReadOnlySpan<byte>(message.Header.Name, address.Size).CopyTo(address.Buffer.Span);
            object packet = PoolGetPacket(_manager, (int)message.Length);
            new ReadOnlySpan<byte>(message.Header.Vectors->Base, (int)message.Length).CopyTo(RawDataOf(packet));
            SizeOf(packet) = (int)message.Length;
            IPEndPoint remote = TryGetPeer(_manager, address, out LiteNetPeer? peer) ? peer : (IPEndPoint)template.Create(address);
            OnMessageReceived(_manager, packet, remote);
        }
    }

    [LibraryImport("libc", EntryPoint = "recvmmsg", SetLastError = true)]
    private static partial int ReceiveMany(nint socket, MultiMessage* messages, uint count, int flags, void* timeout);

    // The transport keeps its sockets, its pool of packets and its handling of what arrives to itself.
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_udpSocketv4")]
    private static extern ref Socket? SocketOfIpv4(LiteNetManager manager);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_udpSocketv6")]
    private static extern ref Socket? SocketOfIpv6(LiteNetManager manager);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "PoolGetPacket")]
    [return: UnsafeAccessorType(NET_PACKET)]
    private static extern object PoolGetPacket(LiteNetManager manager, int size);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "RawData")]
    private static extern ref byte[] RawDataOf([UnsafeAccessorType(NET_PACKET)] object packet);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Size")]
    private static extern ref int SizeOf([UnsafeAccessorType(NET_PACKET)] object packet);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "TryGetPeer")]
    private static extern bool TryGetPeer(LiteNetManager manager, SocketAddress address, [NotNullWhen(true)] out LiteNetPeer? peer);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "OnMessageReceived")]
    private static extern void OnMessageReceived(LiteNetManager manager, [UnsafeAccessorType(NET_PACKET)] object packet, IPEndPoint remote);

    [StructLayout(LayoutKind.Sequential)]
    private struct IoVector
    {
        public byte* Base;
        public nuint Length;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct MessageHeader
    {
        public byte* Name;
        public uint NameLength;
        public IoVector* Vectors;
        public nuint VectorCount;
        public void* Control;
        public nuint ControlLength;
        public int Flags;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct MultiMessage
    {
        public MessageHeader Header;
        public uint Length;
    }
}
