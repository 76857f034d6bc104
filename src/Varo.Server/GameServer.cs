using Varo.Server.Relay;

namespace Varo.Server;

/// <summary>
/// The room relay and the platform service behind any number of links. All of it runs on the caller's thread, but for the
/// disk of a server that stores aside.
/// </summary>
public sealed class GameServer : ILinkHost, IDisposable
{
    private const double GREETING_SECONDS = 10;

    // An operator wants every drop, but a stranger who is dropped again and again must not fill the disk.
    private readonly Allowance _lines = new(perSecond: 20, burst: 500);
    private int _linesLeftOut;

    private readonly Queue<(Session Session, double Deadline)> _ungreeted = new();
    private readonly TimeProvider _time;
    private readonly long _started;
    private readonly Database _database;
    private readonly StorageDesk _desk;

    /// <summary>What cloud storage may hold for all accounts together, unless told otherwise.</summary>
    public const long STORAGE_BYTES = 1024L * 1024 * 1024;

    /// <summary>
    /// What all rooms together may keep of calls for later joiners, unless told otherwise: beside the 128 MB that may wait
    /// to be sent, so that a full server of players each keeping all a room allows them stays within its memory.
    /// </summary>
    public const long KEPT_CALL_BYTES = 128L * 1024 * 1024;

    /// <param name="dataFolder">Where accounts, scores, achievements and cloud storage are kept.</param>
    /// <param name="time">The clock behind room time and the traffic limits.</param>
    /// <param name="storageBytes">What cloud storage may hold for all accounts together.</param>
    /// <param name="storesAside">
    /// Whether the disk is written on a thread of its own, and its answers sent in a later pump. A server on the network
    /// does so, to keep its rooms from waiting for the disk; one inside a game does all within the game's pump.
    /// </param>
    /// <param name="keptCallBytes">What all rooms together may keep of calls for later joiners.</param>
    public GameServer(
        string dataFolder, TimeProvider? time = null, long storageBytes = STORAGE_BYTES, bool storesAside = false, long keptCallBytes = KEPT_CALL_BYTES)
    {
        _time = time ?? TimeProvider.System;
        _started = _time.GetTimestamp();
        _database = new Database(dataFolder);
        _desk = new StorageDesk(storesAside, fault => Note($"Storage work caused a fault: {fault}"));
        Platform = new PlatformService(_database, _desk, _time, storageBytes);
        Relay = new RoomRelay(Platform, keptCallBytes);
    }

    /// <summary>Reports what an operator would want to know, one line at a time.</summary>
    public event Action<string>? Noted;

    /// <summary>Seconds on the clock that all rooms share. Games take 0 for "never", so it starts at 1.</summary>
    internal double Time => 1 + _time.GetElapsedTime(_started).TotalSeconds;

    internal PlatformService Platform { get; }

    internal RoomRelay Relay { get; }

    public ILinkKeeper Accept(ILink link, IPEndPoint? remote)
    {
        var session = new Session(this, link, remote);
        _ungreeted.Enqueue((session, Time + GREETING_SECONDS));
        return session;
    }

    public void Serve()
    {
        _desk.Deliver();
        DropSilentLinks();
        Relay.Serve(Time);
        if (_linesLeftOut > 0 && _lines.Spend(1, Time))
        {
            NoteLeftOut();
        }
    }

    /// <summary>Stores what it was asked to store before it closes its file.</summary>
    public void Dispose()
    {
        _desk.Dispose();
        _database.Dispose();
    }

    internal void Note(string line)
    {
        if (!_lines.Spend(1, Time))
        {
            _linesLeftOut++;
            return;
        }

        if (_linesLeftOut > 0)
        {
            NoteLeftOut();
        }

        Noted?.Invoke(line);
    }

    private void NoteLeftOut()
    {
        Noted?.Invoke($"Left out {_linesLeftOut} lines like these, which came too fast");
        _linesLeftOut = 0;
    }

    private void DropSilentLinks()
    {
        while (_ungreeted.TryPeek(out var oldest) && oldest.Deadline < Time)
        {
            _ungreeted.Dequeue();
            if (!oldest.Session.HasGreeted)
            {
                oldest.Session.Drop(DisconnectCause.InvalidMessage);
            }
        }
    }
}
