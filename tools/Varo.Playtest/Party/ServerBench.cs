using System.Globalization;

namespace Varo.Playtest;

/// <summary>
/// Fills a server's one thread with rooms of eight racers, and times their states from sender to receiver over UDP.
/// The server runs in a process of its own, so that the racers' work and garbage are not counted as its own.
/// </summary>
internal static class ServerBench
{
    private const int RACERS = 8;
    private const int ADDRESS_BLOCK = 1;
    private const double WARM_UP_SECONDS = 3;

    /// <summary>Long enough for the last states of a run to arrive, which are counted as lost if they do not.</summary>
    private const double STRAGGLER_SECONDS = 1;
    private const string ALLOCATED = "allocated";

    private static readonly Option<int> Rooms = new("--rooms") { Description = "How many rooms race.", DefaultValueFactory = _ => 100 };

    private static readonly Option<int> Runs = new("--runs") { Description = "How many times to measure.", DefaultValueFactory = _ => 1 };

    private static readonly Option<double> Seconds = new("--seconds")
    {
        Description = "How long each run lasts.",
        DefaultValueFactory = _ => 10,
    };

    private static readonly Option<bool> Host = new("--host") { Description = "Serves for another bench.", Hidden = true };

    public static Command Create() =>
        Playtests.Command("server", "Times the relay with many rooms racing at once.", Measure, Rooms, Runs, Seconds, Host);

    private static void Measure(ParseResult arguments, Report report)
    {
        if (arguments.GetValue(Host))
        {
            Serve();
            return;
        }

        int rooms = arguments.GetValue(Rooms);
        double seconds = arguments.GetValue(Seconds);
        using var server = WatchedProcess.Tool("bench", "server", "--host");
        int port = server.PortSaid();
        Racer[] racers = [.. Enumerable.Range(0, rooms * RACERS).Select(index =>
            new Racer(port, $"{index / RACERS}", index, Loopback.Host(ADDRESS_BLOCK, index / RACERS)))];
        Drive(racers, WARM_UP_SECONDS);

        List<double> p99s = [];
        List<double> all = [];
        (long allocated, long relayed) = (0, 0);
        Racer.Counted = (Racer.Now, double.PositiveInfinity);
        for (int run = 0; run < arguments.GetValue(Runs); run++)
        {
            Array.ForEach(racers, racer => racer.Delays.Clear());
            (long allocatedBefore, long sentBefore) = (AllocatedBy(server), racers.Sum(racer => (long)racer.StatesSent));
            Drive(racers, seconds);
            allocated += AllocatedBy(server) - allocatedBefore;
            relayed += racers.Sum(racer => (long)racer.StatesSent) - sentBefore;
            double[] delays = [.. racers.SelectMany(racer => racer.Delays).Order()];
            p99s.Add(Math.Round(delays[(int)(delays.Length * 0.99)], 2));
            all.AddRange(delays);
            Report.Progress($"run {run + 1}: p99 {p99s[^1]} ms");
        }

        Racer.Counted = Racer.Counted with { To = Racer.Now };
        Drive(racers, STRAGGLER_SECONDS);
        long expected = racers.Sum(racer => (long)racer.CountedSent) * (RACERS - 1);
        long heard = racers.Sum(racer => (long)racer.CountedHeard);

        report.Check(racers.All(racer => racer.IsRacing), "Not every racer got into a room and stayed there.");
        all.Sort();
        report["rooms"] = racers.Count(racer => racer.IsRacing) / RACERS;
        report["statesPerSecond"] = Math.Round(all.Count / (seconds * p99s.Count));
        report["medianRelayMs"] = Math.Round(all[all.Count / 2], 2);
        report["p99RelayMs"] = p99s.Max();
        report["p99RelayMsPerRun"] = p99s;
        report["bytesPerRelay"] = Math.Round((double)allocated / relayed, 1);
        report["lostStates"] = expected - heard;
        Array.ForEach(racers, racer => racer.Quit());
    }

    /// <summary>The racers share the cores that the server leaves, so that little of the delay is their own.</summary>
    private static void Drive(Racer[] racers, double seconds)
    {
        int threads = Math.Clamp(Environment.ProcessorCount - 2, 1, 6);
        Thread[] drivers = [.. racers.Chunk((racers.Length / threads) + 1).Select(share => new Thread(() => Racer.Drive(share, seconds)))];
        Array.ForEach(drivers, driver => driver.Start());
        Array.ForEach(drivers, driver => driver.Join());
    }

    private static long AllocatedBy(WatchedProcess server) => long.Parse(server.Ask(ALLOCATED), CultureInfo.InvariantCulture);

    /// <summary>Hosts a server on a free port, and tells what this process has allocated whenever it is asked.</summary>
    private static void Serve()
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("varo-bench-");
        using var stop = new CancellationTokenSource();

        using (var server = new GameServer(folder.FullName))
        using (var loop = new ServerLoop(server, port: 0))
        {
            server.Noted += Console.WriteLine;
            Console.WriteLine($"Bench server listening on UDP port {loop.Port}");
            var serving = new Thread(() => loop.Run(stop.Token));
            serving.Start();
            while (Console.ReadLine() is { } question)
            {
                if (question == ALLOCATED)
                {
                    Console.WriteLine(FormattableString.Invariant($"{ALLOCATED} {GC.GetTotalAllocatedBytes(precise: true)}"));
                }
            }

            stop.Cancel();
            serving.Join();
        }

        folder.Delete(recursive: true);
    }
}
