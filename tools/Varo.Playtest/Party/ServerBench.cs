using System.CommandLine;
using System.Diagnostics;
using Varo.Protocol;

namespace Varo.Playtest;

/// <summary>Fills a server's one thread with rooms of eight racers, and times their states from sender to receiver over UDP.</summary>
internal static class ServerBench
{
    private const int RACERS = 8;
    private const double STATE_SECONDS = 0.1;
    private const double WARM_UP_SECONDS = 3;
    private const double MEASURED_SECONDS = 10;

    private static readonly Option<int> Rooms = new("--rooms") { Description = "How many rooms race.", DefaultValueFactory = _ => 100 };

    public static Command Create() => Playtests.Command("server", "Times the relay with many rooms racing at once.", Measure, Rooms);

    private static void Measure(ParseResult arguments, Report report)
    {
        int rooms = arguments.GetValue(Rooms);
        DirectoryInfo folder = Directory.CreateTempSubdirectory("varo-bench-");
        using (var server = new ServerThread(folder.FullName, report))
        {
            Racer[] racers = [.. Enumerable.Range(0, rooms * RACERS).Select(index => new Racer(server.Port, index))];
            Drive(racers, WARM_UP_SECONDS);
            Array.ForEach(racers, racer => racer.Delays.Clear());
            Drive(racers, MEASURED_SECONDS);

            double[] delays = [.. racers.SelectMany(racer => racer.Delays).Order()];
            report.Check(racers.All(racer => racer.IsRacing), "Not every racer got into a room and stayed there.");
            report["rooms"] = racers.Count(racer => racer.IsRacing) / RACERS;
            report["statesPerSecond"] = Math.Round(delays.Length / MEASURED_SECONDS);
            report["medianRelayMs"] = Math.Round(delays[delays.Length / 2], 2);
            report["p99RelayMs"] = Math.Round(delays[(int)(delays.Length * 0.99)], 2);
        }

        folder.Delete(recursive: true);
    }

    /// <summary>The racers share all cores but the server's, so that little of the delay is their own.</summary>
    private static void Drive(Racer[] racers, double seconds)
    {
        int threads = Math.Clamp(Environment.ProcessorCount - 2, 1, 4);
        Thread[] drivers = [.. racers.Chunk((racers.Length / threads) + 1).Select(share => new Thread(() => Pump(share)))];
        Array.ForEach(drivers, driver => driver.Start());
        Array.ForEach(drivers, driver => driver.Join());

        void Pump(Racer[] share)
        {
            for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalSeconds < seconds;)
            {
                Array.ForEach(share, racer => racer.Pump());
            }
        }
    }

    private sealed class Racer : ILinkListener
    {
        private readonly UdpLink _link;
        private readonly byte[] _state = Values.Encode(0, 0, Vector3.One, Quaternion.Identity);
        private double _nextState;

        public Racer(int port, int index)
        {
            _link = new UdpLink($"127.0.0.1:{port}", TimeSpan.FromSeconds(30));
            _link.Send(new RelayHello(new Credentials(Limits.PROTOCOL_VERSION, "bench", Credentials.NewKey(), "Racer"), "1", 0));
            _link.Send(new EnterRoom($"{index / RACERS}", RoomEntry.JoinOrCreate, "Racer", []));

            // Games are not in step with each other.
            _nextState = STATE_SECONDS * (index * 0.618 % 1);
        }

        public bool IsRacing { get; private set; }

        public List<double> Delays { get; } = [];

        private static double Now => Stopwatch.GetElapsedTime(0).TotalSeconds;

        public void Pump()
        {
            if (IsRacing && Now >= _nextState)
            {
                _nextState += STATE_SECONDS * Math.Ceiling((Now - _nextState) / STATE_SECONDS);
                BitConverter.TryWriteBytes(_state, Now);
                _link.Send(new SendState(1, _state));
            }

            _link.Pump(this);
        }

        public void OnReceived(ReadOnlySpan<byte> bytes)
        {
            Wire.TryDecode(bytes, out ServerMessage? message);
            IsRacing |= message is RoomEntered;
            if (message is StateRelayed state)
            {
                Delays.Add((Now - BitConverter.ToDouble(state.Values)) * 1000);
            }
        }

        public void OnClosed(DisconnectCause cause) => IsRacing = false;
    }
}
