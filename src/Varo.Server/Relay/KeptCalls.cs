namespace Varo.Server.Relay;

/// <summary>
/// What all rooms together keep of calls for later joiners, and which room keeps more than its share of it. Every seated
/// player brings its room an equal share of the budget, so that a host who keeps a race's calls for its guests keeps
/// within theirs, and a player alone in a room has its own share and no more.
/// </summary>
/// <param name="budget">The most that all rooms together may keep, in bytes.</param>
internal sealed class KeptCalls(long budget)
{
    private readonly HashSet<Room> _keepers = [];
    private int _players;

    public long Bytes { get; private set; }

    public bool IsOver => Bytes > budget;

    /// <summary>What each seated player's room may keep for it while the budget is full.</summary>
    public long Share => budget / Math.Max(1, _players);

    /// <summary>
    /// The room that keeps the most past the shares of its players. While the budget is passed there is always one, since
    /// the shares of all add up to the budget; a room within its shares is never it.
    /// </summary>
    public Room MostOverShare => _keepers.MaxBy(room => room.BufferedBytes - ((long)room.PlayerCount * Share))!;

    public void Seat() => _players++;

    public void Unseat() => _players--;

    public void Keep(Seat sender, int bytes)
    {
        sender.BufferedBytes += bytes;
        Bytes += bytes;
        _keepers.Add(sender.Room);
    }

    /// <summary>Gives back what the seat keeps, once its room has counted it off its own.</summary>
    public void Release(Seat seat)
    {
        Bytes -= seat.BufferedBytes;
        seat.BufferedBytes = 0;
        if (seat.Room.BufferedBytes == 0)
        {
            _keepers.Remove(seat.Room);
        }
    }
}
