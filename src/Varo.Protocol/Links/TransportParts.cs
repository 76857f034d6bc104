using System.Runtime.CompilerServices;

namespace Varo.Protocol;

/// <summary>
/// What the transport keeps to itself and a host reaches past it for: its sockets, its pool of packets, its handling of
/// what arrives, the update of a single link, and a link's connection number.
/// </summary>
internal static class TransportParts
{
    private const string NET_PACKET = "LiteNetLib.NetPacket, LiteNetLib";

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_udpSocketv4")]
    public static extern ref Socket? Ipv4SocketOf(LiteNetManager manager);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_udpSocketv6")]
    public static extern ref Socket? Ipv6SocketOf(LiteNetManager manager);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "PoolGetPacket")]
    [return: UnsafeAccessorType(NET_PACKET)]
    public static extern object PoolGetPacket(LiteNetManager manager, int size);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "PoolRecycle")]
    public static extern void PoolRecycle(LiteNetManager manager, [UnsafeAccessorType(NET_PACKET)] object packet);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "RawData")]
    public static extern ref byte[] RawDataOf([UnsafeAccessorType(NET_PACKET)] object packet);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Size")]
    public static extern ref int SizeOf([UnsafeAccessorType(NET_PACKET)] object packet);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "TryGetPeer")]
    public static extern bool TryGetPeer(LiteNetManager manager, SocketAddress address, [NotNullWhen(true)] out LiteNetPeer? peer);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "OnMessageReceived")]
    public static extern void OnMessageReceived(LiteNetManager manager, [UnsafeAccessorType(NET_PACKET)] object packet, IPEndPoint remote);

    // The transport offers only the update of all its links at once. With no time elapsed, it sends what the link has
    // queued and none of the link's timers move.
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "Update")]
    public static extern void UpdateOf(LiteNetPeer peer, float elapsedMilliseconds);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "RemovePeer")]
    public static extern void RemovePeer(LiteNetManager manager, LiteNetPeer peer, bool enableWriteLock);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "ProcessNtpRequests")]
    public static extern void ProcessNtpRequests(LiteNetManager manager, float elapsedMilliseconds);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "get_ConnectionNum")]
    public static extern byte ConnectionNumberOf(LiteNetPeer peer);
}
