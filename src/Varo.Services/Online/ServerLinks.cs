namespace Varo.Services.Online;

/// <summary>Opens links to wherever the settings say: over UDP to an address, else to the server in this process.</summary>
public sealed class ServerLinks(ServiceSettings settings, Func<ILinkHost?> localServer)
{
    public const string LOCAL = "";

    public ServiceSettings Settings => settings;

    internal string AddressOf(CloudRegion region) => settings.Regions.GetValueOrDefault(region) ?? settings.Server;

    // Without a local server, the empty address fails like any other that names no host.
    internal IClientLink Open(string address, TimeSpan idleLimit) =>
        address == LOCAL && localServer() is { } host ? new MemoryLink(host) : new UdpLink(address, idleLimit);
}
