namespace Varo.Protocol;

/// <summary>
/// The addresses that one household or host is likely to hold: one IPv4 address, or one IPv6 network of 64 bits,
/// since a single host is given a whole one. Limits per address count by these.
/// </summary>
public readonly record struct AddressGroup(AddressFamily Family, UInt128 Prefix)
{
    private const int IPV6_HOST_BITS = 64;

    public static AddressGroup Of(IPAddress address)
    {
        // An IPv4 address that reaches a dual-stack socket arrives dressed as IPv6, and must count as itself.
        if (address.IsIPv4MappedToIPv6)
        {
            address = address.MapToIPv4();
        }

        if (address.AddressFamily != AddressFamily.InterNetworkV6)
        {
            Span<byte> four = stackalloc byte[4];
            address.TryWriteBytes(four, out _);
            return new AddressGroup(AddressFamily.InterNetwork, BinaryPrimitives.ReadUInt32BigEndian(four));
        }

        Span<byte> sixteen = stackalloc byte[16];
        address.TryWriteBytes(sixteen, out _);
        UInt128 whole = BinaryPrimitives.ReadUInt128BigEndian(sixteen);
        return new AddressGroup(AddressFamily.InterNetworkV6, whole >> IPV6_HOST_BITS << IPV6_HOST_BITS);
    }
}
