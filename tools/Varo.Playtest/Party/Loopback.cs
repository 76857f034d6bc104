namespace Varo.Playtest;

/// <summary>
/// Addresses of this machine for benches that play many hosts. All of 127.0.0.0/8 reaches it, and the server
/// counts its limits for each address as it would for hosts on a network.
/// </summary>
internal static class Loopback
{
    private const int HOSTS_PER_BLOCK = 250;

    /// <param name="block">Keeps the hosts of one kind apart from those of another.</param>
    public static IPAddress Host(int block, int index) =>
        new([127, (byte)block, (byte)(index / HOSTS_PER_BLOCK), (byte)((index % HOSTS_PER_BLOCK) + 1)]);
}
