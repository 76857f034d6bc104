using Varo.Protocol;

namespace Varo.Server;

/// <summary>Runs a server on a UDP port.</summary>
public sealed class ServerLoop(GameServer server, int port) : IDisposable
{
    private readonly UdpHost _host = new(server, port);

    public int Port => _host.Port;

    /// <summary>Serves on the calling thread until cancelled.</summary>
    public void Run(CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            Step();

            // What arrives within a millisecond leaves in shared datagrams.
            Thread.Sleep(1);
        }
    }

    public void Step()
    {
        _host.Pump();
        server.DropSilentLinks();
    }

    public void Dispose() => _host.Dispose();
}
