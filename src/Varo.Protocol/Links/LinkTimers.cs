namespace Varo.Protocol;

/// <summary>
/// Runs the transport's update of each of its links, with the links' slow timers (pings, timeouts, goodbyes), once a
/// period, a share of the links at each call. The transport offers only the update of every link at once, which at 800
/// links was the longest thing a server's pump did.
/// </summary>
/// <remarks>
/// Each round takes the links as they stand when it begins and updates each with the length of the period before, at
/// about the same point of each round, so that a link's timers move as they did when all were updated at once. Only while
/// nothing else updates links.
/// </remarks>
internal sealed class LinkTimers(LiteNetManager manager, TimeSpan period)
{
    // A round put off leaves the links without pings and timeouts meanwhile, and the next one moves each link's timers on
    // by all of the wait at once, which after a long enough one times out links that were heard from just before.
    private const int OVERDUE_PERIODS = 4;

    private readonly List<LiteNetPeer> _round = [];
    private long _roundBegan = Stopwatch.GetTimestamp();
    private float _elapsedMs;
    private int _next;

    /// <summary>Updates the links whose turn has come by now.</summary>
    /// <returns>Whether a round began, which is once a period at most.</returns>
    public bool Run(long now)
    {
        bool began = _next == _round.Count && Begin(now);
        double share = Math.Min(1, Stopwatch.GetElapsedTime(_roundBegan, now) / period);
        int until = Math.Min(_round.Count, (int)Math.Ceiling(share * _round.Count));
        for (; _next < until; _next++)
        {
            Update(_round[_next]);
        }

        return began;
    }

    /// <summary>Whether the links' turns have been put off for several periods.</summary>
    public bool IsOverdue(long now) => Stopwatch.GetElapsedTime(_roundBegan, now) >= OVERDUE_PERIODS * period;

    private bool Begin(long now)
    {
        TimeSpan since = Stopwatch.GetElapsedTime(_roundBegan, now);
        if (since < period)
        {
            return false;
        }

        _round.Clear();
        foreach (LiteNetPeer peer in manager)
        {
            _round.Add(peer);
        }

        _next = 0;
        _roundBegan = now;
        _elapsedMs = (float)since.TotalMilliseconds;
        TransportParts.ProcessNtpRequests(manager, _elapsedMs);
        return true;
    }

    // As the transport's update of all its links does it, one at a time.
    private void Update(LiteNetPeer peer)
    {
        // The transport may have let a link go since the round began, to make way for a new request from its address.
        if (!TransportParts.TryGetPeer(manager, peer.Serialize(), out LiteNetPeer? current) || current != peer)
        {
            return;
        }

        if (peer.ConnectionState == ConnectionState.Disconnected && peer.TimeSinceLastPacket > manager.DisconnectTimeout)
        {
            TransportParts.RemovePeer(manager, peer, enableWriteLock: true);
        }
        else
        {
            TransportParts.UpdateOf(peer, _elapsedMs);
        }
    }
}
