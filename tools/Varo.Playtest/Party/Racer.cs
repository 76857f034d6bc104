namespace Varo.Playtest;

/// <summary>A game in a race as the relay sees it: ten states a second, each timed from its sender to every other racer.</summary>
internal sealed class Racer : ILinkListener
{
    private const double STATE_SECONDS = 0.1;

    private readonly UdpLink _link;
    private readonly byte[] _state = Values.Encode(0, 0, Vector3.One, Quaternion.Identity);
    private double _nextState;

    /// <param name="order">Where the racer stands among all, which staggers its states.</param>
    public Racer(int port, string room, int order, IPAddress from)
    {
        _link = new UdpLink($"127.0.0.1:{port}", TimeSpan.FromSeconds(30), from);
        _link.Send(new RelayHello(new Credentials(Limits.PROTOCOL_VERSION, "bench", Credentials.NewKey(), "Racer"), "1", 0));
        _link.Send(new EnterRoom(room, RoomEntry.JoinOrCreate, "Racer", []));

        // Games are not in step with each other.
        _nextState = STATE_SECONDS * (order * 0.618 % 1);
    }

    public bool IsRacing { get; private set; }

    public DisconnectCause? Cause { get; private set; }

    public List<double> Delays { get; } = [];

    public int StatesSent { get; private set; }

    /// <summary>States stamped inside this span of <see cref="Now"/> are counted when sent and when heard, however late.</summary>
    public static (double From, double To) Counted { get; set; } = (double.PositiveInfinity, double.PositiveInfinity);

    public int CountedSent { get; private set; }

    public int CountedHeard { get; private set; }

    public static double Now => Stopwatch.GetElapsedTime(0).TotalSeconds;

    /// <summary>Pumps the racers of a share until the time is up.</summary>
    public static void Drive(IReadOnlyList<Racer> racers, double seconds)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalSeconds < seconds;)
        {
            foreach (Racer racer in racers)
            {
                racer.Pump();
            }
        }
    }

    public void Pump()
    {
        if (IsRacing && Now >= _nextState)
        {
            _nextState += STATE_SECONDS * Math.Ceiling((Now - _nextState) / STATE_SECONDS);
            double stamp = Now;
            BitConverter.TryWriteBytes(_state, stamp);
            _link.Send(new SendState(1, _state));
            StatesSent++;
            CountedSent += IsCounted(stamp) ? 1 : 0;
        }

        _link.Pump(this);
    }

    public void Quit() => _link.Close(DisconnectCause.ConnectionClosed);

    public void OnReceived(ReadOnlySpan<byte> bytes)
    {
        Wire.TryDecode(bytes, out ServerMessage? message);
        IsRacing |= message is RoomEntered;
        if (message is StateRelayed state)
        {
            double stamp = BitConverter.ToDouble(state.Values);
            Delays.Add((Now - stamp) * 1000);
            CountedHeard += IsCounted(stamp) ? 1 : 0;
        }
    }

    private static bool IsCounted(double stamp) => stamp >= Counted.From && stamp < Counted.To;

    public void OnClosed(DisconnectCause cause)
    {
        IsRacing = false;
        Cause = cause;
    }
}
