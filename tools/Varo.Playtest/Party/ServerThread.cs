namespace Varo.Playtest;

/// <summary>A server on a free UDP port, on a thread of its own.</summary>
internal sealed class ServerThread : IDisposable
{
    private readonly CancellationTokenSource _stop = new();
    private readonly GameServer _server;
    private readonly ServerLoop _loop;
    private readonly Thread _thread;

    public ServerThread(string dataFolder, Report report, TimeProvider? time = null)
    {
        _server = new GameServer(dataFolder, time, storesAside: true);
        _server.Noted += report.Fail;
        _loop = new ServerLoop(_server, port: 0);
        _thread = new Thread(() => _loop.Run(_stop.Token));
        _thread.Start();
    }

    public int Port => _loop.Port;

    /// <summary>Falls silent without a word, as after a power cut.</summary>
    public void Die() => _stop.Cancel();

    public void Dispose()
    {
        Die();
        _thread.Join();
        _loop.Dispose();
        _server.Dispose();
        _stop.Dispose();
    }
}
