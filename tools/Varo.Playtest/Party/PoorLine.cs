/*
 * Relays UDP between one game and the server on a background thread, spoiling it on the way. The
 * game talks to the front socket, and each endpoint it sends from gets a back socket, through
 * which the server's replies find their way to that endpoint. Collect takes in what has come, Send
 * drops or queues it, and Carry delivers it when its delay is over. The queue, buffer and
 * dictionary belong to that thread until Dispose has joined it.
 */
using System.Net.Sockets;

namespace Varo.Playtest;

/// <summary>Stands between one game and the server, loses and delays datagrams both ways, and counts what reaches the game.</summary>
internal sealed class PoorLine : IDisposable
{
    private readonly Socket _front = NewSocket();
    private readonly Dictionary<EndPoint, Socket> _backs = [];
    private readonly Queue<Datagram> _underWay = new();
    private readonly byte[] _buffer = new byte[2048];
    private readonly Random _luck = new();
    private readonly IPEndPoint _server;
    private readonly PartyPlan _plan;
    private readonly SharedClock _clock;
    private readonly Thread _thread;
    private volatile bool _isCut;
    private long _bytesToGame;

    public PoorLine(int serverPort, PartyPlan plan, SharedClock clock)
    {
        (_server, _plan, _clock) = (new IPEndPoint(IPAddress.Loopback, serverPort), plan, clock);
        // Started only after the fields above are set, since Carry reads them at once.
        _thread = new Thread(Carry) { IsBackground = true };
        _thread.Start();
    }

    public string Address => $"{_front.LocalEndPoint}";

    public long BytesToGame => Interlocked.Read(ref _bytesToGame);

    public void Dispose()
    {
        // The sockets may go only after the join, because the thread uses them until its last pass
        // ends.
        _isCut = true;
        _thread.Join();
        _front.Dispose();
        _backs.Values.ToList().ForEach(back => back.Dispose());
    }

    private static Socket NewSocket()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return socket;
    }

    private void Carry()
    {
        // What the game sent last, its goodbye, is still delivered.
        for (bool isLast = false; !isLast || _underWay.Count > 0; Thread.Sleep(1))
        {
            // Read before collecting, so that the last pass still takes in what was sent before
            // the cut. That pass ignores the delay and empties the queue.
            isLast = _isCut;
            Collect();
            // The delay is the same for all, so the oldest datagram is due first and looking at
            // the head is enough.
            while (_underWay.TryPeek(out Datagram? next) && (isLast || HasArrived(next)))
            {
                _underWay.Dequeue().Via.SendTo(next.Bytes, next.To);
                Interlocked.Add(ref _bytesToGame, next.Via == _front ? next.Bytes.Length : 0);
            }
        }
    }

    private void Collect()
    {
        while (Read(_front, out EndPoint game) is { } bytes)
        {
            // Each of the game's links must reach the server from a port of its own.
            Send(bytes, _backs.GetValueOrDefault(game) ?? (_backs[game] = NewSocket()), _server);
        }

        foreach ((EndPoint game, Socket back) in _backs)
        {
            while (Read(back, out _) is { } bytes)
            {
                Send(bytes, _front, game);
            }
        }
    }

    private byte[]? Read(Socket socket, out EndPoint sender)
    {
        sender = _server;
        try
        {
            // Slicing an array copies it, so a queued datagram survives the next read into the
            // buffer.
            return socket.Available > 0 ? _buffer[..socket.ReceiveFrom(_buffer, ref sender)] : null;
        }
        catch (SocketException error) when (error.SocketErrorCode == SocketError.ConnectionReset)
        {
            return null;
        }
    }

    private void Send(byte[] bytes, Socket via, EndPoint to)
    {
        // Draws 0 to 99: a loss of 30 drops the draws 0 to 29, 0 drops nothing and 100 everything.
        if (_luck.Next(100) >= _plan.LossPercent)
        {
            _underWay.Enqueue(new Datagram(bytes, via, to, _clock.Seconds, Stopwatch.GetTimestamp()));
        }
    }

    // By the wall clock too, or a game that is loading would cut everyone off.
    private bool HasArrived(Datagram datagram) =>
        Math.Max(_clock.Seconds - datagram.SentAt, Stopwatch.GetElapsedTime(datagram.Stamp).TotalSeconds) * 1000 >= _plan.DelayMs;

    private sealed record Datagram(byte[] Bytes, Socket Via, EndPoint To, double SentAt, long Stamp);
}
