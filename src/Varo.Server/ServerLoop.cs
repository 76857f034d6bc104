namespace Varo.Server;

/// <summary>Runs a server on a UDP port.</summary>
public sealed class ServerLoop : IDisposable
{
    private static readonly TimeSpan REST = TimeSpan.FromMilliseconds(1);

    private readonly UdpHost _host;

    public ServerLoop(GameServer server, int port)
    {
        _host = new UdpHost(server, port);
        _host.Faulted += fault => server.Note($"A message caused a fault: {fault}");
        _host.TurnedAway += (remote, cause) => server.Note($"Turned away {remote}: {cause}");
    }

    public int Port => _host.Port;

    /// <summary>States skipped, not sent, because so many waited for a sender that had fallen behind.</summary>
    public long SkippedStates => _host.SkippedStates;

    /// <summary>Serves on the calling thread until cancelled.</summary>
    public void Run(CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            if (!Step())
            {
                Rest();
            }
        }
    }

    /// <summary>
    /// Rests until a datagram arrives, or for a millisecond at most, so that the links' timers are run close to when they
    /// fall due. A busy server goes straight on instead, and an idle one hears what arrives at once rather than at the end
    /// of a sleep.
    /// </summary>
    public void Rest() => _host.Wait(REST);

    /// <returns>Whether anything arrived.</returns>
    public bool Step() => _host.Pump();

    public void Dispose() => _host.Dispose();
}
