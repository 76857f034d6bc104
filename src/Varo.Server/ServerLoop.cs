namespace Varo.Server;

/// <summary>Runs a server on a UDP port.</summary>
public sealed class ServerLoop : IDisposable
{
    private readonly UdpHost _host;

    public ServerLoop(GameServer server, int port)
    {
        _host = new UdpHost(server, port);
        _host.Faulted += fault => server.Note($"A message caused a fault: {fault}");
        _host.TurnedAway += (remote, cause) => server.Note($"Turned away {remote}: {cause}");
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
    public bool Step() => _host.Pump();

    public void Dispose() => _host.Dispose();
}
