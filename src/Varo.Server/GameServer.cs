using Varo.Protocol;
using Varo.Server.Relay;
using Varo.Server.Social;
using Varo.Server.Storage;

namespace Varo.Server;

/// <summary>The room relay and the platform service behind any number of links. All of it runs on the caller's thread.</summary>
public sealed class GameServer : ILinkHost, IDisposable
{
    private const double GREETING_SECONDS = 10;

    private readonly Queue<(Session Session, double Deadline)> _ungreeted = new();
    private readonly TimeProvider _time;
    private readonly long _started;
    private readonly Database _database;

    /// <param name="dataFolder">Where accounts, scores, achievements and cloud storage are kept.</param>
    /// <param name="time">The clock behind room time and the traffic limits.</param>
    public GameServer(string dataFolder, TimeProvider? time = null)
    {
        _time = time ?? TimeProvider.System;
        _started = _time.GetTimestamp();
        _database = new Database(dataFolder);
        Platform = new PlatformService(_database, _time);
        Relay = new RoomRelay(Platform);
    }

    /// <summary>Reports what an operator would want to know, one line at a time.</summary>
    public event Action<string>? Noted;

    /// <summary>Seconds on the clock that all rooms share. Games take 0 for "never", so it starts at 1.</summary>
    internal double Time => 1 + _time.GetElapsedTime(_started).TotalSeconds;

    internal PlatformService Platform { get; }

    internal RoomRelay Relay { get; }

    public ILinkListener Accept(ILink link)
    {
        var session = new Session(this, link);
        _ungreeted.Enqueue((session, Time + GREETING_SECONDS));
        return session;
    }

    /// <summary>Drops links that were opened and never greeted. A host that is open to strangers calls it regularly.</summary>
    public void DropSilentLinks()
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

    public void Dispose() => _database.Dispose();

    internal void Note(string line) => Noted?.Invoke(line);
}
