using Varo.Protocol;

namespace Varo.Server;

/// <summary>Runs a server on a UDP port.</summary>
public sealed class ServerLoop : IDisposable
{
    private readonly GameServer _server;
    private readonly UdpHost _host;

    public ServerLoop(GameServer server, int port)
    {
        _server = server;
        _host = new UdpHost(server, port);
        _host.Faulted += fault => server.Note($"Dropped a link over a fault: {fault}");
    }

    public int Port => _host.Port;

    /// <summary>Serves on the calling thread until cancelled.</summary>
    public void Run(CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            // A busy server goes straight on, so that nothing waits for the next millisecond; an idle one rests.
            if (!Step())
            {
                Thread.Sleep(1);
            }
        }
    }

    /// <returns>Whether anything arrived.</returns>
    public bool Step()
    {
        bool tookIn = _host.Pump();
        _server.DropSilentLinks();
        return tookIn;
    }

    public void Dispose() => _host.Dispose();
}
