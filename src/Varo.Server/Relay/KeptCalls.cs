namespace Varo.Server.Relay;

/// <summary>What all rooms together keep of calls for later joiners, and who keeps it.</summary>
/// <param name="budget">The most that all rooms together may keep, in bytes.</param>
internal sealed class KeptCalls(long budget)
{
    private readonly HashSet<Seat> _keepers = [];

    public long Bytes { get; private set; }

    public bool IsOver => Bytes > budget;

    /// <summary>Who keeps the most across all rooms, the likeliest to be hoarding.</summary>
    public Seat Greediest => _keepers.MaxBy(seat => seat.BufferedBytes)!;

    public void Keep(Seat sender, int bytes)
    {
        sender.BufferedBytes += bytes;
        Bytes += bytes;
        _keepers.Add(sender);
    }

    public void Release(Seat seat)
    {
        Bytes -= seat.BufferedBytes;
        seat.BufferedBytes = 0;
        _keepers.Remove(seat);
    }
}
