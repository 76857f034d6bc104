using System.Buffers.Binary;
using System.Net.Sockets;

namespace Varo.Server.Storage;

/// <summary>Whose storage work a piece is: the account, and the network that it came from, which share the disk in turn.</summary>
internal readonly record struct Asker(ulong Account, UInt128 Network)
{
    // A holder of one IPv4 address commonly holds its neighbours too, at a host or a provider, and a /24 is the least that
    // is routed on its own. An IPv6 household gets a /56 to a /64, but a site a /48: so a /48 is what one holder has at
    // most, short of a provider. A network with all its addresses shares one turn.
    private const int IPV4_NETWORK_BITS = 24;
    private const int IPV6_NETWORK_BITS = 48;
    private const int IPV6_FLAG_BIT = 127;

    /// <param name="remote">Null within the process, whose games share the network of none.</param>
    public static Asker Of(ulong account, IPEndPoint? remote) => new(account, remote is null ? 0 : NetworkOf(remote.Address));

    private static UInt128 NetworkOf(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
        {
            address = address.MapToIPv4();
        }

        if (address.AddressFamily == AddressFamily.InterNetwork)
        {
            Span<byte> four = stackalloc byte[4];
            address.TryWriteBytes(four, out _);
            return BinaryPrimitives.ReadUInt32BigEndian(four) >> (32 - IPV4_NETWORK_BITS);
        }

        Span<byte> sixteen = stackalloc byte[16];
        address.TryWriteBytes(sixteen, out _);
        UInt128 prefix = BinaryPrimitives.ReadUInt128BigEndian(sixteen) >> (128 - IPV6_NETWORK_BITS);
        return prefix | (UInt128.One << IPV6_FLAG_BIT);
    }
}
